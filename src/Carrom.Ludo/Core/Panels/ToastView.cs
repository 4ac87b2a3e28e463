namespace Carrom.Ludo.Core;

/// <summary>The short message that shows for a moment over Ludo's screens.</summary>
public sealed class ToastView : Component
{
    [Child(".")] private Animator _animator = null!;

    /// <param name="isToldOnce">A word that is not said again, such as of something lost, which stays longer.</param>
    public void Play(bool isToldOnce = false)
    {
        Node.KillTweens();
        _animator.Play(isToldOnce ? "tip_tell" : "tip_show");
    }
}
