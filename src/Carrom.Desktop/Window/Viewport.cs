using SkiaSharp;

namespace Carrom.Desktop;

/// <summary>The largest place for the game's screen in the middle of a window, in that window's units.</summary>
internal readonly record struct Viewport(float Width, float Height)
{
    private float Scale => Math.Min(Width / Screen.Width, Height / Screen.Height);

    // Whole units, so that the edge of the picture is not smeared over two pixels.
    private Vector2 Corner => Vector2.Round((new Vector2(Width, Height) - (Screen.Size * Scale)) / 2f);

    /// <summary>A window point as a point of the game's screen, y up; it may lie outside the screen.</summary>
    public Vector2 ToScreen(Vector2 windowPoint)
    {
        var fromTop = (windowPoint - Corner) / Scale;
        return fromTop with { Y = Screen.Height - fromTop.Y };
    }

    public Vector2 ToWindow(Vector2 screenPoint) => Corner + ((screenPoint with { Y = Screen.Height - screenPoint.Y }) * Scale);

    /// <summary>Scales a canvas that covers the window, so that it covers the game's screen.</summary>
    public void Apply(SKCanvas canvas)
    {
        canvas.Translate(Corner.X, Corner.Y);
        canvas.Scale(Scale);
    }
}
