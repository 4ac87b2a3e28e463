using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// A text's picture as a label draws it: from a canvas matrix, perhaps moved to the text's corner and stretched by the
/// picture's scale, at the picture's corner, faded.
/// </summary>
internal readonly record struct TextPlace(SKMatrix Matrix, (Vector2 TopLeft, float Shrink)? Stretch, Vector2 Corner, float Alpha, SKSamplingOptions Sampling)
{
    public SKMatrix ToDevice() => Stretch is var (topLeft, shrink)
        ? Matrix.PreConcat(SKMatrix.CreateTranslation(topLeft.X, topLeft.Y)).PreConcat(SKMatrix.CreateScale(shrink, -shrink))
        : Matrix;

    public void Draw(SKCanvas canvas, SKImage image, SKPaint paint)
    {
        canvas.SetMatrix(Matrix);
        if (Stretch is var (topLeft, shrink))
        {
            canvas.Translate(topLeft.X, topLeft.Y);
            canvas.Scale(shrink, -shrink);
        }

        paint.ColorF = new SKColorF(1f, 1f, 1f, Alpha);
        canvas.DrawImage(image, Corner.X, Corner.Y, Sampling, paint);
    }
}
