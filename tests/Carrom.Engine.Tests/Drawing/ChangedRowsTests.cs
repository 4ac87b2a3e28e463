using SkiaSharp;

namespace Carrom.Engine.Tests;

public sealed class ChangedRowsTests
{
    // Only the bands of 32 rows that a frame touched are shown again, in runs from the top; a band changed and changed back
    // between two askings is not, and the last, short band counts like the others.
    [Fact]
    public void OnlyTheBandsThatChangedAreFound()
    {
        using var crew = new DrawingCrew(3);
        using var rows = new ChangedRows(crew);
        using var bitmap = new SKBitmap(100, 200);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        surface.Canvas.Clear(SKColors.Teal);

        Assert.Equal([SKRectI.Create(100, 200)], rows.Find(surface.Canvas));
        Assert.Empty(rows.Find(surface.Canvas));

        Touch(70, 31, 32, 199);
        Assert.Equal([new SKRectI(0, 0, 100, 96), new SKRectI(0, 192, 100, 200)], rows.Find(surface.Canvas));

        Touch(150);
        bitmap.SetPixel(99, 150, SKColors.Teal);
        Assert.Empty(rows.Find(surface.Canvas));

        rows.Forget();
        Assert.Equal([SKRectI.Create(100, 200)], rows.Find(surface.Canvas));

        void Touch(params int[] changedRows)
        {
            foreach (int row in changedRows)
            {
                bitmap.SetPixel(99, row, SKColors.Orange);
            }
        }
    }

    // A new surface, as after a resize, and a canvas whose pixels are not in memory are shown whole.
    [Fact]
    public void ANewSurfaceOrOneWithoutPixelsIsFoundWhole()
    {
        using var crew = new DrawingCrew(0);
        using var rows = new ChangedRows(crew);
        using var first = SKSurface.Create(new SKImageInfo(40, 64));
        using var memory = new SKBitmap(40, 65);
        using var second = SKSurface.Create(memory.Info, memory.GetPixels(), memory.RowBytes);
        using var bare = new SKNoDrawCanvas(30, 20);

        rows.Find(first.Canvas);
        Assert.Equal([SKRectI.Create(40, 65)], rows.Find(second.Canvas));
        Assert.Equal([SKRectI.Create(30, 20)], rows.Find(bare));
        Assert.Equal([SKRectI.Create(40, 65)], rows.Find(second.Canvas));

        // A window that makes its pixels anew may get them where the old ones were.
        using var renewed = SKSurface.Create(memory.Info, memory.GetPixels(), memory.RowBytes);
        Assert.Equal([SKRectI.Create(40, 65)], rows.Find(renewed.Canvas));
    }
}
