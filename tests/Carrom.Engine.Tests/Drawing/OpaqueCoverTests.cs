using SkiaSharp;

namespace Carrom.Engine.Tests;

public sealed class OpaqueCoverTests
{
    // A panel at (100, 100), 200 x 100, opaque from column 10 to 190 of each row but the first four, which round its corners.
    private static readonly OpaqueCover Panel = Cover(SKRectI.Create(100, 100, 200, 100), Runs(200, 100));

    // What a cover leaves in sight of a rectangle: the rows it does not hide all across, and of a rectangle wider than the
    // opaque columns that all its rows share, only the sides. A rectangle that reaches past the panel's rows, or whose rows
    // share no opaque columns inside it, is left whole.
    [Theory]
    [InlineData(150, 150, 50, 20, new int[0])]
    [InlineData(150, 90, 50, 20, new[] { 150, 90, 200, 102 })]
    [InlineData(50, 150, 300, 20, new[] { 50, 150, 110, 170, 290, 150, 350, 170 })]
    [InlineData(50, 102, 300, 20, new[] { 50, 102, 120, 122, 280, 102, 350, 122 })]
    [InlineData(50, 101, 300, 20, new[] { 50, 101, 350, 121 })]
    [InlineData(150, 150, 200, 20, new[] { 290, 150, 350, 170 })]
    [InlineData(50, 150, 100, 20, new[] { 50, 150, 110, 170 })]
    [InlineData(50, 180, 300, 40, new[] { 50, 180, 350, 220 })]
    [InlineData(400, 150, 50, 20, new[] { 400, 150, 450, 170 })]
    [InlineData(50, 100, 300, 2, new[] { 50, 100, 350, 102 })]
    [InlineData(50, 104, 300, 96, new[] { 50, 104, 110, 200, 290, 104, 350, 200 })]
    [InlineData(109, 150, 1, 20, new[] { 109, 150, 110, 170 })]
    [InlineData(110, 150, 1, 20, new int[0])]
    [InlineData(290, 150, 1, 1, new[] { 290, 150, 291, 151 })]
    public void APanelLeavesInSightWhatItDoesNotHide(int left, int top, int width, int height, int[] inSight)
    {
        var shown = new List<SKRectI>();
        Panel.InSight(SKRectI.Create(left, top, width, height), shown);
        Assert.Equal(inSight, shown.SelectMany(rect => new[] { rect.Left, rect.Top, rect.Right, rect.Bottom }));
    }

    // Rows alike are walked a stretch at a time, and leave in sight what walking them one by one leaves: covers whose rows
    // come in stretches of every length, with rows that hide nothing among them, asked of rectangles that begin and end
    // anywhere in, at the ends of and beyond the stretches.
    [Fact]
    public void RowsAlikeAreWalkedTogetherAsOneByOne()
    {
        var random = new Random(7);
        for (int trial = 0; trial < 400; trial++)
        {
            var (width, height) = (random.Next(1, 40), random.Next(1, 40));
            var runs = new int[2 * height];
            for (int row = 0; row < height;)
            {
                int left = random.Next(width + 1);
                var run = random.Next(4) == 0 ? (0, 0) : (left, random.Next(left, width + 1));
                for (int end = Math.Min(height, row + random.Next(1, 12)); row < end; row++)
                {
                    (runs[2 * row], runs[(2 * row) + 1]) = run;
                }
            }

            var place = SKRectI.Create(random.Next(-5, 5), random.Next(-5, 5), width, height);
            var (walked, oneByOne) = (new OpaqueCover(place, runs, Texture.StretchesOf(runs)), new OpaqueCover(place, runs, RowByRow(height)));
            for (int ask = 0; ask < 20; ask++)
            {
                var (left, top) = (random.Next(-10, width + 5), random.Next(-10, height + 5));
                var rect = new SKRectI(left, top, left + random.Next(0, width + 10), top + random.Next(0, height + 10));
                var (shown, expected) = (new List<SKRectI>(), new List<SKRectI>());
                walked.InSight(rect, shown);
                oneByOne.InSight(rect, expected);
                Assert.Equal(oneByOne.InSight(rect), walked.InSight(rect));
                Assert.Equal(expected, shown);
            }
        }

        static int[] RowByRow(int height) => [.. Enumerable.Range(0, height).SelectMany(row => new[] { row, row + 1 })];
    }

    private static OpaqueCover Cover(SKRectI place, int[] runs) => new(place, runs, Texture.StretchesOf(runs));

    private static int[] Runs(int width, int height)
    {
        var runs = new int[2 * height];
        for (int row = 0; row < height; row++)
        {
            int inset = row switch { 0 or 1 => width, 2 or 3 => 20, _ => 10 };
            (runs[2 * row], runs[(2 * row) + 1]) = inset >= width ? (0, 0) : (inset, width - inset);
        }

        return runs;
    }
}
