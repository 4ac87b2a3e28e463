namespace Carrom.Game.Modes;

/// <summary>Announces the ends of a wheel's clips on the event bus.</summary>
public sealed class UserSpinAnimationEvent : Component
{
    public void OnLoadSpinAnimationEnd() => E_UI_ON_USER_SPIN_LOAD_ANIMATION_END.PostAsync();

    public void OnSpinClaimedAnimationEnd() => E_UI_ON_USER_SPIN_CLAIMED_ANIMATION_END.PostAsync();

    public void OnSpinUnloadAnimationEnd() => E_UI_ON_USER_SPIN_UNLOAD_ANIMATION_END.PostAsync();
}
