using System.Diagnostics;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>What a <see cref="Graphic"/> draws with; it holds only during that call, and its methods expect the matrix as given.</summary>
public sealed class DrawContext : IDisposable
{
    // A hard-edged line thinner than this would come and go with its place on the pixel grid.
    private const float ThinnestHardLinePixels = 2f;
    private const float UprightTolerance = 1e-4f;

    private readonly Brush _brush = new();
    private readonly BandedRaster _raster;
    private readonly DrawingCrew? _crew;
    private bool _isOnGpu;

    /// <param name="crew">Shares the drawing of pictures; null draws them on the calling thread alone.</param>
    internal DrawContext(DrawingCrew? crew = null) => (_raster, _crew) = (new BandedRaster(crew), crew);

    private SKCanvas _canvas = null!;

    // Set once the graphic being drawn has taken the canvas: nothing it draws after that waits, so that nothing can land behind
    // what it drew there.
    private bool _isCanvasTaken;

    // The device pixels outside which the graphic in its turn lights nothing, where it can tell: turned rays are sampled only
    // over the circle that shows, not over the clear corners of their turned box.
    private SKRectI? _reach;

    /// <summary>Draws ahead of the frame, onto a canvas that keeps nothing, only to fill the caches.</summary>
    internal bool IsAhead { get; init; }

    /// <summary>The graphic's colour, faded by the groups above it.</summary>
    public Color Color { get; private set; }

    /// <summary>The part of <see cref="Color"/> that comes from groups and dimmed controls.</summary>
    public Color InheritedTint { get; private set; }

    /// <summary>How many of the surface's pixels one local unit covers, along the axis that is stretched most.</summary>
    public float DeviceScale { get; private set; }

    /// <summary>Takes local coordinates to the surface's pixels.</summary>
    public Matrix3x2 LocalToDevice { get; private set; }

    internal bool IsUpright => KeepsAxes(LocalToDevice);

    /// <summary>Whether a matrix keeps pictures upright enough to be laid down pixel for pixel.</summary>
    internal static bool KeepsAxes(Matrix3x2 m) =>
        MathF.Abs(m.M12) + MathF.Abs(m.M21) < (MathF.Abs(m.M11) + MathF.Abs(m.M22)) * UprightTolerance;

    /// <summary>False if nothing drawn in a local rectangle could show, as it is off the screen or masked away.</summary>
    public bool IsVisible(Rect rect) => IsVisible(rect.ToSkia());

    internal bool IsVisible(SKRect rect) => !_canvas.QuickReject(rect);

    /// <summary>
    /// The surface to draw on in one's own way, in the node's local coordinates: the origin at the pivot and y up. The pictures
    /// that wait to be laid down reach it first, so what is drawn on it lands in front of them, and whatever else this graphic
    /// draws after taking it goes straight onto it, in front of that. It holds for this graphic's turn only. Each graphic that
    /// takes it ends the wait: the more of a screen's graphics come one after another without taking it, the more of them
    /// share the drawing threads' wake-ups and hide one another.
    /// </summary>
    public TakenCanvas TakeCanvas()
    {
        _isCanvasTaken = true;
#if DEBUG
        return new TakenCanvas(Flushed(), this);
#else
        return new TakenCanvas(Flushed());
#endif
    }

#if DEBUG
    /// <summary>Counts the graphics' turns and the frames' ends, so that a canvas taken in one turn is known in the next.</summary>
    internal int Turn { get; private set; }
#endif

    // A canvas taken before this goes stale.
    [Conditional("DEBUG")]
    private void EndTurn()
    {
#if DEBUG
        Turn++;
#endif
    }

    /// <summary>Cuts what the graphic draws next to a local rectangle, with hard edges; what waits keeps the clip it was drawn under.</summary>
    internal void ClipRect(SKRect rect) => _canvas.ClipRect(rect);

    /// <summary>Lays a picture down pixel for pixel from a whole device pixel, as Skia copies it; false where Skia has to.</summary>
    internal bool TryLay(Texture picture, Vector2 corner) => Waiting?.TryLay(_canvas, picture, corner) == true;

    /// <inheritdoc cref="BandedRaster.TryPaintText"/>
    internal bool TryPaintText(Texture picture, TextPlace at) => Waiting?.TryPaintText(_canvas, picture, at) == true;

