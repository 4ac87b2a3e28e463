using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Shows a sprite in its node's rectangle, nine-sliced if the sprite has a border; without a sprite, a plain colour.</summary>
public class Image : Graphic
{
    // How the sprite was laid out at the last frame that showed it, and whether this frame shows it so again: only then is it
    // fitted to the pixels. Taken at every frame that shows it, whether the frame draws it or passes it over.
    private (SpriteLayout Layout, Vector2 Scale)? _lastShown;
    private bool _isSteady;

    /// <summary>A node that has no size yet takes this sprite's.</summary>
    [Bind]
    public Sprite? Sprite
    {
        get;
        set
        {
            bool resizes = value is not null && TakesSizeOfNextSprite;
            field = value;
            if (resizes)
            {
                SetNativeSize();
            }
        }
    }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    [Bind]
    public bool PreserveAspect { get; set; }

    /// <summary>Repeats the sprite from the bottom left corner instead of stretching it.</summary>
    [Bind]
    public bool Tiled { get; set; }

    /// <summary>Scales the nine-slice borders, or the tiles.</summary>
    [Bind]
    public float DetailScale { get; set; } = 1f;

    /// <summary>How much of the image shows, from 0 to 1. A nine-sliced bar gets shorter and keeps its ends; others are cut.</summary>
    [Bind]
    public float FillAmount { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    [Bind]
    public FillMode FillMode { get; set; }

    /// <summary>Where a radial fill begins, in degrees anticlockwise from the right; the top by default.</summary>
    [Bind]
    public float FillStart { get; set; } = 90f;

    /// <summary>Shifts the texture, in sprite sizes: as x grows the picture moves left, as y grows down.</summary>
    [Bind]
    public Vector2 TextureOffset { get; set; }

    [Bind]
    public TextureWrap Wrap { get; set; }

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    [Bind]
    public bool Additive { get; set; }

    [Bind]
    public bool Greyscale { get; set; }

    /// <summary>The sprite's own size in the node's units.</summary>
    public Vector2 NativeSize => Sprite is null ? Vector2.Zero : Sprite.Size * UnitsPerSpriteUnit(Sprite);

    private protected virtual bool TakesSizeOfNextSprite => Node.AnchorMin == Node.AnchorMax && Node.SizeDelta == Vector2.Zero;

    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.Size = NativeSize;
        }
    }

    public override Vector2 PreferredSize(float availableWidth) => NativeSize;

    // A derived image may run code of the game as it draws.
    internal override bool DrawsOnAnyThread => GetType() == typeof(Image);

    internal override Rect? DrawnRect => GetType() == typeof(Image) || GetType() == typeof(WorldSprite) ? Node.Rect : null;

    // Device pixels past the reach of a turned picture's soft edge, and past what rounding may lose.
    private const float ReachMargin = 2f;

    // How far, in a picture's pixels, from where a device pixel falls the farthest pixel that it reads may lie: one across and one down.
    private const float ReadReach = 1.4143f;

    // A derived image may draw more than an image does, and is taken to change at every frame; a world sprite draws as one.
    internal override bool TryNoteLook(LookNotes notes)
    {
        if (GetType() != typeof(Image) && GetType() != typeof(WorldSprite))
        {
            return false;
        }

        notes.Add(Sprite);
        notes.Add(Node.Rect);
        notes.Add(PreserveAspect);
        notes.Add(Tiled);
        notes.Add(DetailScale);
        notes.Add(FillAmount);
        notes.Add((int)FillMode);
        notes.Add(FillStart);
        notes.Add(TextureOffset);
        notes.Add((int)Wrap);
        notes.Add(Additive);
        notes.Add(Greyscale);
        return true;
    }

    // While the image grows or scrolls, snapping would make it wobble and a fitted texture would serve one frame only.
    internal override void StepLook(Matrix3x2 toDevice, Color inheritedTint)
    {
        if (Sprite is { } sprite && SpriteRect() is { } rect)
        {
            var shown = (LayoutOf(sprite, rect), new Vector2(toDevice.M11, toDevice.M22));
            _isSteady = (_lastShown ?? shown) == shown;
            _lastShown = shown;
        }
    }

    // A plain image at rest lays its fitted texture down, and so hides what lies behind its opaque pixels; a derived image may
    // draw otherwise. Only a texture already at hand is asked, and only a large one is worth its search for opaque pixels.
    internal override OpaqueCover? FindCover(Matrix3x2 toDevice, Color inheritedTint)
    {
        var rect = PreserveAspect && Sprite is not null ? Fitted(Sprite.Size) : Node.Rect;
        var ink = new Ink(Color * inheritedTint, Additive, Greyscale);
        if (GetType() != typeof(Image) || Sprite is not { } sprite || FillAmount < 1f || rect is not { Width: > 0f, Height: > 0f }
            || !ink.IsPlain || ink.Tint.A < 1f || !DrawContext.KeepsAxes(toDevice))
        {
            return null;
        }

        var layout = LayoutOf(sprite, rect);
        if (!_isSteady || _lastShown != (layout, new Vector2(toDevice.M11, toDevice.M22))
            || PixelFit.Find(sprite, layout, DrawContext.PictureToDevice(rect, degrees: 0f, toDevice)) is not { } fitted
            || fitted.Size.X * fitted.Size.Y < OpaqueCover.FewestPixels)
        {
            return null;
        }

        var corner = PixelFit.Corner(fitted, Vector2.Transform(rect.Centre, toDevice));
        return new OpaqueCover(SKRectI.Create((int)corner.X, (int)corner.Y, (int)fitted.Size.X, (int)fitted.Size.Y), fitted.OpaqueRuns, fitted.OpaqueRunStretches);
    }

    // A turned picture that is clear all round, such as rays or a glow, shows only within a circle about its middle, whichever
    // way it turns: far inside the box of its turned corners. Each pixel reads the picture's pixels less than one away across
    // and down from where it falls, and its soft edge reaches half a pixel past the picture's.
    internal override SKRectI? FindReach(Matrix3x2 toDevice)
    {
        if (DrawContext.KeepsAxes(toDevice))
        {
            return null;
        }

        var rect = PreserveAspect && Sprite is not null ? Fitted(Sprite.Size) : Node.Rect;
        if (GetType() != typeof(Image) || Sprite is not { } sprite || FillAmount < 1f || rect is not { Width: > 0f, Height: > 0f })
        {
            return null;
        }

        var layout = LayoutOf(sprite, rect);
        if (!layout.IsStretched || layout.FindTextureOf(sprite, new Vector2(DrawContext.ScaleOf(toDevice))) is not { } texture)
        {
            return null;
        }

        var pictureToDevice = DrawContext.PictureToDevice(rect, degrees: 0f, toDevice);
        var middle = Vector2.Transform(rect.Size / 2f, pictureToDevice);
        if (texture.ShownRadius < 0f)
        {
            return SKRectI.Create((int)middle.X, (int)middle.Y, 0, 0);
        }

        var unitsPerPixel = rect.Size / texture.Size;
        float pixelsPerUnit = LongestStretch(pictureToDevice);
        float radius = (pixelsPerUnit * MathF.Max(unitsPerPixel.X, unitsPerPixel.Y) * (texture.ShownRadius + ReadReach)) + ReachMargin;
        return SKRectI.Ceiling(new SKRect(middle.X - radius, middle.Y - radius, middle.X + radius, middle.Y + radius), outwards: true);

        // The most that the matrix lengthens any line.
        static float LongestStretch(Matrix3x2 m)
        {
            float squares = (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M21 * m.M21) + (m.M22 * m.M22);
            float determinant = m.GetDeterminant();
            return MathF.Sqrt((squares + MathF.Sqrt(MathF.Max(0f, (squares * squares) - (4f * determinant * determinant)))) / 2f);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        if (SpriteRect() is not { } rect)
        {
            return;
        }

        if (FillAmount < 1f)
        {
            ApplyFill(context, Fill);
        }

        var ink = new Ink(context.Color, Additive, Greyscale);
        if (Sprite is null)
        {
            context.FillRect(rect, ink);
        }
        else
        {
            context.DrawSprite(Sprite, rect, LayoutOf(Sprite, rect), ink, snap: _isSteady && MaySnapToPixels(context));
        }
    }

    private protected virtual float UnitsPerSpriteUnit(Sprite sprite) => 1f;

    private protected virtual bool MaySnapToPixels(DrawContext context) => true;

    private SpriteLayout LayoutOf(Sprite sprite, Rect rect) => new(rect.Size)
    {
        Border = sprite.Border,
        IsTiled = Tiled,
        DetailScale = DetailScale * UnitsPerSpriteUnit(sprite),
        Offset = TextureOffset,
        Wrap = Wrap,
    };

    private Rect Fitted(Vector2 shape)
    {
        var room = Node.Size / shape;
        var size = shape * MathF.Min(room.X, room.Y);
        return new Rect(-Node.Pivot * size, size);
    }

    private FillShape Fill => new(PreserveAspect && Sprite is not null ? Fitted(Sprite.Size) : Node.Rect, FillMode, FillAmount, FillStart);

    // A nine-sliced bar that is partly filled gets shorter; other fills are cut from the whole.
    private bool ShortensToBar => FillAmount < 1f && !Fill.IsRadial && (Sprite is null || Sprite.Border != default);

    // Where the sprite or the colour is drawn; null where nothing of it shows.
    private Rect? SpriteRect()
    {
        var fill = Fill;
        if (FillAmount is not > 0f || fill.Whole is not { Width: > 0f, Height: > 0f })
        {
            return null;
        }

        return ShortensToBar ? fill.Bar : fill.Whole;
    }

    private void ApplyFill(DrawContext context, FillShape fill)
    {
        if (fill.IsRadial)
        {
            using var wedge = fill.CreateWedge();
            context.ClipSoftly(wedge);
        }
        else if (!ShortensToBar && context.IsUpright)
        {
            context.ClipRect(fill.Bar.ToSkia());
        }
        else if (!ShortensToBar)
        {
            context.ClipSoftly(fill.Bar.ToSkia());
        }
    }
}
