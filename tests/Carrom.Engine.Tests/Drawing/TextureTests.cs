using SkiaSharp;

namespace Carrom.Engine.Tests;

public sealed unsafe class TextureTests
{
    // A row's run of opaque pixels reaches out from its middle to the first pixel on each side that lets anything through, on
    // either side of the blocks of eight that it is searched in; it is empty where the middle pixel itself lets light through.
    [Theory]
    [InlineData(37, -1, 255, 0, 37)]
    [InlineData(37, 0, 0, 1, 37)]
    [InlineData(37, 36, 0, 0, 36)]
    [InlineData(37, 18, 128, 0, 0)]
    [InlineData(37, 9, 0, 10, 37)]
    [InlineData(37, 10, 0, 11, 37)]
    [InlineData(37, 26, 254, 0, 26)]
    [InlineData(37, 27, 0, 0, 27)]
    [InlineData(40, 12, 254, 13, 40)]
    [InlineData(5, -1, 255, 0, 5)]
    [InlineData(5, 1, 0, 2, 5)]
    [InlineData(1, -1, 255, 0, 1)]
    public void AnOpaqueRunEndsAtThePixelsThatLetLightThrough(int width, int column, byte alpha, int left, int right)
    {
        using var texture = Texture.Paint(new Vector2(width, 2f), isOpaque: false, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Teal.WithAlpha(alpha), BlendMode = SKBlendMode.Src };
            canvas.Clear(SKColors.Orange);
            canvas.DrawRect(SKRect.Create(column, 1f, 1f, 1f), paint);
        });

        Assert.Equal([0, width, left, right], texture.OpaqueRuns);
    }

    // A row's spans are its longest runs of opaque pixels, four at most, from the left; a run shorter than sixteen pixels is
    // not kept, a pixel that lets a little light through ends a run, and runs end on either side of the blocks of eight that
    // they are searched in. Each '#' is an opaque pixel, '+' one that lets a little through, and anything else a clear one.
    [Theory]
    [InlineData("#####################################", new[] { 0, 37 })]
    [InlineData("....................................", new int[0])]
    [InlineData("###############.################.", new[] { 16, 32 })]
    [InlineData("################+################", new[] { 0, 16, 17, 33 })]
    [InlineData("..#################...........#########################", new[] { 2, 19, 30, 55 })]
    [InlineData(
        "################.##################.####################.#################.######################.#################",
        new[] { 17, 35, 36, 56, 57, 74, 75, 97 })]
    [InlineData(
        "#########################.################.#################.################.################.################",
        new[] { 0, 25, 26, 42, 43, 60, 61, 77 })]
    public void ARowsSpansAreItsLongestOpaqueRunsFromTheLeft(string row, int[] spans)
    {
        using var texture = Texture.Paint(new Vector2(row.Length, 1f), isOpaque: false, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            for (int column = 0; column < row.Length; column++)
            {
                var alpha = row[column] switch { '#' => (byte)255, '+' => (byte)254, _ => (byte)0 };
                using var paint = new SKPaint { Color = SKColors.Teal.WithAlpha(alpha), BlendMode = SKBlendMode.Src };
                canvas.DrawRect(SKRect.Create(column, 0f, 1f, 1f), paint);
            }
        });

        var expected = new int[2 * Texture.SpansInRow];
        spans.CopyTo(expected, 0);
        Assert.Equal(expected, texture.OpaqueSpans);
    }

    // A row's shown spans hold every pixel that shows anything, and leave out clear gaps of 32 pixels or more and a clear end;
    // of more than four runs, those with the narrowest gap between them are joined. Each row is written as counts of shown
    // ('#') and clear ('.') pixels.
    [Theory]
    [InlineData("40.", new int[0])]
    [InlineData("1#", new[] { 0, 1 })]
    [InlineData("2# 40. 2#", new[] { 0, 2, 42, 44 })]
    [InlineData("1# 31. 1#", new[] { 0, 33 })]
    [InlineData("1# 4. 1# 5.", new[] { 0, 6 })]
    [InlineData("9. 3# 32. 1# 30.", new[] { 9, 12, 44, 45 })]
    [InlineData("1# 40. 1# 33. 1# 50. 1# 35. 1# 45. 1#", new[] { 0, 1, 41, 76, 126, 163, 208, 209 })]
    public void ARowsShownSpansHoldAllThatShows(string row, int[] spans)
    {
        var pixels = row.Split(' ').SelectMany(run => Enumerable.Repeat(run[^1] == '#', int.Parse(run[..^1]))).ToArray();
        using var texture = Texture.Paint(new Vector2(pixels.Length, 1f), isOpaque: false, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.Teal.WithAlpha(9), BlendMode = SKBlendMode.Src };
            for (int column = 0; column < pixels.Length; column++)
            {
                if (pixels[column])
                {
                    canvas.DrawRect(SKRect.Create(column, 0f, 1f, 1f), paint);
                }
            }
        });

        var expected = new int[2 * Texture.SpansInRow];
        spans.CopyTo(expected, 0);
        Assert.Equal(expected, texture.ShownSpans);
    }

    // On random rows, a row's shown spans hold every pixel that is not clear, in order and apart, and each ends on a clear
    // gap wide enough that a block of eight laid from inside it reaches no further shown pixel, or on the row's clear end.
    [Fact]
    public void RandomRowsShownSpansHoldAllThatShowsApart()
    {
        var random = new Random(11);
        for (int picture = 0; picture < 300; picture++)
        {
            int width = random.Next(4) == 0 ? random.Next(1, 10) : random.Next(10, 400);
            using var texture = InRandomRuns(random, width, random.Next(1, 6));
            int height = (int)texture.Size.Y;
            var spans = texture.ShownSpans;
            Assert.Equal(2 * Texture.SpansInRow * height, spans.Length);
            for (int row = 0; row < height; row++)
            {
                var pixels = new ReadOnlySpan<uint>((uint*)texture.Pixels + (row * width), width);
                var runs = spans.AsSpan(2 * Texture.SpansInRow * row, 2 * Texture.SpansInRow);
                int count = 0;
                while (count < Texture.SpansInRow && runs[2 * count] < runs[(2 * count) + 1])
                {
                    count++;
                }

                Assert.True(runs[(2 * count)..].IndexOfAnyExcept(0) < 0, $"Picture {picture}, row {row}: pairs after the last run.");
                for (int at = 0; at < count; at++)
                {
                    var (first, after) = (runs[2 * at], runs[(2 * at) + 1]);
                    Assert.InRange(first, at == 0 ? 0 : runs[(2 * at) - 1] + 8, after - 1);
                    Assert.InRange(after, first + 1, width);
                    int reach = Math.Min(width, after + 7);
                    Assert.True(pixels[after..reach].IndexOfAnyExcept(0u) < 0, $"Picture {picture}, row {row}: shows right after run {at}.");
                }

                for (int column = 0; column < width; column++)
                {
                    bool inRun = false;
                    for (int at = 0; at < count; at++)
                    {
                        inRun |= runs[2 * at] <= column && column < runs[(2 * at) + 1];
                    }

                    Assert.True(inRun || pixels[column] == 0, $"Picture {picture}, row {row}: column {column} shows outside them.");
                }
            }
        }
    }

    // Rows of shown runs and clear gaps of random widths, the gaps often as wide as a block or as a run's end needs, or a pixel
    // either way, runs often at a row's very start or end, and some rows clear all across. A pixel that shows is anything but
    // 0, premultiplied or not, opaque or not.
    internal static Texture InRandomRuns(Random random, int width, int height)
    {
        var texture = Texture.Paint(new Vector2(width, height), isOpaque: false, canvas => canvas.Clear(SKColors.Transparent));
        int[] edges = [1, 6, 7, 8, 9, 24, 31, 32, 33];
        for (int row = 0; row < height; row++)
        {
            uint* pixels = (uint*)texture.Pixels + (row * width);
            if (random.Next(8) == 0)
            {
                continue;
            }

            int column = random.Next(3) == 0 ? 0 : random.Next(40);
            while (column < width)
            {
                int shown = random.Next(2) == 0 ? edges[random.Next(edges.Length)] : random.Next(1, 20);
                for (int end = Math.Min(width, column + shown); column < end; column++)
                {
                    pixels[column] = random.Next(3) switch
                    {
                        0 => 0xFF000000u | (uint)random.Next(1 << 24),
                        1 => (uint)random.Next(1, 1 << 24),
                        _ => (uint)random.NextInt64(1, 1L << 32),
                    };
                }

                column += random.Next(2) == 0 ? edges[random.Next(edges.Length)] : random.Next(1, 60);
            }

            if (random.Next(4) == 0)
            {
                pixels[width - 1] = 0x80402010u;
            }
        }

        return texture;
    }
}