    // What the engine lays down itself waits here, unless the graphic took the canvas.
    private BandedRaster? Waiting => _isCanvasTaken ? null : _raster;

    // The only way to Skia's own drawing: what waits reaches the surface first.
    private SKCanvas Flushed()
    {
        _raster.Flush();
        return _canvas;
    }

    public void FillRect(Rect rect, Ink ink)
    {
        if (IsUpright && TryFill(LocalToDevice, rect.ToSkia(), ink))
        {
            return;
        }

        bool isThin = MathF.Min(rect.Width, rect.Height) * DeviceScale < ThinnestHardLinePixels;
        Flushed().DrawRect(rect.ToSkia(), _brush.ForColor(ink, softEdges: isThin || !IsUpright));
    }

    /// <summary>Fills a quad that is swollen by a radius all round, which rounds its corners; the edges are soft.</summary>
    public void FillQuad(Quad quad, float radius, Ink ink)
    {
        using var outline = quad.CreateOutline(radius);
        Flushed().DrawPath(outline, _brush.ForColor(ink, softEdges: true));
    }

    /// <summary>Stretches a sprite, or without one a plain colour, over a rectangle turned about its centre.</summary>
    public void DrawSprite(Sprite? sprite, Rect rect, Ink ink, float degrees = 0f)
    {
        var toDevice = PictureToDevice(rect, degrees);
        if (sprite is not null)
        {
            DrawSampled(sprite, new SpriteLayout(rect.Size), toDevice, ink);
            return;
        }

        var local = SKRect.Create(rect.Width, rect.Height);
        if (!TryFill(toDevice, local, ink))
        {
            var canvas = Flushed();
            canvas.SetMatrix(toDevice.ToSkia());
            canvas.DrawRect(local, _brush.ForColor(ink, softEdges: true));
            canvas.SetMatrix(LocalToDevice.ToSkia());
        }
    }

    /// <summary>Draws a sprite in perspective, with soft edges.</summary>
    public void DrawQuad(Sprite sprite, Quad quad, Ink ink)
    {
        if (quad.Projection() is { } projection)
        {
            var texture = sprite.TextureFor(quad.LongestSide * DeviceScale / MathF.Max(sprite.Size.X, sprite.Size.Y));
            var canvas = Flushed();
            canvas.Save();
            canvas.Concat(in projection);
            canvas.DrawImage(texture.Image, SKRect.Create(1f, 1f), Texture.Smooth, _brush.ForSprite(ink, softEdges: true));
            canvas.Restore();
        }
    }

    /// <summary>Draws triangles in their vertex colours, which multiply the sprite if there is one.</summary>
    public void DrawMesh(Mesh mesh, Sprite? sprite, Ink ink)
    {
        if (mesh.ToSkia() is { } vertices && IsVisible(mesh.Bounds))
        {
            var paint = _brush.ForSprite(ink, softEdges: false);
            var texture = sprite is null ? null : new SpriteLayout(mesh.Bounds.Size).TextureOf(sprite, new Vector2(DeviceScale));
            paint.Shader = texture?.Shader(TextureWrap.Clamp);
            Flushed().DrawVertices(vertices, sprite is null ? SKBlendMode.Dst : SKBlendMode.Modulate, paint);
            paint.Shader = null;
        }
    }

    void IDisposable.Dispose()
    {
        _brush.Dispose();
        _raster.Dispose();
    }

    internal void DrawSprite(Sprite sprite, Rect rect, SpriteLayout layout, Ink ink, bool snap)
    {
        if (!IsVisible(rect))
        {
            return;
        }

        var toDevice = PictureToDevice(rect, degrees: 0f);
        if (snap && IsUpright && PixelFit.TextureFor(sprite, layout, toDevice, _isOnGpu, _crew, IsAhead) is { } fitted)
        {
            DrawFitted(fitted, PixelFit.Corner(fitted, Vector2.Transform(rect.Centre, LocalToDevice)), ink);
        }
        else
        {
            DrawSampled(sprite, layout, toDevice, ink);
        }
    }

    internal void BeginFrame(SKCanvas canvas) => BeginFrame(canvas, isOnGpu: canvas.Context is not null);

