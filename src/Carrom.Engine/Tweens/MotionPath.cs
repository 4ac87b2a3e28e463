/*
 * Turns a start and its points into straight pieces with a running length at each point, so that
 * At can look up a place by distance travelled. Curved paths are first cut into short steps by
 * Curve, and both shapes then share that lookup.
 */
namespace Carrom.Engine;

/// <summary>A way through points, measured so that equal shares of it are equally long.</summary>
internal sealed class MotionPath
{
    private const int StepsPerCurve = 16;
    private const float SamePointDistance = 1e-3f;

    private readonly Vector2[] _points;
    private readonly float[] _lengthUpTo;

    public MotionPath(Vector2 start, Vector2[] points, PathShape shape)
    {
        // With no points the path is the start alone, which At then returns for every share.
        Vector2[] stops = points.Length > 0 && Vector2.Distance(start, points[0]) < SamePointDistance ? points : [start, .. points];
        _points = shape == PathShape.Curved ? [.. Curve(stops)] : stops;
        _lengthUpTo = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
        {
            _lengthUpTo[i] = _lengthUpTo[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }
    }

    public Vector2 At(float share)
    {
        float length = Math.Clamp(share, 0f, 1f) * _lengthUpTo[^1];
        int found = Array.BinarySearch(_lengthUpTo, length);
        if (found >= 0)
        {
            return _points[found];
        }

        // Neither end can get here, as both are found exactly, so next - 1 exists. With lengths 0,
        // 3 and 7, a share of 0.5 is 3.5: next is 2 and the blend 0.5 / 4.
        int next = ~found;
        float stepLength = _lengthUpTo[next] - _lengthUpTo[next - 1];
        return Vector2.Lerp(_points[next - 1], _points[next], (length - _lengthUpTo[next - 1]) / stepLength);
    }

    private static IEnumerable<Vector2> Curve(Vector2[] stops)
    {
        for (int i = 0; i < stops.Length - 1; i++)
        {
            var (from, to) = (stops[i], stops[i + 1]);
            var leaving = (to - stops[Math.Max(i - 1, 0)]) / 2f;
            var arriving = (stops[Math.Min(i + 2, stops.Length - 1)] - from) / 2f;
            // Stops short of t = 1, since the next curve begins with that point; the last stop is
            // added after the loop.
            for (int step = 0; step < StepsPerCurve; step++)
            {
                float t = (float)step / StepsPerCurve;
                yield return Vector2.Lerp(from, to, t * t * (3f - (2f * t))) + (t * (1f - t) * ((leaving * (1f - t)) - (arriving * t)));
            }
        }

        yield return stops[^1];
    }
}
