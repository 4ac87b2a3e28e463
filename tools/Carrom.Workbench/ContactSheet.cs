/*
 * Draws captioned pictures into a grid on one surface and saves it as a PNG. Save sizes the
 * surface from the item count, then gives each item a cell rectangle, which DrawPicture fills and
 * DrawCaption writes beneath. Both work from that rectangle alone, so spacing is settled in Save
 * and Pitch.
 */
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>Lays captioned pictures out in a grid, to be taken in at one look.</summary>
internal sealed class ContactSheet(SKSizeI cell, int columns)
{
    private const int Gap = 8;
    private const int CaptionHeight = 22;
    private const float CaptionSize = 16f;

    private static readonly SKColor Paper = new(0x20, 0x24, 0x28);
    private static readonly SKColor Backing = new(0x4A, 0x66, 0x6E);
    private static readonly SKTypeface Typeface =
        SKTypeface.FromStream(typeof(ContactSheet).Assembly.GetManifestResourceStream("Caption.ttf"));

    private SKSizeI Pitch => new(cell.Width + Gap, cell.Height + CaptionHeight + Gap);

    /// <summary>Writes the pictures row by row, each shrunk to its cell if need be; a null picture leaves its cell empty.</summary>
    public void Save(string path, IReadOnlyList<(string Caption, SKImage? Picture)> items)
    {
        // Rounds up, so a part-filled row counts: 7 items in 3 columns give (7 + 2) / 3 = 3.
        int rows = (items.Count + columns - 1) / columns;
        // Each pitch includes the gap after its cell, so the added Gap is the left margin.
        int width = (Math.Min(columns, items.Count) * Pitch.Width) + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, (rows * Pitch.Height) + Gap));
        surface.Canvas.Clear(Paper);
        foreach (var (index, (caption, picture)) in items.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var place = SKRect.Create(Gap + (column * Pitch.Width), Gap + (row * Pitch.Height), cell.Width, cell.Height);
            DrawPicture(surface.Canvas, picture, place);
            DrawCaption(surface.Canvas, caption, place);
        }

        using var sheet = surface.Snapshot();
        sheet.SavePng(path);
        Console.WriteLine(path);
    }

    private static void DrawPicture(SKCanvas canvas, SKImage? picture, SKRect place)
    {
        using var backing = new SKPaint { Color = Backing };
        canvas.DrawRect(place, backing);
        if (picture is not null)
        {
            // Capped at 1 so that small pictures are not enlarged; 800 x 400 in a 200 x 200 cell
            // takes min(0.25, 0.5) and becomes 200 x 100.
            float scale = Math.Min(1f, Math.Min(place.Width / picture.Width, place.Height / picture.Height));
            // Starts as a point at the cell's centre, so inflating by half the scaled size keeps
            // the picture centred.
            var target = SKRect.Create(place.MidX, place.MidY, 0f, 0f);
            target.Inflate(picture.Width * scale / 2f, picture.Height * scale / 2f);
            canvas.DrawImage(picture, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }

    private static void DrawCaption(SKCanvas canvas, string caption, SKRect place)
    {
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(Typeface, CaptionSize) { Subpixel = true, LinearMetrics = true };
        // Measured at full size, then shrunk in proportion to fit the cell; an empty caption
        // divides by zero to infinity, and the cap keeps the size.
        font.Size *= Math.Min(1f, place.Width / font.MeasureText(caption));
        canvas.DrawText(caption, place.MidX, place.Bottom + CaptionSize, SKTextAlign.Center, font, ink);
    }
}
