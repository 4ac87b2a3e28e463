using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Paints laid-out text into a picture. Safe on any thread.</summary>
internal static class TextPainter
{
    // Vowel signs and swashes reach a little beyond their line.
    private const float OverhangEms = 0.2f;

    // A picture's bytes must be countable in an int.
    private const long MostTexturePixels = int.MaxValue / sizeof(uint);

    /// <summary>The pixels that the text can touch, counted from its box's top left corner.</summary>
    public static SKRectI Bounds(TextLayout layout, TextInk ink, float scale)
    {
        var reach = new Vector2((OverhangEms * layout.FontSize) + ink.OutlineWidth) + Vector2.Abs(ink.ShadowOffset);
        var (min, max) = ((layout.TopLeft - reach) * scale, (layout.TopLeft + layout.Size + reach) * scale);
        return SKRectI.Ceiling(new SKRect(min.X, min.Y, max.X, max.Y), outwards: true);
    }

    /// <summary>A picture of those pixels; null if there are none, or too many to hold.</summary>
    public static SKImage? Paint(TextLayout layout, TextInk ink, float scale, SKRectI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        if (surface is null)
        {
            return null;
        }

        PaintOn(surface.Canvas, layout, ink, scale, pixels);
        return surface.Snapshot();
    }

    /// <summary>The same picture as <see cref="Paint"/>, as a texture that the engine can lay down itself.</summary>
    public static Texture? PaintTexture(TextLayout layout, TextInk ink, float scale, SKRectI pixels) =>
        pixels.Width > 0 && pixels.Height > 0 && (long)pixels.Width * pixels.Height <= MostTexturePixels
            ? Texture.Paint(new Vector2(pixels.Width, pixels.Height), isOpaque: false, canvas => PaintOn(canvas, layout, ink, scale, pixels))
            : null;

    private static void PaintOn(SKCanvas canvas, TextLayout layout, TextInk ink, float scale, SKRectI pixels)
    {
        canvas.Translate(-pixels.Left, -pixels.Top);
        canvas.Scale(scale);
        using var glyphs = BuildGlyphs(layout, scale);
        if (glyphs is not null)
        {
            // Shrunken text keeps its proportions.
            float shrink = layout.FontSize / layout.Format.FontSize;
            float outline = ink.OutlineWidth * shrink;
            PaintLayer(canvas, glyphs, ink.Shadow, outline, ink.ShadowOffset * shrink);
            PaintLayer(canvas, glyphs, outline > 0f ? ink.Outline : Color.Clear, outline, default);
            PaintLayer(canvas, glyphs, ink.Fill, 0f, default);
        }
    }

    private static SKTextBlob? BuildGlyphs(TextLayout layout, float scale)
    {
        using var builder = new SKTextBlobBuilder();
        using var font = new SKFont { Size = layout.FontSize, Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        for (int row = 0; row < layout.Lines.Count; row++)
        {
            var pen = layout.BaselineStart(row);
            pen.Y = MathF.Round(pen.Y * scale) / scale;
            for (int i = layout.Lines[row].FirstGlyph; i < layout.Lines[row].EndGlyph; i++)
            {
                var glyph = layout.Text.Glyphs[i];
                var place = pen + (glyph.Offset * layout.FontSize);
                font.Typeface = glyph.Typeface.Outlines;
                builder.AddPositionedRun([glyph.Id], font, [new SKPoint(place.X, place.Y)]);
                pen.X += glyph.Advance * layout.FontSize;
            }
        }

        return builder.Build();
    }

    private static void PaintLayer(SKCanvas canvas, SKTextBlob glyphs, Color color, float spread, Vector2 offset)
    {
        if (color.A <= 0f)
        {
            return;
        }

        // Glyphs overlap, so a translucent colour is painted solid and faded as a whole.
        using var fade = new SKPaint { ColorF = new SKColorF(0f, 0f, 0f, color.A) };
        int saved = color.A < 1f ? canvas.SaveLayer(fade) : canvas.Save();
        using var paint = new SKPaint { ColorF = new SKColorF(color.R, color.G, color.B), IsAntialias = true };
        canvas.DrawText(glyphs, offset.X, -offset.Y, paint);
        if (spread > 0f)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = 2f * spread;
            canvas.DrawText(glyphs, offset.X, -offset.Y, paint);
        }

        canvas.RestoreToCount(saved);
    }
}
