using SkiaSharp;

namespace Carrom.Engine;

/// <summary>What a <see cref="Graphic"/> draws with; it holds only during that call.</summary>
public sealed class DrawContext
{
    // A hard-edged line thinner than this would come and go with its place on the pixel grid.
    private const float ThinnestHardLinePixels = 2f;
    private const float UprightTolerance = 1e-4f;

    private readonly Brush _brush;

    internal DrawContext(Brush brush) => _brush = brush;

    /// <summary>The surface, in the node's local coordinates: the origin at the pivot and y up.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The graphic's colour, faded by the groups above it.</summary>
    public Color Color { get; private set; }

    /// <summary>The part of <see cref="Color"/> that comes from groups and dimmed controls.</summary>
    public Color InheritedTint { get; private set; }

    /// <summary>How many of the surface's pixels one local unit covers, along the axis that is stretched most.</summary>
    public float DeviceScale { get; private set; }

    /// <summary>Takes local coordinates to the surface's pixels.</summary>
    public Matrix3x2 LocalToDevice { get; private set; }

    internal bool IsUpright => MathF.Abs(LocalToDevice.M12) + MathF.Abs(LocalToDevice.M21) < DeviceScale * UprightTolerance;

    internal bool IsOnGpu { get; set; }

    /// <summary>False if nothing drawn in a local rectangle could show, as it is off the screen or masked away.</summary>
    public bool IsVisible(Rect rect) => !Canvas.QuickReject(rect.ToSkia());

    public void FillRect(Rect rect, Ink ink)
    {
        bool isThin = MathF.Min(rect.Width, rect.Height) * DeviceScale < ThinnestHardLinePixels;
        Canvas.DrawRect(rect.ToSkia(), _brush.ForColor(ink, softEdges: isThin || !IsUpright));
    }

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Ink ink) => DrawSprite(sprite, rect.Centre, new SpriteLayout(rect.Size), ink, snap: false);

    /// <summary>Draws a sprite in perspective, with soft edges.</summary>
    public void DrawQuad(Sprite sprite, Quad quad, Ink ink)
    {
        if (quad.Projection() is { } projection)
        {
            var texture = sprite.TextureFor(quad.LongestSide * DeviceScale / MathF.Max(sprite.Size.X, sprite.Size.Y));
            Canvas.Save();
            Canvas.Concat(in projection);
            Canvas.DrawImage(texture.Image, SKRect.Create(1f, 1f), Texture.Smooth, _brush.ForSprite(ink, softEdges: true));
            Canvas.Restore();
        }
    }

    /// <summary>Draws triangles in their vertex colours, which multiply the sprite if there is one.</summary>
    public void DrawMesh(Mesh mesh, Sprite? sprite, Ink ink)
    {
        if (mesh.ToSkia() is { } vertices && IsVisible(mesh.Bounds))
        {
            var paint = _brush.ForSprite(ink, softEdges: false);
            paint.Shader = sprite is null ? null : new SpriteLayout(mesh.Bounds.Size).TextureOf(sprite, new(DeviceScale)).Shader(TextureWrap.Clamp);
            Canvas.DrawVertices(vertices, sprite is null ? SKBlendMode.Dst : SKBlendMode.Modulate, paint);
            paint.Shader = null;
        }
    }

    internal void DrawSprite(Sprite sprite, Vector2 centre, SpriteLayout layout, Ink ink, bool snap)
    {
        var rect = new Rect(centre - (layout.Size / 2f), layout.Size);
        if (rect is not { Width: > 0f, Height: > 0f } || !IsVisible(rect))
        {
            return;
        }

        var paint = _brush.ForSprite(ink, softEdges: !IsUpright);
        Canvas.Save();
        if (!snap || !PixelFit.TryDraw(this, sprite, centre, layout, paint))
        {
            Canvas.Translate(rect.Min.X, rect.Max.Y);
            Canvas.Scale(1f, -1f);
            layout.Paint(Canvas, sprite, layout.TextureOf(sprite, new Vector2(DeviceScale)), Texture.Smooth, paint);
        }

        Canvas.Restore();
    }

    /// <summary>Draws something small on a canvas that the caller has turned, so always with soft edges.</summary>
    internal void DrawSpeck(Sprite? sprite, Rect rect, Ink ink)
    {
        if (sprite is null)
        {
            Canvas.DrawRect(rect.ToSkia(), _brush.ForColor(ink, softEdges: true));
        }
        else if (IsVisible(rect))
        {
            var texture = sprite.TextureFor(rect.Width * DeviceScale / sprite.Size.X);
            Canvas.Scale(1f, -1f);
            Canvas.DrawImage(texture.Image, rect.ToSkia(), Texture.Smooth, _brush.ForSprite(ink, softEdges: true));
        }
    }

    internal void Begin(SKCanvas canvas, DrawItem item, Matrix3x2 toDevice)
    {
        Canvas = canvas;
        InheritedTint = new Color(item.Brightness, item.Brightness, item.Brightness, item.GroupAlpha);
        Color = item.Graphic.Color * InheritedTint;
        LocalToDevice = toDevice;
        DeviceScale = MathF.Max(float.Hypot(toDevice.M11, toDevice.M12), float.Hypot(toDevice.M21, toDevice.M22));
        canvas.SetMatrix(toDevice.ToSkia());
    }
}
