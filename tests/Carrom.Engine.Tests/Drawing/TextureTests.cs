using SkiaSharp;

namespace Carrom.Engine.Tests;

public sealed class TextureTests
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
}
