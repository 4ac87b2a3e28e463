/*
 * Tests the home page of the lobby: entering a room with or without enough coins, coming back from
 * a match or from Ludo, and the season, light and Lucky7 buttons. Most tests set the wallet or a
 * manager directly and then act through OnRoomSelected, a tap or a new entry to the lobby. What
 * follows is read from the scene, from recorded events or from the reported statistics.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Match;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using static Carrom.Game.Core.ToMainScene;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Lobby;

public sealed class LobbyHomeTests
{
    /// <summary>
    /// A missing amount costs one gem for each 10,000 coins begun: 1 coin costs one of the three
    /// gems and 25,001 cost all three. After an exchange the match no longer counts as chosen in
    /// the room selector, although the call says so.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(1, 2, false)]
    [InlineData(25_001, 0, false)]
    public void A_room_is_entered_with_its_exact_fee_or_after_an_exchange_of_gems(long missing, long gemsLeft, bool countsAsChosen)
    {
        using var game = LobbySteps.StartInLobby();
        var home = game.EnterLobby();
        var room = RobotSteps.SelectRoom(PlayMode.DiscPoolMode, 1);
        (Wallet.CoinNum, Wallet.GemNum) = (room.EntryFee - missing, 3);

        home.OnRoomSelected(room, fromTutorial: false, fromRoomSelector: true);
        // The question about the exchange appears just when coins are missing; with the exact fee
        // the match starts at once.
        if (missing > 0)
        {
            game.Tap("buttonOK");
        }

        game.WaitForScene(SceneName.ONLINE_SCENE);
        Assert.Equal((gemsLeft, countsAsChosen), (Wallet.GemNum, GlobalInfo.Instance.matchFromRoomSelector));
    }

    [Fact]
    public void Ludo_runs_without_the_hosts_ads_and_returns_as_if_from_the_splash()
    {
        using var game = LobbySteps.StartInLobby(new());
        game.EnterLobby();
        game.WaitUntil(() => AdMgr.GetInstance().IsBannerShown());
        // Clears the day on which the free coins were last offered, so that the popup is due on
        // the return.
        PlayerPrefsHelper.SetString(PlayerPrefKey.KEY_FREECOINS_POP_DONE_DATE, "");

        game.Tap("ButtonSubGame");
        game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
        Assert.False(AdMgr.GetInstance().IsBannerShown());
        Ludo.Core.GameEntry.Exit();

        // The guides end before the page is first shown, and the day's free coins must still be offered.
        Assert.True(game.WaitForLobby().CameFrom(FrowWhere.SplashScene));
        game.WaitFor<FreeCoinsPopup>();
        // The host's banner, which was hidden while Ludo ran, must come back as well.
        game.WaitUntil(() => AdMgr.GetInstance().IsBannerShown());
    }

    [Fact]
    public void Too_few_coins_and_too_few_gems_lead_to_the_shop()
    {
        using var game = LobbySteps.StartInLobby();
        var home = game.EnterLobby();
        var room = RoomMgr.GetInstance().GetRoomEntranceInfosByType(1).Rooms.MaxBy(entry => entry.Key).Value;
        (Wallet.CoinNum, Wallet.GemNum) = (room.EntryFee - 25_001, 2);

        // Missing 25,001 coins would cost three gems and the wallet has two, so the shortage
        // dialog opens instead of the exchange.
        home.OnRoomSelected(room, fromTutorial: false, fromRoomSelector: true);
        Assert.Equal(25_001, game.WaitFor<NotEnoughCoin>().lack);
        game.Tap("buynow");
        game.WaitUntil(() => Scene.Get<LobbyFrameLauncher>().CurrentShow is LobbyShop);

        // The shortage is reported once as too few coins and not as bankruptcy.
        Assert.Equal((1, 0), (LobbyRig.TimesReported("LobbyCoinNotEnough"), LobbyRig.TimesReported("LobbyCoinBankrupt")));
    }

    /// <summary>
    /// The outcomes exclude each other in this order: a needed guide comes first, even with the
    /// chooser and 15 bouts, and then the chooser opens again. Otherwise the rating is asked at 15
    /// bouts, while at 14 just the event about the closed chooser is posted.
    /// </summary>
    [Theory]
    [InlineData(true, true, 15, E_LOBBY_RETURN_FROM_MATCH_SCENE_END_GAME_AND_NEED_GUIDE, false, false)]
    [InlineData(false, true, 15, null, true, false)]
    [InlineData(false, false, 15, null, false, true)]
    [InlineData(false, false, 14, E_LOBBY_RETURN_FROM_MATCHSCENE_AND_ROOMSELECTOR_CLOSED, false, false)]
    public void A_won_match_leads_to_the_guide_the_rooms_or_the_rating(
        bool needGuide, bool fromChooser, int bouts, ZariEventType? posted, bool reopensRooms, bool asksRating)
    {
        using var game = LobbySteps.StartInLobby();
        (GlobalInfo.Instance.matchFromRoomSelector, Wallet.TotalBout) = (fromChooser, bouts);
        var heard = LobbyRig.Record(
            E_LOBBY_RETURN_FROM_MATCH_SCENE_END_GAME_AND_NEED_GUIDE, E_LOBBY_RETURN_FROM_MATCHSCENE_AND_ROOMSELECTOR_CLOSED);

        game.EnterLobby(new ToMainScene { frowWhere = FrowWhere.MatchScene_EndGame, winner = Winner.Me, needGuide = needGuide });

        // The cast to a nullable type makes an empty list give null; without it the result would
        // be the enum's default value, which looks like an event.
        Assert.Equal(posted, heard.Cast<ZariEventType?>().SingleOrDefault());
        Assert.Equal((reopensRooms, asksRating), (Scene.TryGet<RoomSelector>() is not null, PlayerPrefsHelper.GetBool("AutoRateUs")));
    }

    /// <summary>
    /// Season 1 needs version 99.0.0, far above the running one, and leads to the update dialog.
    /// Season 0 has not begun and shows a tip instead.
    /// </summary>
    [Theory]
    [InlineData(1, "99.0.0", true)]
    [InlineData(0, "", false)]
    public void A_season_that_cannot_be_played_asks_for_an_update_or_says_that_it_has_not_begun(int season, string needs, bool isOutdated)
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterLobby();
        PeakShotMgr.GetInstance().InnerPeakShotSeason = new(season, needs, 0, 0, 0);

        game.Tap("ButtonPeakshot");
        game.Seconds(1);

        Assert.Equal(isOutdated, Scene.TryGet<GameOutdated>() is not null);
        Assert.Equal(!isOutdated, game.Shows(I18nMgr.Text("Tip_Season_No_Start")));
    }

    [Fact]
    public void The_lights_run_over_the_cards_in_turn_and_come_round_again()
    {
        using var game = LobbySteps.StartInLobby();
        // Each time is measured from the start of the light before. Robot follows Peakshot after
        // 4.25 seconds, Person comes 0.25 later and Peakshot again after another 0.25, so a round
        // takes 4.75 seconds.
        foreach (var (card, seconds) in new[] { ("Peakshot", 0f), ("Robot", 4.25f), ("Person", 0.25f), ("Peakshot", 0.25f) })
        {
            var light = Scene.Find($"Button{card}/LightSkeletonGraphic").Get<Animator>();
            float start = Clock.Unscaled;
            // The limit on NormalizedTime catches a light that has just started and passes over
            // one that is still running from before.
            game.WaitUntil(() => light.IsPlaying && light.NormalizedTime < 0.2f);
            Assert.Equal(seconds, Clock.Unscaled - start, 0.15f);
        }
    }

    [Fact]
    public void The_Lucky7_dot_comes_back_with_the_next_free_play()
    {
        using var game = LobbySteps.StartInLobby();
        // Marks the button as already visited, so that the dot depends on the free play alone.
        GlobalInfo.Instance.isLobbyHomeLucky7Clicked = true;

        Scene.Get<LobbyLucky7Button>().Refresh(canFreePlay: false, Clock.Now.AddSeconds(3));
        game.Seconds(2.5f);
        Assert.False(game.ShowsNode("ButtonLucky7/RedPoint"));
        // The free play is due after 3 seconds. The dot is still off at 2.5 and must be on by 4.1,
        // which leaves the button about a second to notice.
        game.Seconds(1.6f);
        Assert.True(game.ShowsNode("ButtonLucky7/RedPoint"));
    }
}
