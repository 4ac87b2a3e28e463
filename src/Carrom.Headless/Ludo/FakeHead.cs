using Carrom.Ludo.Core;
using Carrom.Ludo.Views;

namespace Carrom.Headless;

/// <summary>A seat's head that only remembers what it is told.</summary>
public sealed class FakeHead : Component, IPlayerInfoView
{
    public float Progress { get; private set; }

    /// <summary>What flipping the switch for automatic play does.</summary>
    public Action<string, bool>? HandOver { get; private set; }

    public void InitView(SelectPlayerData selectPlayerData, GameMode gameMode) => Progress = 0f;

    public void UpdateDelegateBySystemTogger(
        Func<string, bool> isDelegateBySystem, Action<string, bool> action, Func<string, bool> isShowAds) => HandOver = action;

    public void UpdatePathPercent(float pathPercent) => Progress = pathPercent;

    public void SetState(EnumOperateTime state, bool isAI) { }
}
