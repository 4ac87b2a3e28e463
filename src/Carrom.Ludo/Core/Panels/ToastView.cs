namespace Carrom.Ludo.Core;

/// <summary>The short message that shows for a moment over Ludo's screens.</summary>
public sealed class ToastView : Component
{
    [Child(".")] private Animator _animator = null!;

    public void Play()
    {
        Node.KillTweens();
        _animator.Play("tip_show");
    }
}
