namespace Carrom.Game.Modes;

/// <summary>A spinning coin of the burst after a win.</summary>
public sealed class Lucky7Coin : AnonymityTweenBehaviour
{
    private const string SpinClip = "MoveGold2";

    [Child(".")] private Animator _animator = null!;
    [Child("Face")] private Image _face = null!;
    private float? _duration;

    public void SetAlpha(float alpha) => _face.Alpha = alpha;

    /// <summary>Starts the spin at a fraction of its length, so that the coins do not turn in step.</summary>
    public void SetAnimationBeginProgress(float fraction)
    {
        _duration ??= _animator.Clips[SpinClip].Length;
        _animator.Play(SpinClip);
        _animator.Skip(fraction * _duration.Value);
    }

    public Tween PlayAlphaAnimation(float from, float to, float seconds) => Track(Tween.Value(from, to, seconds, SetAlpha));
}
