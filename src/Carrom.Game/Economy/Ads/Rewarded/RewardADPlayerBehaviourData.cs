namespace Carrom.Game.Economy;

/// <summary>What the rewarded pop-up is opened for, when <see cref="PopupMgr"/> opens it.</summary>
public sealed class RewardADPlayerBehaviourData : IPopupData
{
    public AdController.AdRewardedShowScenes scene { get; set; }

    public AdMobRewarded.AdMobRewardedUnit adMobRewardedUnit { get; set; } = AdMobRewarded.AdMobRewardedUnit.DEFAULT;
}
