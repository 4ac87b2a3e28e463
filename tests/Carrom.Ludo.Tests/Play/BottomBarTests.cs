/*
 * Works the controls around the board: skipping the computer, getting a six, handing a seat over,
 * restarting, quitting, the settings and changing seats. Most tests begin from a set position, tap
 * a control and then look at the board or at shared values such as Clock and Define. Where an ad's
 * outcome matters, WaitForRewardedAd comes before the tap, so that a missing ad cannot be mistaken
 * for a refusal.
 */
using Carrom.Ludo.Views;
using Carrom.Platform;
using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Ludo.Tests;

public sealed class BottomBarTests : AtTheBoard
{
    [Fact]
    public void Skipping_needs_a_whole_ad_and_then_hurries_the_computer()
    {
        Game.StartLudoGame(LudoGame("P-C-", GameMode.Computer));
        WaitForRewardedAd();
        Game.TapLudo("btnSkipAI");
        Game.LeaveRewardedAd();
        // The ad that was left is used up, so the second try needs another one loaded first.
        WaitForRewardedAd();
        Assert.False(Game.ShowsNode("btnSkipAI/img_select"));

        Game.TapLudo("btnSkipAI");
        Game.WatchRewardedAd();
        Game.PlayLudoTurn(roll: 2);
        Game.WaitUntil(() => Clock.TimeScale > 1f);
        Assert.True(Game.ShowsNode("btnSkipAI/img_select"));
    }

    // A kill with the card still open, after the ad said that it was watched, leaves "Continue game" with what it gave.
    [Theory]
    [InlineData("btnGetSix")]
    [InlineData("btnSkipAI")]
    [InlineData("roleHead0/isDelegate")]
    public void What_an_ad_gives_the_game_is_kept_from_the_moment_the_ad_reports_that_it_was_watched(string button)
    {
        // With the free six switched off, btnGetSix has to ask for an ad like the other two
        // buttons.
        Game.ResumeLudoGame(LudoGame("P-C-", GameMode.Computer), "9 0 0 0", data => data.IsMagicDiceFree = false);
        WaitForRewardedAd();
        Game.TapLudo(button);
        var card = (RewardedAdCard)Game.WaitForAd(AdKind.Rewarded);
        Game.WaitUntil(() => card.IsEarned);

        Kill();
        Game.TapLudo("btn_continue");
        Game.WaitForLudoBoard();
        // The board appears before the game takes input, so the buttons have to wait for this.
        Game.WaitUntil(() => JudgeSystem.AcceptsChosenDice);
        if (button == "btnGetSix")
        {
            Game.TapLudo("btnGetSix");
            // No ad card and an open dice panel together show that the six already paid for is
            // still there to use.
            Assert.Equal((null, true), (Game.Ads.Card, IsOpen(UIName.WATCH_AD_DICE)));
        }
        else if (button == "btnSkipAI")
        {
            Assert.True(Game.ShowsNode("btnSkipAI/img_select"));
        }
        else
        {
            // Handing the seat over again asks for no second ad.
            Game.TapLudo(button);
            Game.Seconds(1f);
            Assert.Null(Game.Ads.Card);
        }
    }

    [Fact]
    public void A_seat_that_is_handed_over_plays_by_itself()
    {
        // One token is already out, so seat 0 has something to move whatever it rolls.
        Game.ResumeLudoGame(LudoGame("P-P-"), "3 0 0 0");
        var before = LudoToken(0, 0).Node.LocalPosition;
        Game.TapLudo("roleHead0/isDelegate");
        WaitForTurn(2);
        Assert.NotEqual(before, LudoToken(0, 0).Node.LocalPosition);
    }

