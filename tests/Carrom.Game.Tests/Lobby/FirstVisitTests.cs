using Carrom.Game.Match;
using static Carrom.Game.Lobby.LobbyBottomButton;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Lobby;

/// <summary>A new player's first sitting, by pointer and with the ads on, from an empty data folder to the way out.</summary>
public sealed class FirstVisitTests
{
    [Fact]
    public void A_new_player_learns_plays_the_robot_and_a_friend_looks_around_and_quits()
    {
        using var game = HeadlessGame.Start();

        PlayTheTutorial(game);
        PlayTheFirstMatch(game);
        ChooseARoomAndLeaveIt(game);
        PlayAFriend(game);
        LookAround(game);

        game.Tap("Quit");
        game.Tap("YesButton");
        game.WaitUntil(() => game.Loop.IsQuitRequested);
    }

    private static void PlayTheTutorial(HeadlessGame game)
    {
        game.WaitForTutorial();
        game.Drag("MySlider/Handle Slide Area/Handle", new Vector2(120f, 0f));
        game.Flick(new Vector2(0f, 0.5f));
        game.Flick(game.TutorialShot());
        game.WaitFor<TutorialEndDialog>();
        game.Escape();
        game.Tap("ButtonPlay");
    }

    // The lobby sends a new player straight on to the cheapest disc pool room.
    private static void PlayTheFirstMatch(HeadlessGame game)
    {
        long coins = Wallet.CoinNum;
        WaitForTheBreak(game);
        var room = RoomMgr.GetInstance().SelectedRoomConfig!;
        Assert.Equal(((int)PlayMode.DiscPoolMode, coins - room.EntryFee), (room.room_type, Wallet.CoinNum));

        game.PlayStakeMatch();
        ReturnFromResult(game);
        Assert.Null(Scene.TryGet<RoomSelector>());
        CloseOffers(game);
    }

    private static void ChooseARoomAndLeaveIt(HeadlessGame game)
    {
        game.Tap("ButtonRobot");
        game.Tap("ButtonFreestyle");
        game.Tap(game.WaitFor<RoomSelector>().Node.AllInChildren<Button>().Last(button => button.Node.Name == "Card").Node);
        WaitForTheBreak(game);
        game.GiveUpMatch();
        ReturnFromResult(game);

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

    private static void PlayAFriend(HeadlessGame game)
    {
        game.Tap("ButtonPerson");
        game.Tap("ButtonCarrom");
        game.WaitForScene(SceneName.LOCAL_SCENE);
        game.Pot(11);
        game.GiveUpMatch();
        game.WaitForLobby();
        CloseOffers(game);
    }

    private static void LookAround(HeadlessGame game)
    {
        foreach (var tab in new[] { EButtonType.MoreGame, EButtonType.Social, EButtonType.Theme, EButtonType.Shop, EButtonType.Home })
        {
            game.OpenTab(tab);
        }

        game.OpenProfile();
        game.Tap("ButtonBack");
        var home = game.WaitForLobby();
        CloseOffers(game);
        foreach (string button in new[] { "ButtonSetting", "Quit", "ButtonRobot" })
        {
            game.Tap(button);
            game.WaitUntil(() => home.HasPopup);
            game.Seconds(1);
            game.Escape();
            game.WaitUntil(() => !home.HasPopup);
        }

        game.Escape();
        game.Seconds(1);
        Assert.Equal((false, false, false), (home.IsDestroyed, home.HasPopup, game.Loop.IsQuitRequested));
    }

    /// <summary>Declines whatever the lobby offers by itself after a return.</summary>
    private static void CloseOffers(HeadlessGame game)
    {
        game.WaitUntil(() => game.Ads.Card is null);
        game.Seconds(1.5f);
        game.Escape();
        game.Seconds(0.5f);
    }
}
