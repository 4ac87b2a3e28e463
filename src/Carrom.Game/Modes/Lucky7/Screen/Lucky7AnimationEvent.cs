namespace Carrom.Game.Modes;

/// <summary>Puts the events of the win and lose clips on the bus.</summary>
public sealed class Lucky7AnimationEvent : Component
{
    public void OnLucky7WinAnimaitonEnd() => E_LUCKY_7_ON_WIN_ANIMATION_END.Post();

    public void OnLucky7LoseAnimaitonEnd() => E_LUCKY_7_ON_LOSE_ANIMATION_END.Post();

    public void OnLucky7WinLoseAnimaitonNearEnd() => E_LUCKY_7_ON_WIN_LOSE_ANIMATION_NEAR_END.Post();
}
