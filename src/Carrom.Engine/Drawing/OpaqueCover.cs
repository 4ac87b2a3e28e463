using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// The device pixels that a picture laid down pixel for pixel leaves wholly opaque, whatever lay behind them: for each row of
/// its place, the run through its middle that <see cref="Texture.OpaqueRuns"/> gives. Rows alike are walked a stretch at a
/// time, as <see cref="Texture.OpaqueRunStretches"/> gives them.
/// </summary>
internal readonly record struct OpaqueCover(SKRectI Place, int[] Runs, int[] Stretches)
{
    /// <summary>Smaller pictures hide too little of what lies behind them to be worth looking through for opaque pixels.</summary>
    public const int FewestPixels = 1 << 16;

    /// <summary>
    /// The rows of a rectangle that this leaves in sight, as the rectangle between the first and the last of them with the
    /// same columns; empty where it hides all of it.
    /// </summary>
    public SKRectI InSight(SKRectI rect)
    {
        var (top, bottom) = (Math.Max(rect.Top, Place.Top), Math.Min(rect.Bottom, Place.Bottom));
        if (top >= bottom || rect.Left >= rect.Right)
        {
            return rect;
        }

        int first = rect.Top;
        while (first < rect.Bottom && Hides(first, rect))
        {
            first = Math.Min(rect.Bottom, Place.Top + Stretches[(2 * (first - Place.Top)) + 1]);
        }

        int last = rect.Bottom;
        while (last > first && Hides(last - 1, rect))
        {
            last = Math.Max(first, Place.Top + Stretches[2 * (last - 1 - Place.Top)]);
        }

        return first < last ? new SKRectI(rect.Left, first, rect.Right, last) : SKRectI.Empty;
    }

    /// <summary>
    /// What of a rectangle this leaves in sight, into <paramref name="inSight"/>: the rows of <see cref="InSight(SKRectI)"/>, and
    /// where all of those lie within the place and their runs share columns inside the rectangle, only the columns on either
    /// side of them, such as what a picture wider than a pop-up's panel shows beside it.
    /// </summary>
    public void InSight(SKRectI rect, List<SKRectI> inSight)
    {
        rect = InSight(rect);
        if (rect.IsEmpty)
        {
            return;
        }

        if (rect.Top < Place.Top || rect.Bottom > Place.Bottom)
        {
            inSight.Add(rect);
            return;
        }

        var (left, right) = (int.MinValue, int.MaxValue);
        for (int row = rect.Top; row < rect.Bottom && left < right; row = Place.Top + Stretches[(2 * (row - Place.Top)) + 1])
        {
            int at = 2 * (row - Place.Top);
            (left, right) = (Math.Max(left, Place.Left + Runs[at]), Math.Min(right, Place.Left + Runs[at + 1]));
        }

        if (left >= right || left >= rect.Right || right <= rect.Left)
        {
            inSight.Add(rect);
            return;
        }

        if (left > rect.Left)
        {
            inSight.Add(rect with { Right = left });
        }

        if (right < rect.Right)
        {
            inSight.Add(rect with { Left = right });
        }
    }

    private bool Hides(int row, SKRectI rect)
    {
        if (row < Place.Top || row >= Place.Bottom)
        {
            return false;
        }

        int at = 2 * (row - Place.Top);
        return Place.Left + Runs[at] <= rect.Left && Place.Left + Runs[at + 1] >= rect.Right;
    }
}

/// <summary>A graphic drawn at a place in an inherited colour, to be asked for its cover only where that is needed.</summary>
internal readonly record struct CoverSource(Graphic Graphic, Matrix3x2 ToDevice, Color InheritedTint)
{
    public OpaqueCover? Find() => Graphic.FindCover(ToDevice, InheritedTint);
}
