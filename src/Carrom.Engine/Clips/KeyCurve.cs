namespace Carrom.Engine;

/// <summary>A value over time. Numbers, vectors and colours glide from key to key; anything else jumps at its key.</summary>
internal sealed class KeyCurve<T>
{
    // Sums of float frame times fall a hair short of round times.
    private const float ToleranceSeconds = 1e-5f;

    private static readonly Func<T, T, float, T>? Blend =
        new Func<float, float, float, float>(float.Lerp) as Func<T, T, float, T>
        ?? new Func<Vector2, Vector2, float, Vector2>(Vector2.Lerp) as Func<T, T, float, T>
        ?? new Func<Color, Color, float, Color>(Color.Lerp) as Func<T, T, float, T>;

    private readonly (float Time, T Value, Ease Ease)[] _keys;

    public KeyCurve(ClipKey[] keys, AssetBundle bundle) => _keys = Array.ConvertAll(keys, key =>
    {
        var (text, ease) = Blend is null ? (key.Text, Ease.Step) : key.SplitEase();
        var value = typeof(T).IsSubclassOf(typeof(Asset)) ? (T)(object)bundle.Resolve(typeof(T), text) : ContentValues.Parse<T>(text);
        return (key.Time, value, ease);
    });

    public T At(float time)
    {
        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= time + ToleranceSeconds)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length || Blend is null)
        {
            return _keys[Math.Max(0, next - 1)].Value;
        }

        var (from, to) = (_keys[next - 1], _keys[next]);
        return Blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
