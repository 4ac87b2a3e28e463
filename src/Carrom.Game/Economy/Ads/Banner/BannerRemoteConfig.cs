namespace Carrom.Game.Economy;

/// <summary>The remote values that override the shipped banner settings.</summary>
public sealed class BannerRemoteConfig
{
    public int bannerboutthreshold;
    public bool bannerautoreload = true;
    public int bannerautoreloadspan = 30;
}
