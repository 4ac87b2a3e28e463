using SkiaSharp;

namespace Carrom.Engine;

/// <summary>How a sprite covers a rectangle of some size: stretched, nine-sliced, tiled or shifted.</summary>
internal readonly record struct SpriteLayout(Vector2 Size)
{
    // Where the borders meet, the sliver of the sprite that fills the middle, in pixels.
    private const float ThinnestSlice = 0.01f;
    private const float ThinnestMiddleShare = 1e-4f;

    public Edges Border { get; init; }

    public bool IsTiled { get; init; }

    /// <summary>The local units to a design unit of the borders or tiles.</summary>
    public float DetailScale { get; init; } = 1f;

    public Vector2 Offset { get; init; }

    public TextureWrap Wrap { get; init; }

    public bool IsStretched => !IsShaded && Border == default;

    public bool HasClearSurround => IsShaded && Wrap == TextureWrap.Clear;

    private bool IsShaded => IsTiled || Offset != Vector2.Zero;

    // Borders that do not fit shrink evenly, so that round corners stay round.
    private float BorderScale => MathF.Min(DetailScale, MathF.Min(Size.X / Border.Total.X, Size.Y / Border.Total.Y));

    /// <summary>The level of a sprite that suits this layout at so many pixels to a local unit.</summary>
    public Texture TextureOf(Sprite sprite, Vector2 deviceScale) => sprite.TextureFor(DensityOf(sprite, deviceScale));

    /// <summary>The texture that <see cref="TextureOf"/> would give, if it is at hand.</summary>
    public Texture? FindTextureOf(Sprite sprite, Vector2 deviceScale) => sprite.FindTextureFor(DensityOf(sprite, deviceScale));

    private float DensityOf(Sprite sprite, Vector2 deviceScale)
    {
        var density = deviceScale * (IsShaded || IsStretched ? TileOf(sprite) / sprite.Size : new Vector2(BorderScale));
        return MathF.Max(density.X, density.Y);
    }

    /// <summary>Paints from the origin to <see cref="Size"/> with y down, as pictures lie; it may leave the matrix changed.</summary>
    public void Paint(SKCanvas canvas, Sprite sprite, Texture texture, SKPaint paint)
    {
        if (IsShaded)
        {
            PaintShaded(canvas, TileOf(sprite), texture, paint);
        }
        else if (IsStretched)
        {
            canvas.DrawImage(texture.Image, SKRect.Create(Size.X, Size.Y), Texture.Smooth, paint);
        }
        else
        {
            PaintSlices(canvas, texture, texture.Size / sprite.Size, paint);
        }
    }

    /// <summary>The same mapping as <see cref="Paint"/> draws, but for <see cref="HasClearSurround"/>.</summary>
    public (TexelAxis X, TexelAxis Y) Axes(Sprite sprite, Texture texture)
    {
        var (x, y) = (new TexelAxis(Size.X, (int)texture.Size.X), new TexelAxis(Size.Y, (int)texture.Size.Y));
        if (IsShaded)
        {
            var density = texture.Size / TileOf(sprite);
            bool repeats = Wrap == TextureWrap.Repeat;
            return (
                x with { MiddleDensity = density.X, Shift = Offset.X * x.Texels, Repeats = repeats },
                y with { MiddleDensity = density.Y, Shift = ((1f - Offset.Y) * y.Texels) - (Size.Y * density.Y), Repeats = repeats });
        }

        return IsStretched
            ? (x, y)
            : (Sliced(x, Border.Left, Border.Right, sprite.Size.X), Sliced(y, Border.Top, Border.Bottom, sprite.Size.Y));
    }

    private Vector2 TileOf(Sprite sprite) => IsTiled ? sprite.Size * DetailScale : Size;

    private TexelAxis Sliced(TexelAxis axis, float before, float after, float spriteLength)
    {
        float density = axis.Texels / spriteLength;
        float middle = MathF.Max(axis.Length - ((before + after) * BorderScale), axis.Length * ThinnestMiddleShare);
        return axis with
        {
            MiddleStart = before * BorderScale,
            MiddleEnd = (before * BorderScale) + middle,
            BorderDensity = density / BorderScale,
            MiddleDensity = (spriteLength - before - after) * density / middle,
        };
    }

    private void PaintShaded(SKCanvas canvas, Vector2 tile, Texture texture, SKPaint paint)
    {
        canvas.Translate(0f, Size.Y);
        canvas.Scale(tile.X, -tile.Y);
        canvas.Translate(-Offset.X, -Offset.Y);
        paint.Shader = texture.Shader(Wrap);
        canvas.DrawRect(new Rect(Offset, Size / tile).ToSkia(), paint);
        paint.Shader = null;
    }

    private void PaintSlices(SKCanvas canvas, Texture texture, Vector2 density, SKPaint paint)
    {
        float scale = BorderScale;
        ReadOnlySpan<float> fromX = [0f, Border.Left * density.X, texture.Size.X - (Border.Right * density.X), texture.Size.X];
        ReadOnlySpan<float> fromY = [0f, Border.Top * density.Y, texture.Size.Y - (Border.Bottom * density.Y), texture.Size.Y];
        ReadOnlySpan<float> toX = [0f, Border.Left * scale, Size.X - (Border.Right * scale), Size.X];
        ReadOnlySpan<float> toY = [0f, Border.Top * scale, Size.Y - (Border.Bottom * scale), Size.Y];

        // Soft edges would let the background through where two slices meet.
        paint.IsAntialias = false;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var from = SKRect.Create(
                    fromX[column],
                    fromY[row],
                    MathF.Max(fromX[column + 1] - fromX[column], ThinnestSlice),
                    MathF.Max(fromY[row + 1] - fromY[row], ThinnestSlice));
                var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                canvas.DrawImage(texture.Image, from, to, Texture.Smooth, paint);
            }
        }
    }
}
