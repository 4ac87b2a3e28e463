/*
 * Plays the pass through its screen and the lobby: counting gained keys, paying free rewards,
 * paying bonuses for a watched ad, and starting over when the week ends. A test begins in the
 * lobby of a fresh game, usually completes some levels by PassSteps, and opens the pass, which
 * then hands out the waiting free rewards by itself. Several tests cut this short by a restart, a
 * closed page or a moved clock, and compare the coins with the constants to see that a reward came
 * exactly once.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Progression;

namespace Carrom.Game.Tests.Progression;

public sealed class PassScreenTests : IDisposable
{
    private const long StartCoins = 100_000;
    private const long FirstFreeCoins = 10_000;
    private const long FirstBonusCoins = 25_000;

    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true }.PastTutorial());

    public PassScreenTests() => _game.EnterLobby();

    private static PassDataMgr Pass => PassDataMgr.GetInstance();

    private static long Coins => UserAssetMgr.GetInstance().CoinNum;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_won_match_is_counted_in_the_lobby_and_opens_the_pass_whose_rewards_are_paid_once()
    {
        // With these 10 keys in hand, the match's keys carry the player over the 16 of level 1.
        Pass.AddExp(10);
        _game.StartStakeMatch();
        Assert.Equal(Winner.Me, _game.PlayStakeMatch());
        _game.WaitUntil(() => _game.ShowsNode("GetPassKeys"));
        _game.Tap("Canvas/ButtonBack");
        _game.WaitForScene(SceneName.Main);
        // Taken after the match is settled, so that its stake does not disturb the sums below.
        long coins = Coins;
        _game.WaitForScene(SceneName.PASS_SCENE);

        _game.Tap(_game.WaitFor<PassVideoPopup>().Node.Find("Canvas/wincontent/ButtonOk"));
        Assert.Equal(coins + FirstFreeCoins, Coins);
        _game.WatchRewardedAd();
        _game.WaitFor<CongratulationsBehaviour>();
        // The bonus is already paid, so this tap may only bring up the tip.
        _game.Tap(Tile(1, "Video"));

        _game.WaitForText(I18nMgr.Text("Pass_TipCollected"));
        Assert.Equal(coins + FirstFreeCoins + FirstBonusCoins, Coins);
    }

    [Fact]
    public void Tips_such_as_a_missing_ad_are_shown_on_the_pass()
    {
        _game.OpenPass();

        E_NOTIFY_TIP_KEY.Post("Tip_Reward_Ad_Loading_Timeout", 3f);

        _game.WaitForText(I18nMgr.Text("Tip_Reward_Ad_Loading_Timeout"), timeoutSeconds: 1f);
    }

    /// <summary>
    /// The game ends before, during or after the handing out of the rewards. Whichever run pays
    /// them, the three levels give 10,000 coins, 2 gems on top of 10, and 20 striker experience.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.05f)]
    [InlineData(3f)]
    public void Free_rewards_are_paid_once_whenever_the_game_ends(float seconds)
    {
        PassSteps.CompletePassLevels(3);
        _game.OpenPass();
        _game.Seconds(seconds);
        _game.Restart();
        _game.EnterLobby();
        _game.OpenPass();
        _game.Seconds(3f);

        Assert.Equal((StartCoins + FirstFreeCoins, 12), (Coins, UserAssetMgr.GetInstance().GemNum));
        Assert.Equal(20, UserPropAssetMgr.GetInstance().Get(PropIds.StrikerExp)!.Num);
    }

    [Fact]
    public void An_ad_left_early_pays_nothing_and_one_watched_pays_even_if_the_player_leaves_at_once()
    {
        PassSteps.CompletePassLevels(1);
        // This marks the free rewards as collected but credits nothing, as the unchanged
        // StartCoins below shows. Only the bonus is left to pay.
        Pass.AwardAllFreeItems();
        _game.OpenPass();
        _game.Tap(Tile(1, "Video"));
        _game.LeaveRewardedAd();
        _game.Seconds(1f);
        // An earned event that comes after the ad was left must not pay, because no bonus is
        // waiting for it any more.
        E_NOTIFY_REWARDADPLAYER_ON_AD_EARNED.Post(AdController.AdRewardedShowScenes.Pass);
        Assert.Equal(StartCoins, Coins);

        _game.Tap(Tile(1, "Video"));
        _game.WatchRewardedAd();
        _game.Tap("ButtonClose");

        Assert.True(_game.WaitForLobby().CameFrom(ToMainScene.FrowWhere.Pass));
        Assert.Equal(StartCoins + FirstBonusCoins, Coins);
        Assert.False(_game.ShowsNode("ButtonPass/RedPoint"));
    }

    [Fact]
    public void A_bonus_taken_while_the_free_reward_is_still_animated_joins_its_celebration()
    {
        PassSteps.CompletePassLevels(1);
        _game.OpenPass();
        _game.Tap(Tile(1, "Video"));
        _game.WatchRewardedAd();
        var celebration = _game.WaitFor<CongratulationsBehaviour>();
        _game.Seconds(4f);

        // Both rewards stand in the one celebration, the free one first, and as the bonus is
        // taken, no popup offers it again.
        Assert.Equal([FirstFreeCoins, FirstBonusCoins], celebration.CurrList!.Select(line => line.num));
        Assert.Equal(StartCoins + FirstFreeCoins + FirstBonusCoins, Coins);
        Assert.Null(Scene.TryGet<PassVideoPopup>());
    }

    [Fact]
    public void The_locked_bonus_of_the_top_level_is_not_offered()
    {
        PassSteps.CompletePassLevels(9);
        _game.OpenPass();
        var celebration = _game.WaitFor<CongratulationsBehaviour>();
        _game.WaitUntil(() => celebration.IsDestroyed);
        // Gives a popup time to appear after the celebration; checked earlier, its absence would
        // prove little.
        _game.Seconds(0.5f);

        Assert.Null(Scene.TryGet<PassVideoPopup>());
    }

    [Fact]
    public void The_theme_page_leads_to_the_pass_and_the_back_key_returns_there()
    {
        _game.OpenTab(LobbyBottomButton.EButtonType.Theme);
        _game.Tap(Scene.Get<ThemePassLevelBehaviour>().Node);
        _game.WaitForScene(SceneName.PASS_SCENE);
        _game.Frames(2);
        _game.Escape();
        _game.WaitForLobby();

        Assert.IsType<AssetsMgrBehaviour>(Scene.Get<LobbyFrameLauncher>().CurrentShow);
    }

    [Fact]
    public void The_lobby_counts_a_gain_once()
    {
        Pass.AddExp(7);
        _game.EnterLobby();
        var bar = Scene.Get<PassLobbyProgress>();
        int ends = 0;
        Assert.True(_game.Shows("0/16"));

        bar.PlayPassAddExpAni(showScene: true, () => ends++);
        _game.WaitUntil(() => ends == 1);
        // With the gain already shown, the callback runs at once: the count is 2 without any
        // further frame.
        bar.PlayPassAddExpAni(showScene: true, () => ends++);

        Assert.Equal(2, ends);
        Assert.True(_game.Shows("7/16"));
    }

    [Fact]
    public void After_its_week_the_open_pass_starts_afresh_and_waiting_rewards_lapse()
    {
        PassSteps.CompletePassLevels(2);
        Pass.AwardAllFreeItems();
        _game.OpenPass();

        // The game's clock starts four and a half days before the week ends, so this lands just
        // inside the next week, with 06d 23h left.
        _game.MoveCalendar(TimeSpan.FromDays(4.5));
        _game.WaitForText("0/16");

        Assert.Contains(_game.VisibleTexts, text => text.StartsWith("06d 23h", StringComparison.Ordinal));
        Assert.Empty(Pass.GetUnRewardItems());
        Assert.False(_game.ShowsNode("ItemStatus3"));
    }

    [Fact]
    public void A_clock_set_back_before_the_week_leaves_the_open_pass_as_it_was()
    {
        PassSteps.CompletePassLevels(2);
        _game.OpenPass();
        var waiting = Pass.GetUnRewardItems().Count;

        // Three days back lies before the start of the week. The time left grows to 07d 11h, more
        // than a whole week, yet level and rewards must stay.
        _game.MoveCalendar(TimeSpan.FromDays(-3));
        _game.Seconds(2);

        Assert.Equal((3, waiting), (Pass.GetPassCurLevel(), Pass.GetUnRewardItems().Count));
        Assert.Contains("07d 11h", _game.VisibleTexts);
    }

    /// <summary>
    /// Tiles stand in rising order from index 0, so level 1 is the first child.
    /// </summary>
    private static Node Tile(int level, string name) => Scene.Get<PassAwardTree>().Node.Find("Content").Children[level - 1].Find(name);
}