    /// <summary>Starts a frame on a canvas that may stand in for one on a graphics card.</summary>
    internal void BeginFrame(SKCanvas canvas, bool isOnGpu)
    {
        _canvas = canvas;
        _isOnGpu = isOnGpu;
        _isCanvasTaken = false;
        _raster.Attach(canvas);
    }

    /// <summary>Fills what the clip leaves of the surface with an opaque colour.</summary>
    internal void Clear(SKColor color)
    {
        if (color.Alpha < byte.MaxValue || Waiting?.TryFill(_canvas, _canvas.DeviceClipBounds, color) != true)
        {
            Flushed().Clear(color);
        }
    }

    /// <inheritdoc cref="BandedRaster.TryKeep"/>
    internal bool TryKeep(SKRectI rect, uint[] into) => !_isOnGpu && _raster.TryKeep(rect, into);

    /// <inheritdoc cref="BandedRaster.TryPutBack"/>
    internal bool TryPutBack(SKRectI kept, uint[] from, SKRectI within) => !_isOnGpu && _raster.TryPutBack(kept, from, within);

    /// <summary>Puts what is still waiting on the surface; the frame's textures must still be held.</summary>
    internal void EndFrame()
    {
        EndTurn();
        _raster.Flush();
    }

    /// <param name="part">The part of the device that a frame drawn in parts draws the graphic in; null in a whole frame.</param>
    internal void BeginGraphic(DrawItem item, Matrix3x2 toDevice, SKRectI? part = null)
    {
        CheckDrawnAhead(item.Graphic);
        EndTurn();
        InheritedTint = item.InheritedTint;
        Color = item.Graphic.Color * InheritedTint;
        LocalToDevice = toDevice;
        DeviceScale = ScaleOf(toDevice);
        _part = part is { } rect ? (rect, _canvas.Save()) : null;
        _reach = item.Graphic.FindReach(toDevice);
        CutToPart();
        _isCanvasTaken = false;
        _canvas.SetMatrix(toDevice.ToSkia());
    }

    /// <summary>
    /// Cuts what the graphic draws next to a path in local coordinates, with soft edges. Skia lays a soft clip out within the
    /// clip that it meets, so in a part of a frame the part's own cut is lifted while it is made and made again after it. The
    /// part's cut made after it can still shift the soft edges, also far from where the two meet, so a graphic drawn so comes
    /// out as in a whole frame only where it is drawn without the part's cut, as the renderer draws one that lies wholly within
    /// its part.
    /// </summary>
    internal void ClipSoftly(SKPath path)
    {
        LiftPart();
        _canvas.ClipPath(path, antialias: true);
        CutToPart();
    }

    /// <inheritdoc cref="ClipSoftly(SKPath)"/>
    internal void ClipSoftly(SKRect rect)
    {
        LiftPart();
        _canvas.ClipRect(rect, antialias: true);
        CutToPart();
    }

    // The part the graphic is drawn in, and the canvas's save count beneath the part's cut, which holds its own soft clips.
    private (SKRectI Rect, int Beneath)? _part;

    private void LiftPart()
    {
        if (_part is { } part)
        {
            var matrix = _canvas.TotalMatrix;
            _canvas.RestoreToCount(part.Beneath);
            _part = part with { Beneath = _canvas.Save() };
            _canvas.SetMatrix(matrix);
        }
    }

    private void CutToPart()
    {
        if (_part is { Rect: var rect })
        {
            var matrix = _canvas.TotalMatrix;
            _canvas.ResetMatrix();
            _canvas.ClipRect(SKRect.Create(rect.Left, rect.Top, rect.Width, rect.Height));
            _canvas.SetMatrix(matrix);
        }
    }

    // Drawing ahead runs beside the game's thread, so it takes only the engine's own plain images and labels, whose drawing
    // touches nothing but themselves and the shared caches. A class derived from Image may run the game's code as it draws.
    [Conditional("DEBUG")]
    private void CheckDrawnAhead(Graphic graphic)
    {
        if (IsAhead && graphic.GetType() != typeof(Image) && graphic is not Label)
        {
            throw new InvalidOperationException($"A {graphic.GetType().Name} was drawn ahead of the frame; only a plain Image or a Label may be.");
        }
    }

    /// <summary>The device pixels to a local unit along the axis that the matrix stretches most.</summary>
    internal static float ScaleOf(Matrix3x2 localToDevice) =>
        MathF.Max(float.Hypot(localToDevice.M11, localToDevice.M12), float.Hypot(localToDevice.M21, localToDevice.M22));

