namespace Carrom.Ludo.Views;

/// <summary>A seat's head: its name, its progress and the switch for automatic play.</summary>
public interface IPlayerInfoView : IBattleView
{
    void InitView(SelectPlayerData selectPlayerData, GameMode gameMode);

    /// <summary>Binds the switch to its state, its action and whether it wears the ad badge; each gets the player id.</summary>
    void UpdateDelegateBySystemTogger(Func<string, bool> isDelegateBySystem, Action<string, bool> action, Func<string, bool> isShowAds);

    /// <summary>Shows a progress from 0 to 1.</summary>
    void UpdatePathPercent(float pathPercent);

    void SetState(EnumOperateTime state, bool isAI);
}
