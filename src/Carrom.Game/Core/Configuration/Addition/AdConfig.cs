/*
 * Holds the ad section of the tuning table, which AdditionConfigMgr hands out through its
 * properties. An initializer gives the value for a key that the table lacks; a field without one
 * is then 0 or false.
 */
namespace Carrom.Game.Core;

/// <summary>When ads load and show, and from which network. Gaps, spans and cool-downs are in seconds.</summary>
public sealed class AdConfig
{
    public bool showinterstitial;
    public bool showbanner;
    public int silentinterstitialcd;
    public int interstitialbout;
    public int localinterstitialbout = 10;
    public int interstitialgap;
    public int bannerbout;
    public int silentinterstitialload;
    /// <summary>
    /// An explicit null stays null for the banner, while the manager turns it into "admob" for the
    /// two below.
    /// </summary>
    public string? firstbannerad = "admob";
    public string? firstrewardedadshow = "unity";
    public string? firstinterstitialadshow = "unity";
    public int onearewardedadfailedreloadspan = 180;
    public int tworewardedadsfailedreloadspan = 60;
    public int oneainterstitialdfailedreloadspan = 180;
    public int twointerstitialadsfailedreloadspan = 60;
    public bool onlinebannersupport = true;
    public bool unityadsupport = true;
    public bool admobadsupport = true;
    public int enter_game_interstitial_bout;
    public int bannerreloadspan = 30;
    public bool bannerreload = true;
}