    // A picture's coordinates begin at its top left corner and run down.
    internal static Matrix3x2 PictureToDevice(Rect rect, float degrees, Matrix3x2 localToDevice) =>
        new Matrix3x2(1f, 0f, 0f, -1f, rect.Min.X, rect.Max.Y)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), rect.Centre)
        * localToDevice;

    private Matrix3x2 PictureToDevice(Rect rect, float degrees) => PictureToDevice(rect, degrees, LocalToDevice);

    // A rectangle that hides the whole clip behind a plain colour, such as a dimming veil, costs as much as a picture that does.
    private bool TryFill(Matrix3x2 toDevice, SKRect rect, Ink ink) =>
        ink is { Additive: false, Greyscale: false } && KeepsAxes(toDevice) && CoversClip(toDevice, rect)
        && Waiting?.TryFill(_canvas, toDevice.ToSkia().MapRect(rect), ink.Tint.ToSkia()) == true;

    // A rectangle turned by a hair still counts as upright, but its box covers more than it does: the clip's corners can lie in
    // the slivers between, where Skia's soft edge leaves part of what is behind.
    private bool CoversClip(Matrix3x2 toDevice, SKRect rect)
    {
        if (toDevice is { M12: 0f, M21: 0f })
        {
            return true;
        }

        if (!Matrix3x2.Invert(toDevice, out var toLocal))
        {
            return false;
        }

        var clip = _canvas.DeviceClipBounds;
        ReadOnlySpan<Vector2> corners = [new(clip.Left, clip.Top), new(clip.Right, clip.Top), new(clip.Left, clip.Bottom), new(clip.Right, clip.Bottom)];
        foreach (var corner in corners)
        {
            var local = Vector2.Transform(corner, toLocal);
            if (!(local.X >= rect.Left && local.X <= rect.Right && local.Y >= rect.Top && local.Y <= rect.Bottom))
            {
                return false;
            }
        }

        return true;
    }

    private void DrawFitted(Texture fitted, Vector2 corner, Ink ink)
    {
        // A faded plain picture is Skia's own copy of it, drawn in bands as the engine's pictures are.
        var waiting = Waiting;
        bool isLaid = waiting is not null && (!ink.IsPlain ? waiting.TryCopy(_canvas, fitted, corner, ink)
            : ink.Tint.A >= 1f ? waiting.TryLay(_canvas, fitted, corner)
            : waiting.TryPaint(_canvas, fitted, Matrix3x2.CreateTranslation(corner), fitted.Size, _brush.ForSprite(ink, softEdges: false).Color, SKSamplingOptions.Default));
        if (!isLaid)
        {
            var canvas = Flushed();
            canvas.ResetMatrix();
            canvas.DrawImage(fitted.Image, corner.X, corner.Y, SKSamplingOptions.Default, _brush.ForSprite(ink, softEdges: false));
            canvas.SetMatrix(LocalToDevice.ToSkia());
        }
    }

    private void DrawSampled(Sprite sprite, SpriteLayout layout, Matrix3x2 toDevice, Ink ink)
    {
        if (layout.Size is not { X: > 0f, Y: > 0f })
        {
            return;
        }

        var texture = layout.TextureOf(sprite, new Vector2(DeviceScale));
        bool softEdges = !KeepsAxes(toDevice);

        // Skia's own stretch of a plain picture is the look, and it is drawn in bands like the engine's own pictures.
        bool isSkiasStretch = ink.IsPlain && layout.IsStretched && !softEdges;
        var waiting = Waiting;
        bool isDrawn = waiting is not null && !layout.HasClearSurround && (isSkiasStretch
            ? waiting.TryPaint(_canvas, texture, toDevice, layout.Size, _brush.ForSprite(ink, softEdges).Color, Texture.Smooth)
            : waiting.TryDraw(_canvas, texture, layout.Axes(sprite, texture), toDevice, ink, softEdges, _reach));
        if (!isDrawn)
        {
            var canvas = Flushed();
            canvas.SetMatrix(toDevice.ToSkia());
            layout.Paint(canvas, sprite, texture, _brush.ForSprite(ink, softEdges));
            canvas.SetMatrix(LocalToDevice.ToSkia());
        }
    }
}
