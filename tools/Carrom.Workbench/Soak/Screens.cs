namespace Carrom.Workbench;

/// <summary>Names what the player sees: the scene, and the window in the middle of the screen if it is not the scene's own.</summary>
internal static class Screens
{
    private const string CanvasName = "Canvas";

    /// <summary>Such as "MainScene" or "PeakShotScene/PeakShotAgain".</summary>
    public static string Current()
    {
        var window = HitTest.At(Screen.Size / 2f) is { } hit ? WindowOf(hit) : null;
        return window is null || window.IsUnder(Scene.Root) && window.Parent == Scene.Root ? Scene.Name : $"{Scene.Name}/{NameOf(window)}";
    }

    /// <summary>The nearest node at or above one that has a canvas of its own.</summary>
    private static Node? WindowOf(Node node)
    {
        for (Node? each = node; each is not null; each = each.Parent)
        {
            if (each.TryGet<Canvas>() is not null)
                return each;
        }

        return null;
    }

    // Many windows keep their canvas on a child of that name.
    private static string NameOf(Node window) => window.Name == CanvasName && window.Parent is { } parent ? parent.Name : window.Name;
}
