using Carrom.Game.Economy;
using SkiaSharp;

namespace Carrom.Headless;

// The player's eyes.
public sealed partial class HeadlessGame
{
    private const int MostTextsInMessage = 30;

    private SKSurface? _surface;

    /// <summary>The labels on the screen, back to front, those behind a dialog included.</summary>
    public IReadOnlyList<Label> VisibleLabels => Look(() => Sight.Labels().Where(label => Sight.IsInView(label.Node)));

    /// <summary>The texts of <see cref="VisibleLabels"/>, and then those that are shown as pictures.</summary>
    public IReadOnlyList<string> VisibleTexts =>
    [
        .. VisibleLabels.Select(label => label.Text),
        .. Scene.Top.AllInChildren<TextBitmap>()
            .Where(typed => typed.image.IsLive && Sight.IsInView(typed.Node))
            .Select(typed => typed.textString),
    ];

    /// <summary>What a tap or a drag would work now, and where.</summary>
    public IReadOnlyList<PressableSpot> Pressables => Look(HitTest.Pressables);

    /// <summary>Whether a label on the screen shows exactly this text.</summary>
    public bool Shows(string text) => VisibleTexts.Contains(text);

    /// <summary>Whether a node that the path ends at is active and on the screen.</summary>
    public bool ShowsNode(string path) => Look(() => Sight.NodesAt(path)).Any(node => node.IsActiveInScene && Sight.IsInView(node));

    /// <summary>Draws the screen at 720 x 1280. The surface is the game's and holds the picture until the next draw.</summary>
    public SKSurface Draw()
    {
        Loop.MakeCurrent();
        _surface ??= SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Renderer.Draw(_surface.Canvas);
        return _surface;
    }

    /// <summary>Writes the screen to a PNG file, creating folders as needed.</summary>
    public void SavePicture(string path)
    {
        using var picture = Draw().Snapshot();
        picture.SavePng(path);
    }

    private List<T> Look<T>(Func<IEnumerable<T>> query)
    {
        Loop.MakeCurrent();
        return [.. query()];
    }

    private DriverException Failure(string problem)
    {
        var top = HitTest.At(Screen.Size / 2f);
        string texts = string.Join(", ", VisibleTexts.Reverse().Take(MostTextsInMessage).Select(text => $"\"{text}\""));
        string held = Loop.IsHeld ? ", held under an overlay" : "";
        return new DriverException($"{problem}\nScene: \"{Scene.Name}\"{held}. On top: {top?.ToString() ?? "nothing"}. Texts: {texts}");
    }
}
