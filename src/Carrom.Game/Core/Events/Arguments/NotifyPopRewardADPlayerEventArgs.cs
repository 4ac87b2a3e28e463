using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>Asks the lobby to open the rewarded pop-up.</summary>
public sealed class NotifyPopRewardADPlayerEventArgs
{
    public AdController.AdRewardedShowScenes Scene { get; set; }

    public AdMobRewarded.AdMobRewardedUnit Unit { get; set; } = AdMobRewarded.AdMobRewardedUnit.DEFAULT;
}
