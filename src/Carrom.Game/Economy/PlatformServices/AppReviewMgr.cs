/*
 * Decides whether to ask for a store rating and runs the store's dialogue. NeedTryAppReview checks
 * the player's results against the remote config, and RequestAppReview then waits for the store in
 * two steps. They share the GoogleInAppReviewed flag, which ends the asking once a launch has
 * succeeded.
 */
using Carrom.Game.Modes;
using Carrom.Platform;

namespace Carrom.Game.Economy;

/// <summary>Asks a player who is doing well for a rating, once for each installation.</summary>
public sealed class AppReviewMgr : Singleton<AppReviewMgr>
{
    public bool NeedTryAppReview()
    {
        var player = GlobalInfo.Instance;
        if (player.GoogleInAppReviewed)
        {
            return false;
        }

        var config = RemoteConfigMgr.GetInstance().InAppReviewConfig;
        if (UserAssetMgr.GetInstance().TotalBout >= config.bout && player.GameConsecutiveWins >= config.winbout)
        {
            LogEventHelper.LogEvent("AppReviewCondition1");
            // The event is logged even when this condition is switched off, and the stars are then
            // checked as a second chance.
            if (config.condition1)
            {
                return true;
            }
        }

        // Progress that is not there counts as 0 stars.
        int peakShotStars = PeakShotMgr.GetInstance().PeakShotProgress?.GetCollectedStars() ?? 0;
        if (peakShotStars < config.totalstar || player.PeakshotConsecutiveWins < config.peakshotwinbout)
        {
            return false;
        }

        LogEventHelper.LogEvent("AppReviewCondition2");
        return config.condition2;
    }

    /// <summary>A routine for the caller to start. After an error the player may be asked again.</summary>
    public IEnumerable<Yield> RequestAppReview()
    {
        LogEventHelper.LogEvent("TryAppReview");
        var store = Services.Get<IReviewService>();
        var request = store.RequestFlow();
        yield return Yield.Until(() => request.IsCompleted);
        // Without review info there is nothing to launch, and the flag stays unset.
        if (request.Result is not { } info)
        {
            yield break;
        }

        var launch = store.LaunchFlow(info);
        yield return Yield.Until(() => launch.IsCompleted);
        if (launch.Result)
        {
            GlobalInfo.Instance.GoogleInAppReviewed = true;
        }
    }
}
