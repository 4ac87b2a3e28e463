using Carrom.Platform;

namespace Carrom.Ludo.Core;

/// <summary>One kind of ad in Ludo. The host shares its units, so a slot hears them only while it is enabled.</summary>
internal abstract class AdSlot
{
    public bool IsEnabled { get; set; }

    protected static RemoteConfigMgr Remote => RemoteConfigMgr.GetInstance();

    /// <summary>Starts a load, if one is needed and allowed.</summary>
    public abstract void Request();

    public abstract void Show();

    /// <summary>Hands what the ad network said, on any thread, to the main one.</summary>
    protected void Hear(Action step)
    {
        if (IsEnabled)
        {
            MainThreadCall.SafeCallback(step);
        }
    }

    protected void ReportRevenueOf(AdMobAdBase unit) =>
        unit.OnAdMobAdPaidEvent += paid => Hear(() => MainGameLogEventAPI.LogAdRevenue(paid.AdValueValue, paid.CurrencyCode ?? ""));
}
