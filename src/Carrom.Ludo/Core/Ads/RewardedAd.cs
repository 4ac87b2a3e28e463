namespace Carrom.Ludo.Core;

/// <summary>The usual way for a screen to show a rewarded ad.</summary>
public static class RewardedAd
{
    /// <summary>Shows the ad if one is loaded, and reports its end once, as a failure or a success.</summary>
    public static bool TryShow(Action<EnumAdResult> onEnded) => TryShow(onEnded, onWatched: null);

    /// <summary>
    /// Shows the ad if one is loaded. <paramref name="owe"/> runs the moment the ad service reports the reward, while the
    /// ad is still open: it records with the host what the reward owes, and answers the record's id. The end is reported
    /// once, with that id for a success; the screen pays the record, and a stop before then leaves it to the next start.
    /// </summary>
    public static bool TryShow(Func<long> owe, Action<EnumAdResult, long> onEnded)
    {
        long owedId = 0;
        return TryShow(result => onEnded(result, owedId), () => owedId = owe());
    }

    private static bool TryShow(Action<EnumAdResult> onEnded, Action? onWatched)
    {
        var ads = AdsHelper.GetInstance();
        if (!ads.IsLoadReward())
        {
            return false;
        }

        ads.RewardAdCallBack = result =>
        {
            if (result >= EnumAdResult.Fail)
            {
                ads.ClearRewardAdCallBack();
                onEnded(result);
            }
        };
        ads.ShowReward(onWatched);
        return true;
    }

    /// <summary>Reads a result that was kept for the next frame, and forgets it.</summary>
    public static EnumAdResult Take(ref EnumAdResult kept)
    {
        (var result, kept) = (kept, EnumAdResult.None);
        return result;
    }
}
