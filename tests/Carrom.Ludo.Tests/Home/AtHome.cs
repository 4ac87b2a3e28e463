namespace Carrom.Ludo.Tests;

/// <summary>A test that begins on the home screen, with no ads but rewarded ones, and hears which games are asked for.</summary>
public abstract class AtHome : IDisposable
{
    protected AtHome() => Host = Enter();

    protected static GlobalInfo Profile => GlobalInfo.Instance;

    protected HeadlessGame Game { get; } = HeadlessGame.StartEmpty(new() { OnlyRewardedAds = true });

    protected LudoHost Host { get; private set; }

    protected List<EnterGameWithParam> Starts { get; } = [];

    protected long Coins
    {
        get => Host.GetCoins();
        set => Profile.UpdatePlayerCoin((int)(value - Coins));
    }

    public void Dispose() => Game.Dispose();

    protected static bool IsOpen(string panel) => UIManager.Instance.HasActiveWithName(panel);

    protected void Restart(TimeSpan away = default, Action? whileStopped = null)
    {
        Game.Restart(away, whileStopped);
        Host = Enter();
    }

    /// <summary>Uses up the loaded rewarded ad, and lets no other load.</summary>
    protected void RunOutOfAds()
    {
        Game.Ads.Unfilled.Add(Platform.AdKind.Rewarded);
        AdsHelper.GetInstance().ShowReward();
        Game.LeaveRewardedAd();
    }

    private LudoHost Enter()
    {
        var host = Game.EnterLudo();
        GameEventCenter.GetInstance().AddListener<EnterGameWithParam>(E_SWITCH_LAYER, Starts.Add);
        return host;
    }
}
