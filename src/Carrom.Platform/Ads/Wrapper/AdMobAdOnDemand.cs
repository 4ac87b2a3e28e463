namespace Carrom.Platform;

/// <summary>A wrapper that holds one full-screen ad until the game asks for it, and keeps holding it after its show.</summary>
public abstract class AdMobAdOnDemand(string adUnitId, AdKind kind) : AdMobAdBase(adUnitId)
{
    /// <summary>The Unix seconds of the last successful load; 0 from the next load or show on.</summary>
    public long LoadedTimestamp { get; private set; }

    private protected IFullScreenAd? Ad { get; set; }

    private protected bool CanShow => Ad is { CanShow: true };

    private protected void Load()
    {
        LoadedTimestamp = 0;
        Network.Load(new AdRequest(kind, AdUnitId), OnLoadAnswered);
    }

    private protected bool Show(Action<AdReward>? earned = null)
    {
        LoadedTimestamp = 0;
        if (Ad is not { CanShow: true } ad)
        {
            return false;
        }

        ad.Show(earned);
        return true;
    }

    private protected abstract void RaiseLoaded();

    private protected abstract void RaiseFailedToLoad(AdError error);

    private protected abstract void Hook(IFullScreenAd ad);

    private void OnLoadAnswered(IFullScreenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            LoadedTimestamp = 0;
            RaiseFailedToLoad(error ?? AdError.Unknown);
            return;
        }

        LoadedTimestamp = Clock.Wall.GetUtcNow().ToUnixTimeSeconds();
        RaiseLoaded();
        Ad = ad;
        ad.Paid += HandlePaidEvent;
        Hook(ad);
    }
}
