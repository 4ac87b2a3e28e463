/*
 * Walks one player through the whole game in a single long test, in which each step starts from
 * the lobby that the step before left behind. The steps share the wallet, the saves and the
 * running scene, so their order matters: the won first match, for example, earns the keys that
 * later open a pass level. Steps that come back to the lobby usually end with CloseOffers, since
 * an offer left open would catch the next tap. At the end the game is restarted, and coins,
 * striker and backup setting must be as they were.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Progression;
using static Carrom.Game.Lobby.LobbyBottomButton;
using static Carrom.Game.Modes.Lucky7Mgr;
using static Carrom.Game.Tests.Economy.EconomyRig;
using static Carrom.Game.Tests.Lobby.ThemeRig;
using static Carrom.Headless.ThemeSteps;

namespace Carrom.Game.Tests.Lobby;

/// <summary>A new player's first hour, by pointer and with the ads on, from an empty data folder to the way out and back.</summary>
public sealed class FirstVisitTests
{
    [Fact]
    public void A_new_player_learns_tries_every_screen_quits_and_finds_it_all_again()
    {
        using var game = HeadlessGame.Start();

        PlayTheTutorial(game);
        PlayTheFirstMatch(game);
        // Disc pool is left out here because PlayTheFirstMatch has already been through one of its
        // rooms.
        foreach (string rules in (string[])["ButtonCarrom", "ButtonFreestyle"])
        {
            ChooseARoomAndLeaveIt(game, rules);
        }

        foreach (string rules in (string[])["ButtonCarrom", "ButtonFreestyle", "ButtonDiscpool"])
        {
            PlayAFriend(game, rules);
        }

        PlayTheFirstPeakShotLevel(game);
        RollLucky7(game);
        int striker = BuyCoinsAndAStriker(game);
        VisitTheMissionsAndThePass(game);
        BackUp(game);
        PlayLudoAndLeave(game);
        LookAround(game);

        // The balance is read at the last moment, as the steps before it spend and earn coins.
        long coins = Wallet.CoinNum;
        game.Tap("Quit");
        game.Tap("YesButton");
        // The confirmed quit is a request on the loop, so the test has to wait for it before it
        // restarts the game.
        game.WaitUntil(() => game.Loop.IsQuitRequested);

        game.Restart();
        game.WaitForLobby();
        Assert.Equal((coins, striker, true), (Wallet.CoinNum, Wallet.StrikerUsing, GameDataBackupMgr.GetInstance().IsAutoBackupOpened));
    }

    private static void PlayTheTutorial(HeadlessGame game)
    {
        game.WaitForTutorial();
        game.Drag("MySlider/Handle Slide Area/Handle", new Vector2(120f, 0f));
        game.Flick(new Vector2(0f, 0.5f));
        // The second shot is aimed by TutorialShot, while the first is a plain flick upwards.
        game.Flick(game.TutorialShot());
        game.WaitFor<TutorialEndDialog>();
        game.Escape();
        game.Tap("ButtonPlay");
    }

    // The lobby sends a new player straight on to the cheapest disc pool room.
    private static void PlayTheFirstMatch(HeadlessGame game)
    {
        // The balance is taken before the wait, because the entry fee has been paid by the time
        // the break begins.
        long coins = Wallet.CoinNum;
        WaitForTheBreak(game);
        var room = RoomMgr.GetInstance().SelectedRoomConfig!;
        Assert.Equal(((int)PlayMode.DiscPoolMode, coins - room.EntryFee), (room.room_type, Wallet.CoinNum));

        game.PlayStakeMatch();
        ReturnFromResult(game);
        // The player did not pick this room in the chooser, so the chooser must not open on the
        // return. After ChooseARoomAndLeaveIt it does.
        Assert.Null(Scene.TryGet<RoomSelector>());
        CloseOffers(game);
    }

    private static void ChooseARoomAndLeaveIt(HeadlessGame game, string rules)
    {
        game.Tap("ButtonRobot");
        game.Tap(rules);
        // The cards share the name "Card", so the room is found by its position, as the last
        // button of that name in the chooser.
        game.Tap(game.WaitFor<RoomSelector>().Node.AllInChildren<Button>().Last(button => button.Node.Name == "Card").Node);
        WaitForTheBreak(game);
        game.GiveUpMatch();
        ReturnFromResult(game);

        // The chooser is open again after a match that was started from it, and has to be left
        // before the lobby can be used.
        game.Tap("Bottom/ButtonBack");
        game.WaitUntil(() => Scene.TryGet<RoomSelector>() is null);
        CloseOffers(game);
    }

    private static void WaitForTheBreak(HeadlessGame game)
    {
        game.WaitForScene(SceneName.ONLINE_SCENE);
        game.WaitForStriker();
    }

    private static void ReturnFromResult(HeadlessGame game)
    {
        game.WaitForStakeResult();
        game.Tap("ButtonBack");
        game.WaitForLobby();
    }

    /// <summary>
    /// Plays a local match against a friend. Giving it up leads straight to the lobby, without the
    /// stake result that ReturnFromResult waits for.
    /// </summary>
    private static void PlayAFriend(HeadlessGame game, string rules)
    {
        game.Tap("ButtonPerson");
        game.Tap(rules);
        game.WaitForScene(SceneName.LOCAL_SCENE);
        game.Pot(11);
        game.GiveUpMatch();
        game.WaitForLobby();
        CloseOffers(game);
    }

    private static void PlayTheFirstPeakShotLevel(HeadlessGame game)
    {
        long coins = Wallet.CoinNum;
        game.Tap("ButtonPeakshot");
        game.Tap("ButtonTutorial");
        game.WaitForNextLevel();
        game.SolveLevel();
        game.WaitUntil(() => game.ShowsNode("ButtonNext"));
        game.Tap("wincontent/Close");
        game.WaitForLevelMap();
        // The size of the reward is left open; the level just has to pay something.
        Assert.True(Wallet.CoinNum > coins);

        game.Escape();
        game.WaitForLobby();
        CloseOffers(game);
    }

    // The table teaches itself on the first visit: a range, then the roll.
    private static void RollLucky7(HeadlessGame game)
    {
        var table = game.OpenLucky7(skipsGuide: false);
        game.WaitUntil(() => table.IsGuide);
        game.PickRange(BetRangeEnum.TwoToSix);
        game.RollLucky7();
        // The verdict and the return to the table must both have passed before the back button is
        // tapped.
        game.WaitForLucky7Verdict();
        game.WaitForLucky7Table();

        game.Tap("ButtonBack");
        game.WaitForLobby();
        CloseOffers(game);
    }

    private static int BuyCoinsAndAStriker(HeadlessGame game)
    {
        long coins = Wallet.CoinNum;
        game.OpenTab(EButtonType.Shop);
        game.Tap("Coin1/Button");
        game.AnswerPurchase();
        // The purchase has two effects, more coins and no banner. Waiting for both keeps the next
        // taps from starting halfway through.
        game.WaitUntil(() => Wallet.CoinNum > coins && !AdMgr.GetInstance().IsBannerShown());

        game.OpenTab(EButtonType.Theme);
        // The striker is looked up after the purchase, when the wallet has been topped up for the
        // exchange.
        int striker = FirstLocked(PropTypes.Striker);
        game.TapCard(striker);
        game.TapAndSettle("ExchangeButton");
        // Buying also puts the striker in use. Its id is returned so that the test can look for it
        // again after the restart.
        Assert.Contains("In use", TextsOn(CardOf(striker)));

        game.OpenTab(EButtonType.Home);
        return striker;
    }

    private static void VisitTheMissionsAndThePass(HeadlessGame game)
    {
        game.OpenMissionTree();
        game.Tap("Canvas/ButtonBack");
        game.WaitForLobby();
        CloseOffers(game);

        // The keys of the won match have opened a level, whose bonus the pass offers for an ad.
        game.OpenPass();
        game.WaitFor<PassVideoPopup>();
        // Escape turns down the ad for the bonus, and the pass itself is then closed by its own
        // button.
        game.Escape();
        game.Tap("ButtonClose");
        game.WaitForLobby();
        CloseOffers(game);
    }

    private static void BackUp(HeadlessGame game)
    {
        game.AskForBackup();
        game.AcceptLogin();
        game.Tap("Buttons/Button1");
        game.WaitFor<CongratulationsBehaviour>();
        // The congratulations go away by themselves, so the step waits for that instead of
        // tapping.
        game.WaitUntil(() => Scene.TryGet<CongratulationsBehaviour>() is null);
    }

    private static void PlayLudoAndLeave(HeadlessGame game)
    {
        game.Tap("ButtonSubGame");
        game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
        game.StartLudoComputerGame();
        game.PlayLudoTurn();

        // Home after a game that was not won, Ludo shows its tokens once, and then the setup for another game.
        game.TapLudo("btnQuit", "btn_yes");
        game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
        game.WaitFor<Ludo.Views.PanelSelectChessView>();
        game.TapLudo("PanelSelectChess/content/btn_close");
        game.WaitFor<Ludo.Views.PanelComputerView>();
        // Three taps in a row: close the setup, ask to quit, and confirm.
        game.TapLudo("PanelComputer/content/btn_close", "btn_quit", "btn_yes");
        game.WaitForLobby();
        CloseOffers(game);
    }

    private static void LookAround(HeadlessGame game)
    {
        // Home comes last because the profile and the buttons below are reached from there.
        foreach (var tab in new[] { EButtonType.MoreGame, EButtonType.Social, EButtonType.Theme, EButtonType.Shop, EButtonType.Home })
        {
            game.OpenTab(tab);
        }

        game.OpenProfile();
        game.Tap("ButtonBack");
        var home = game.WaitForLobby();
        CloseOffers(game);
        // Each of these opens a popup over the home page that Escape must close, the question
        // about quitting included.
        foreach (string button in new[] { "ButtonSetting", "Quit", "ButtonRobot" })
        {
            game.Tap(button);
            game.WaitUntil(() => home.HasPopup);
            game.Seconds(1);
            game.Escape();
            game.WaitUntil(() => !home.HasPopup);
        }

        // With no popup left, Escape must do nothing: the home page stays, no question opens and
        // no quit is requested.
        game.Escape();
        game.Seconds(1);
        Assert.Equal((false, false, false), (home.IsDestroyed, home.HasPopup, game.Loop.IsQuitRequested));
    }

    /// <summary>Declines whatever the lobby offers by itself after a return.</summary>
    private static void CloseOffers(HeadlessGame game)
    {
        // The ad card has to be gone first. The pause then gives an offer time to appear before
        // Escape closes it; if none came, Escape has no effect on the bare home page.
        game.WaitUntil(() => game.Ads.Card is null);
        game.Seconds(1.5f);
        game.Escape();
        game.Seconds(0.5f);
    }
}
