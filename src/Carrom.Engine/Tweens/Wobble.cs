/*
 * Fixes all turning points on construction, so At gives the same offset for the same share, even
 * for a random Shake.
 */
namespace Carrom.Engine;

/// <summary>A run of dying swings that starts and ends at no offset.</summary>
internal sealed class Wobble
{
    private readonly Vector2[] _turningPoints;

    private Wobble(float seconds, int swingsPerSecond, Func<int, Vector2> fullSwing)
    {
        int swings = Math.Max(2, (int)(seconds * swingsPerSecond));
        _turningPoints = new Vector2[swings + 1];
        // The first and last points stay zero. With 5 swings, the four between are scaled by 1,
        // 0.8, 0.6 and 0.4.
        for (int i = 0; i < swings - 1; i++)
        {
            _turningPoints[i + 1] = fullSwing(i) * (1f - ((float)i / swings));
        }
    }

    public static Wobble Punch(Vector2 reach, float seconds, int swingsPerSecond, float elasticity) =>
        new(seconds, swingsPerSecond, swing => swing % 2 == 0 ? reach : -reach * elasticity);

    public static Wobble Shake(float strength, float seconds, int swingsPerSecond, float randomDegrees)
    {
        float heading = Rng.Cosmetic.Between(0f, 360f);
        return new(seconds, swingsPerSecond, _ =>
        {
            // The heading carries over between calls, so each swing points roughly opposite to the
            // one before.
            heading += 180f + Rng.Cosmetic.Between(-randomDegrees, randomDegrees);
            return VectorMath.Direction(heading) * strength;
        });
    }

    public Vector2 At(float share)
    {
        float place = share * (_turningPoints.Length - 1);
        // At share 1 the cap keeps the last segment, whose end is zero.
        int swing = Math.Min((int)place, _turningPoints.Length - 2);
        return Vector2.Lerp(_turningPoints[swing], _turningPoints[swing + 1], Ease.OutQuad.At(place - swing));
    }
}
