namespace Carrom.Engine;

/// <summary>What the pointer would meet at a screen point, as things stand now.</summary>
public static class HitTest
{
    // The centre first, then around it, for controls that are partly covered.
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f), new(0.5f, 0.9f), new(0.5f, 0.1f), new(0.1f, 0.5f), new(0.9f, 0.5f),
        new(0.05f, 0.05f), new(0.95f, 0.05f), new(0.05f, 0.95f), new(0.95f, 0.95f),
    ];

    /// <summary>The node of the topmost blocking graphic, or else of a collider that carries a pointer handler.</summary>
    public static Node? At(Vector2 screenPoint) => At(screenPoint, isAsDrawn: false);

    /// <summary>As <see cref="At(Vector2)"/>, without walking the scene again where the frame just drawn shows it as it is.</summary>
    internal static Node? AtAsDrawn(Vector2 screenPoint) => At(screenPoint, isAsDrawn: true);

    private static Node? At(Vector2 screenPoint, bool isAsDrawn)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(screenPoint))
        {
            return null;
        }

        var point = Screen.ToWorld(screenPoint);
        bool wasSquashed = Squashes.Current.Show(false);
        var list = DrawList.Current;
        var hit = (isAsDrawn ? list.HitTestAsDrawn(point) : list.HitTest(point))?.Node ?? ColliderAt(point);
        Squashes.Current.Show(wasSquashed);
        return hit is not null && TakesInput(hit) ? hit : null;
    }

    /// <summary>The node whose click handlers a tap would reach, interactable or not.</summary>
    public static Node? ClickTargetAt(Vector2 screenPoint) => Handlers.ClickTarget(At(screenPoint));

    /// <summary>A screen point at which a press would work a node, or null if it is covered, hidden or not interactable.</summary>
    public static Vector2? PointOn(Node node)
    {
        var visible = ScreenRect(node);
        var min = Vector2.Clamp(visible.Min, Vector2.Zero, Screen.Size);
        visible = new Rect(min, Vector2.Clamp(visible.Max, Vector2.Zero, Screen.Size) - min);
        return Probes.Select(visible.PointAt).Cast<Vector2?>().FirstOrDefault(point => Handlers.Pressable(At(point!.Value)) == node);
    }

    /// <summary>Everything that a click or a drag would work now, in the order of the tree; scroll views do not count.</summary>
    public static List<PressableSpot> Pressables()
    {
        var spots = new List<PressableSpot>();
        foreach (var node in Scene.Top.SelfAndDescendants())
        {
            if (node.IsActiveInScene && Handlers.Pressable(node) == node && PointOn(node) is { } point)
            {
                spots.Add(new PressableSpot(node, point));
            }
        }

        return spots;
    }

    internal static bool TakesInput(Node node) => !node.Loop.IsHeld || node.IsUnder(Scene.Overlay);

    internal static Rect ScreenRect(Node node)
    {
        var a = Screen.FromWorld(node.ToWorld(node.Rect.Min));
        var b = Screen.FromWorld(node.ToWorld(node.Rect.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    // Where several overlap, the one whose centre is nearest is the one meant.
    private static Node? ColliderAt(Vector2 worldPoint)
    {
        Node? nearest = null;
        float least = float.MaxValue;
        foreach (var collider in GameLoop.Current.Shared<LiveColliders>().All)
        {
            float distance = Vector2.Distance(collider.Node.Position, worldPoint);
            if (distance < least && Handlers.On<IPointerHandler>(collider.Node) is not null && collider.Contains(worldPoint))
            {
                (nearest, least) = (collider.Node, distance);
            }
        }

        return nearest;
    }
}
