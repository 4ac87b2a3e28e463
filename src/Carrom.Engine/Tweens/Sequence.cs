namespace Carrom.Engine;

/// <summary>
/// Tweens, waits and calls on one time line. A tween that is added follows the sequence's clock, so give it its delay and
/// loops first. Only the sequence's owner ends it early: a destroyed target of one step does not.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _steps = [];
    private double _lastStart;

    internal Sequence()
        : base(null, 0) { }

    /// <summary>Adds tweens at the end; several start together.</summary>
    public Sequence Append(params ReadOnlySpan<Tween> tweens)
    {
        _lastStart = LoopSeconds;
        foreach (var tween in tweens)
        {
            Join(tween);
        }

        return this;
    }

    /// <summary>Adds a tween that starts together with what was last appended.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(float at, Tween tween) => Place(at, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = LoopSeconds;
        LoopSeconds += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action? callback) => Append(Delay(0f, callback));

    public Sequence InsertCallback(float at, Action? callback) => Insert(at, Delay(0f, callback));

    private protected override void Show(double time, int loop)
    {
        for (int i = 0; i < _steps.Count && IsActive; i++)
        {
            _steps[i].Tween.Seek(time - _steps[i].Start);
        }
    }

    private protected override void StartNextLoop() => Rewind();

    private protected override void Rewind()
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Tween.Rearm();
        }
    }

    // Steps are kept in order of their start, so that each ends before a later one reads the value it left.
    private Sequence Place(double start, Tween tween)
    {
        if (tween.IsInSequence || tween == this)
        {
            throw new InvalidOperationException("A tween can be a step of only one other sequence.");
        }

        tween.IsInSequence = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        LoopSeconds = Math.Max(LoopSeconds, start + tween.TotalSeconds);
        return this;
    }
}