    /// <summary>
    /// The stake is 1,000. A balance of 1,500 pays it and leaves 500; 400 is too little, so an ad
    /// decides and the balance stays as it was.
    /// </summary>
    [Theory]
    [InlineData(1500, "", true, 500)]
    [InlineData(400, "watched", true, 400)]
    [InlineData(400, "left", false, 400)]
    [InlineData(400, "none", false, 400)]
    public void A_restart_costs_the_stake_or_an_ad(int balance, string ad, bool restarts, int balanceAfter)
    {
        Coins = balance;
        Game.ResumeLudoGame(LudoGame("P-C-", GameMode.Computer, stake: 1000), "9 0 0 0");
        WaitForRewardedAd();
        if (ad == "none")
        {
            RunOutOfAds();
        }

        Game.TapLudo("btnRestart", "btn_yes");
        SeeAd(ad);
        Game.Seconds(1.5f);

        Assert.Equal(balanceAfter, Coins);
        // A restart shows 0% because the 9 steps of the resumed game are gone. When it falls
        // through the board is left, so there is no button and the expected text is null.
        Assert.Equal(restarts ? "0%" : null, BattleViews.GetSixButton is null ? null : TextAt(BattleViews.Head("0")!.Node, "text_precent"));
    }

    [Theory]
    [InlineData("btnQuit", "btn_no", true)]
    [InlineData("btnQuit", "btn_yes", false)]
    [InlineData("btnRestart", "btn_yes", false)]
    public void The_question_to_play_on_waits_for_another_question(string button, string answer, bool isAsked)
    {
        // The roll of 1 takes the last token from 56 to 57, which finishes seat 0 while two others
        // can still play. That raises the question to play on just as the tapped button asks its
        // own.
        Game.ResumeLudoGame(LudoGame("PPP-"), "56 57 57 57");
        Game.PlayLudoTurn(roll: 1);
        Game.Tap(button);
        Game.Seconds(1);
        Game.Tap(answer);
        Game.Seconds(1);

        // Only "no" to quitting returns to the game, so only then is the waiting question shown.
        // Leaving or restarting drops it.
        Assert.Equal(isAsked, Game.Shows("Keep playing?"));
        if (isAsked)
        {
            Game.TapLudo("btn_yes");
            WaitForTurn(1);
        }
    }

    [Fact]
    public void Settings_are_stored_and_the_speed_is_only_for_local_games()
    {
        Game.StartLudoGame(LudoGame("PP--"));
        Game.TapLudo("btnSetting", "toggleInstanceDice", "toggleShake");
        Assert.Equal(["Token speed - Fast"], Game.VisibleTexts.Where(text => text.StartsWith("Token speed", StringComparison.Ordinal)));
        Game.TapLudo("btn_close");
        Assert.Equal((false, 0, 2f), (LudoDie(0).CanTouch, Define.VIBRATION_STATE, Define.CHESSMAN_WALK_SPEED));

        Game.StartLudoGame(LudoGame("P-C-", GameMode.Computer));
        Game.TapLudo("btnSetting");
        Assert.False(Game.ShowsNode("sliderChessmanSpeed"));
        Game.TapLudo("btn_close");
        // The local game's speed of 2 must not carry over: a computer game hides the slider and
        // walks at 1.
        Assert.Equal(1f, Define.CHESSMAN_WALK_SPEED);
    }

    [Fact]
    public void A_seat_can_join_and_leave_but_two_always_stay()
    {
        Game.StartLudoGame(LudoGame("P-P-"));
        E_OPEN_CHANGE_PLAYER_VIEW.Post();
        Assert.False(Game.ShowsNode("player0/btnBig"));
        Game.TapLudo("player1/btnBig");
        Game.Seconds(0.5f);
        E_OPEN_CHANGE_PLAYER_VIEW.Post();
        // Seat 1 has joined, so three seats play and seat 0 may leave; the turn then goes to seat
        // 1.
        Game.TapLudo("player0/btnSmall");

        WaitForTurn(1);
        Game.Seconds(0.5f);
        Assert.Equal((false, true), (LudoToken(0, 0).Node.Active, LudoToken(1, 0).Node.Active));
    }
}
