namespace Carrom.Ludo.Views;

/// <summary>The banner for a roll that moves nothing; its clip hides it again.</summary>
public sealed class PlayerPassNodeView : Component, IPlayerPassNodeView
{
    [Child(".")] private Animator _animator = null!;

    public void PlayIt()
    {
        Node.Active = true;
        _animator.Play("playerPass");
    }

    public void OnAnimationComplete() => Node.Active = false;
}
