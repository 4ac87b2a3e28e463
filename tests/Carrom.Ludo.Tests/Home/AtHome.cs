namespace Carrom.Ludo.Tests;

/// <summary>A test that begins on the home screen, with no ads but rewarded ones, and hears which games are asked for.</summary>
public abstract class AtHome() : InLudo(new() { OnlyRewardedAds = true })
{
    protected static GlobalInfo Profile => GlobalInfo.Instance;

    protected List<EnterGameWithParam> Starts { get; } = [];

    protected long Coins
    {
        get => Host.GetCoins();
        set => Profile.UpdatePlayerCoin((int)(value - Coins));
    }

    protected static bool IsOpen(string panel) => UIManager.Instance.HasActiveWithName(panel);

    /// <summary>Uses up the loaded rewarded ad, and lets no other load.</summary>
    protected void RunOutOfAds()
    {
        Game.Ads.Unfilled.Add(Platform.AdKind.Rewarded);
        AdsHelper.GetInstance().ShowReward();
        Game.LeaveRewardedAd();
    }

    protected override LudoHost Enter()
    {
        var host = base.Enter();
        GameEventCenter.GetInstance().AddListener<EnterGameWithParam>(E_SWITCH_LAYER, Starts.Add);
        return host;
    }
}
