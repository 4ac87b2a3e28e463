using Carrom.Game.Core;
using Carrom.Game.Progression;

namespace Carrom.Headless;

/// <summary>Steps through the missions and the free coins.</summary>
public static class MissionSteps
{
    /// <summary>Long enough for the congratulations and for the free-coins pop-up's own animation.</summary>
    private const float RewardSeconds = 6.5f;

    /// <summary>Reports new PeakShot stars, which is the quickest way to mission experience.</summary>
    public static void EarnStars(this HeadlessGame game, int stars)
    {
        ZariEventType.E_ON_PEAKSHOT_GET_STARS.Post(new PeakShotStarsEventArgs { Stars = stars });
        game.Frames(1);
    }

    public static void OpenMissionTree(this HeadlessGame game)
    {
        game.Tap("TaskTree_Progres/Content");
        game.WaitFor<MissionTreeBehaviour>();
        game.Frames(2);
    }

    /// <summary>In the free-coins pop-up: watches the ad of the next reward, and waits until the pop-up takes taps again.</summary>
    public static void CollectAdCoins(this HeadlessGame game)
    {
        game.Tap("ButtonCollect");
        game.WatchRewardedAd();
        game.Seconds(RewardSeconds);
    }
}
