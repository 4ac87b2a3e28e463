/*
 * Checks how boards, tokens and bottles are bought, tried, equipped and offered. The shop tests
 * set Coins, tap through a panel and read the result from Profile, with a Restart to show that it
 * was stored. The offer tests open a panel through UIManager and collect its answers in a list, so
 * that both the answer and the number of answers are checked.
 */
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class SkinTests : AtHome
{
    /// <summary>
    /// The price is 20,000,000: one coin less changes neither the balance nor board 1. An ad puts
    /// board 3 in use just like buying does, and only the restart below tells them apart.
    /// </summary>
    [Theory]
    [InlineData(20_000_000, "btnUseCoin", 0, 3, true)]
    [InlineData(19_999_999, "btnUseCoin", 19_999_999, 1, false)]
    [InlineData(0, "btn_Change", 0, 3, false)]
    public void A_board_is_bought_for_good_or_tried_for_an_hour(long coins, string button, long coinsLeft, int board, bool isKept)
    {
        Coins = coins;
        Game.TapLudo("btn_changeMap", "mapTogger_3", button);
        if (button == "btn_Change")
        {
            Game.WatchRewardedAd();
        }

        Assert.Equal((coinsLeft, board, board == 3), (Coins, Profile.GetCurrentMapId(), Game.ShowsNode("btnUsing")));
        // One minute past the hour is enough to end a trial, while a bought board stays usable.
        Restart(away: TimeSpan.FromMinutes(61));
        Assert.Equal(isKept, Profile.CanUseMap(3));
    }

    [Fact]
    public void An_owned_board_is_equipped_and_the_red_dot_goes_when_all_were_looked_at()
    {
        Profile.GotNewMap(2, hours: 0, bought: true);
        Game.TapLudo("btn_changeMap", "mapTogger_2", "btnUseIt", "btnClose");
        Assert.True(Game.ShowsNode("btn_changeMap/rednew"));

        // Range(3, 5) gives boards 3 to 7. Together with board 2 from the visit before, these
        // looks make the red dot go.
        Game.TapLudo(["btn_changeMap", .. Enumerable.Range(3, 5).Select(board => $"mapTogger_{board}"), "btnClose"]);
        Assert.False(Game.ShowsNode("btn_changeMap/rednew"));
        Restart();
        Assert.Equal(2, Profile.GetCurrentMapId());
    }

    /// <summary>
    /// Being in use and being owned are separate: token 2 is free and gets equipped, yet
    /// CanOwnChess stays false for it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "btn_ok", 0, 2, false)]
    [InlineData(10, 5_000_000, "btnUseCoin", 0, 10, true)]
    [InlineData(5, 4_999_999, "btnUseCoin", 4_999_999, 1, false)]
    public void Tokens_are_free_or_bought(int skin, long coins, string button, long coinsLeft, int inUse, bool isOwned)
    {
        Coins = coins;
        Game.TapLudo("btn_chesstype", $"Toggle_chess_{skin}", button);
        Restart();
        Assert.Equal((coinsLeft, inUse, isOwned), (Coins, Profile.GetCurrentChessId(), Profile.CanOwnChess(skin)));
    }

    [Theory]
    [InlineData(UIName.GAME_PROMOTE_ONE_MAP, 40_000_000, "btnUseCoin", true, 8)]
    [InlineData(UIName.GAME_PROMOTE_ONE_MAP, 0, "btn_Change", true, 8)]
    [InlineData(UIName.GAME_PROMOTE_ONE_MAP, 0, "btn_Change", false, 1)]
    [InlineData(UIName.GAME_PROMOTE_BOTTLE, 990, "btnUseCoin", true, 2)]
    [InlineData(UIName.GAME_PROMOTE_BOTTLE, 0, "btn_withAds", true, 2)]
    [InlineData(UIName.GAME_PROMOTE_BOTTLE, 0, "btnClose", false, 1)]
    public void An_offer_answers_once_and_closes(string panel, long coins, string button, bool isTaken, int inUse)
    {
        var answers = new List<bool>();
        bool isBoard = panel == UIName.GAME_PROMOTE_ONE_MAP;
        Coins = coins;
        if (!isTaken)
        {
            RunOutOfAds();
        }

        _ = isBoard
            ? UIManager.Instance.OpenUIWithCallBack<PanelPromotOneMap>(panel, null, answers.Add)
            : UIManager.Instance.OpenUIWithCallBack<PromoteOneBottle>(panel, null, answers.Add);
        Game.TapLudo(button);
        // A taken offer with no coins is one paid for by an ad. The rows with coins hold the exact
        // price, so the balance ends at 0 in every case.
        if (isTaken && coins == 0)
        {
            Game.WatchRewardedAd();
        }

        Assert.Equal([isTaken], answers);
        Assert.Equal((0, inUse, false), (Coins, isBoard ? Profile.GetCurrentMapId() : Profile.Data.CurrentBottle, IsOpen(panel)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_coin_offer_starts_its_ad_after_five_seconds_unless_declined(bool waits)
    {
        var answers = new List<bool>();
        var panel = UIManager.Instance.Open<PanelAskToTakeCoin>(UIName.GAME_TAKE_BOARD_COIN, (Action<bool>)answers.Add)!;
        var decision = panel.Show();
        Game.Seconds(4.5f);
        // After 4.5 of the 5 seconds the countdown reads 1 and no ad may be open yet.
        Assert.Equal((true, null), (Game.Shows(I18N.Text("wait_time_watchad", 1)), Game.Ads.Card));

        (waits ? Game.WatchRewardedAd : (Action)(() => Game.Tap("btn_close")))();
        // The answer arrives twice over, as the result of Show and through the callback, and both
        // must agree.
        Assert.Equal(waits, Game.Await(decision));
        Assert.Equal([waits], answers);
    }
}
