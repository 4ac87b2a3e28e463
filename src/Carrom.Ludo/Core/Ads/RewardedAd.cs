namespace Carrom.Ludo.Core;

/// <summary>The usual way for a screen to show a rewarded ad.</summary>
public static class RewardedAd
{
    /// <summary>Shows the ad if one is loaded, and reports its end once, as a failure or a success.</summary>
    public static bool TryShow(Action<EnumAdResult> onEnded)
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
        ads.ShowReward();
        return true;
    }

    /// <summary>Reads a result that was kept for the next frame, and forgets it.</summary>
    public static EnumAdResult Take(ref EnumAdResult kept)
    {
        (var result, kept) = (kept, EnumAdResult.None);
        return result;
    }
}
