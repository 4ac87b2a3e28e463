/*
 * Turns a fill amount into geometry, a shortened rectangle for straight fills or a pie-shaped path
 * for radial ones; callers check IsRadial first, since Bar would treat a radial mode as FromTop.
 */
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>The part of a rectangle that a partly filled image shows.</summary>
internal readonly record struct FillShape(Rect Whole, FillMode Mode, float Amount, float StartDegrees)
{
    public bool IsRadial => Mode is FillMode.Clockwise or FillMode.Anticlockwise;

    public Rect Bar
    {
        get
        {
            var size = Whole.Size * (Mode is FillMode.FromLeft or FillMode.FromRight ? new Vector2(Amount, 1f) : new Vector2(1f, Amount));
            // A 100 by 20 rectangle at the origin, a quarter filled FromRight, gives size 25 by 20
            // starting at (75, 0).
            return new Rect(Mode is FillMode.FromLeft or FillMode.FromBottom ? Whole.Min : Whole.Max - size, size);
        }
    }

    public SKPath CreateWedge()
    {
        // The whole diagonal as radius keeps the arc outside the corners, so only the wedge's
        // straight edges cut the picture.
        var reach = new Vector2(Whole.Size.Length());
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(Whole.Centre.ToSkia());
        // With y up, positive angles turn anticlockwise.
        float sweep = Amount * (Mode == FillMode.Clockwise ? -360f : 360f);
        wedge.ArcTo(new Rect(Whole.Centre - reach, reach * 2f).ToSkia(), StartDegrees, sweep, forceMoveTo: false);
        wedge.Close();
        return wedge.Detach();
    }
}
