/*
 * Drives standalone tweens once per tick, then drops those that ended or joined a sequence. A
 * tween stays listed from Add until that sweep, so Of can still return an ended one.
 */
namespace Carrom.Engine;

/// <summary>Advances one game's tweens, in the order in which they were made.</summary>
internal sealed class TweenRunner : IFrameSystem
{
    private readonly GameLoop _loop = GameLoop.Current;
    private readonly List<Tween> _tweens = [];

    public FramePhase Phase => FramePhase.Tweens;

    public bool SafeMode { get; set; } = true;

    public Func<LogLevel, string, bool>? LogHook { get; set; }

    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> Of(ILifetime thing) =>
        _tweens.FindAll(tween => !tween.IsInSequence && (tween.Owner == thing || tween.Target == thing));

    public void Tick()
    {
        bool isHeld = _loop.IsHeld;
        // Indexing, unlike foreach, tolerates a tween being added mid-pass; the new one is reached
        // in this same pass.
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (!_tweens[i].IsInSequence)
            {
                _tweens[i].Advance(_loop.Clock, isHeld);
            }
        }

        _tweens.RemoveAll(static tween => tween.IsInSequence || tween.HasEnded);
    }

    public void ReportLostTarget(ILifetime target)
    {
        string message = $"SAFE MODE: a tween ended early because {target} was destroyed.";
        // Without a hook the result is null, which also differs from false, so the message is
        // logged.
        if (LogHook?.Invoke(LogLevel.Info, message) != false)
        {
            Log.Info(message);
        }
    }
}
