/*
 * Compares two pictures byte by byte and sums up how they differ, for a report line or a picture
 * to look at. Between walks the rows, skips equal ones and gathers runs, bounds, a pixel count and
 * the largest channel difference, which ToString then words. Map works apart from it, straight
 * from the pixels. Both read four bytes a pixel and expect pictures of the same size and layout.
 */
using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>Where two pictures of one size differ: the runs of rows, the pixels and the largest difference of a channel.</summary>
internal sealed record PictureDifference(IReadOnlyList<(int Top, int Bottom)> Rows, int Pixels, int MostDelta, SKRectI Bounds)
{
    private const int RowRunsNamed = 3;

    /// <summary>Null where both hold the same bytes.</summary>
    /// <param name="rightIn">Counts only the pixels where this third picture holds the truth's bytes, if given.</param>
    public static PictureDifference? Between(SKBitmap picture, SKBitmap truth, SKBitmap? rightIn = null)
    {
        var mine = picture.GetPixelSpan();
        var theirs = truth.GetPixelSpan();
        var right = rightIn is null ? [] : rightIn.GetPixelSpan();
        if (mine.SequenceEqual(theirs))
        {
            return null;
        }

        // This one stride finds rows in all the pictures, so they must share it.
        int rowBytes = picture.RowBytes;
        List<(int Top, int Bottom)> rows = [];
        // Reversed extremes, so that the first counted pixel sets all four bounds through Min and
        // Max.
        var (left, rightmost, top, bottom) = (int.MaxValue, -1, int.MaxValue, -1);
        int pixels = 0;
        int mostDelta = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            var row = mine.Slice(y * rowBytes, picture.Width * 4);
            var truthRow = theirs.Slice(y * rowBytes, picture.Width * 4);
            if (row.SequenceEqual(truthRow))
            {
                continue;
            }

            int pixelsBefore = pixels;
            for (int x = 0; x < picture.Width; x++)
            {
                // Where the third picture is itself off from the truth, the pixel is left out of
                // the count, the bounds and the largest difference.
                if (rightIn is not null && right.Slice((y * rowBytes) + (x * 4), 4).SequenceEqual(truthRow.Slice(x * 4, 4)) is false)
                {
                    continue;
                }

                int delta = 0;
                for (int channel = x * 4; channel < (x * 4) + 4; channel++)
                {
                    delta = Math.Max(delta, Math.Abs(row[channel] - truthRow[channel]));
                }

                if (delta > 0)
                {
                    pixels++;
                    mostDelta = Math.Max(mostDelta, delta);
                    (left, rightmost, top, bottom) = (Math.Min(left, x), Math.Max(rightmost, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }

            // A row whose bytes differ may still count no pixel, when rightIn leaves them all out;
            // it must not join a run.
            if (pixels == pixelsBefore)
            {
                continue;
            }

            // Bottom is exclusive: rows 4 and 5 give (4, 5), then (4, 6), while row 7 starts (7,
            // 8).
            if (rows.Count > 0 && rows[^1].Bottom == y)
            {
                rows[^1] = (rows[^1].Top, y + 1);
            }
            else
            {
                rows.Add((y, y + 1));
            }
        }

        // Also null when rightIn left out every differing pixel. The added ones make the right and
        // bottom edges exclusive, like the runs.
        return pixels == 0 ? null : new PictureDifference(rows, pixels, mostDelta, new SKRectI(left, top, rightmost + 1, bottom + 1));
    }

    /// <summary>A picture of where they differ: each differing pixel white, brighter the more it differs, on black.</summary>
    public static SKBitmap Map(SKBitmap picture, SKBitmap truth)
    {
        var map = new SKBitmap(picture.Info);
        var mine = picture.GetPixelSpan();
        var theirs = truth.GetPixelSpan();
        var into = map.GetPixelSpan();
        for (int i = 0; i < into.Length; i += 4)
        {
            int delta = 0;
            for (int channel = i; channel < i + 4; channel++)
            {
                delta = Math.Max(delta, Math.Abs(mine[channel] - theirs[channel]));
            }

            // The base of 96 keeps the smallest difference visible: 1 gives 97, and 159 or more
            // gives 255.
            byte shade = delta == 0 ? (byte)0 : (byte)Math.Min(255, 96 + delta);
            (into[i], into[i + 1], into[i + 2], into[i + 3]) = (shade, shade, shade, 255);
        }

        return map;
    }

    public override string ToString()
    {
        // Turns the exclusive Bottom into the last row: (4, 6) reads "4-5" and (7, 8) reads "7".
        string runs = string.Join(", ", Rows.Take(RowRunsNamed).Select(run => run.Bottom - run.Top == 1 ? $"{run.Top}" : $"{run.Top}-{run.Bottom - 1}"));
        string more = Rows.Count > RowRunsNamed ? $" and {Rows.Count - RowRunsNamed} more runs" : "";
        return $"rows {runs}{more}, x {Bounds.Left}-{Bounds.Right - 1}, {Pixels} px, most delta {MostDelta}";
    }
}
