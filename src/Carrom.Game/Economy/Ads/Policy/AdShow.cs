namespace Carrom.Game.Economy;

/// <summary>One show of an interstitial or a rewarded ad: it holds the banner back, and ends by itself if the ad never reports.</summary>
internal sealed class AdShow
{
    // Game time stands still under an ad, so this runs out only if none appeared.
    private const float WaitToCloseSeconds = 3f;

    private Tween? _tween;

    public bool IsRunning { get; private set; }

    public void Begin(Action timedOut)
    {
        End();
        IsRunning = true;
        AppOpenAdBehaviour.BanAppOpenAd();
        AdMgr.GetInstance().BanBannerAd();
        _tween = Tween.Delay(WaitToCloseSeconds, timedOut);
    }

    /// <returns>False if the show had ended already, as it has when a report comes after the time-out.</returns>
    public bool End()
    {
        if (!IsRunning)
        {
            return false;
        }

        IsRunning = false;
        _tween?.Kill();
        AdMgr.GetInstance().UnBanBannerAd();
        return true;
    }
}
