namespace Carrom.Engine;

/// <summary>A tween that changes one value, starting from what the value is when the tween's turn begins.</summary>
public sealed class ValueTween : Tween
{
    private readonly Ease _ease;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _show;
    private bool _isYoyo;

    /// <summary>A tween of a new kind: <paramref name="begin"/> reads the start and returns what shows a share of the change.</summary>
    public ValueTween(ILifetime? target, float seconds, Ease ease, Func<Action<float>> begin)
        : base(target, seconds) => (_ease, _begin) = (ease, begin);

    /// <summary>Plays there and back; each way counts as one loop.</summary>
    public ValueTween Yoyo(int loops = 2)
    {
        _isYoyo = true;
        return this.Loops(loops);
    }

    internal static ValueTween Between<T>(
        ILifetime? target, Func<T> get, Action<T> set, T end, Func<T, T, float, T> blend, float seconds, Ease ease) =>
        new(target, seconds, ease, () =>
        {
            var start = get();
            return share => set(blend(start, end, share));
        });

    private protected override void Show(double time, int loop)
    {
        float progress = LoopSeconds > 0 ? (float)(time / LoopSeconds) : 1f;
        Apply(_ease.At(_isYoyo && loop % 2 == 1 ? 1f - progress : progress));
    }

    private protected override void Rewind() => Apply(0f);

    private void Apply(float share)
    {
        // Inside a sequence, a step whose target is gone still takes its time and reports its end.
        if (Target?.IsDestroyed != true)
        {
            Call(static state => (state.Tween._show ??= state.Tween._begin())(state.Share), (Tween: this, Share: share));
        }
    }
}
