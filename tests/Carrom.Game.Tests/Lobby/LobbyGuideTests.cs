/*
 * Tests what a new player is shown on the home page: first the queue of dialogs on entry, then a
 * chain of guides of which at most one is active. TryNewGuide starts at a given guide and moves on
 * to the first that applies, depending on experience cards, saved preferences and the rule sets
 * already played. It also depends on the detection of new players, which SignIn completes.
 * LobbyHomeGuideMgr holds the current guide, so other screens can take it over from the chain.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Match;
using Carrom.Game.Protocol;
using Carrom.Messages.CarromMatch;
using static Carrom.Game.Core.ToMainScene;
using static Carrom.Game.Tests.Economy.EconomyRig;
using Guide = Carrom.Game.Lobby.LobbyHomeGuideItemEnum;

namespace Carrom.Game.Tests.Lobby;

public sealed class LobbyGuideTests
{
    /// <summary>
    /// The guide preferences end in this id, as in LobbyHome_TableGuided_7.
    /// </summary>
    private const int User = 7;

    private static LobbyHomeGuideMgr Guides => LobbyHomeGuideMgr.GetInstance();

    /// <summary>
    /// The entry queue runs just for an arrival from the splash. The chain also ends after the
    /// finished matches and the profile, but not for peak shots, Lucky7 or the pass.
    /// </summary>
    [Theory]
    [InlineData(FrowWhere.SplashScene, 1, 1)]
    [InlineData(FrowWhere.MatchScene_EndGame, 0, 1)]
    [InlineData(FrowWhere.Robot_EndGame, 0, 1)]
    [InlineData(FrowWhere.Local_EndGame, 0, 1)]
    [InlineData(FrowWhere.PlayerInfoScene, 0, 1)]
    [InlineData(FrowWhere.PeakShot, 0, 0)]
    [InlineData(FrowWhere.Lucky7, 0, 0)]
    [InlineData(FrowWhere.Pass, 0, 0)]
    public void The_home_page_takes_up_the_end_of_the_chain_once_and_not_before_it_is_shown(FrowWhere origin, int queueEnds, int chainEnds)
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterLobby();
        var heard = LobbyRig.Record(E_LOBBY_LOGIN_POP_COMPLETED);
        ToScene.ToMainScene(new ToMainScene { frowWhere = origin });
        // One frame lets the new scene replace the old, so that the handler below is attached to
        // the new home page.
        game.Frames(1);
        List<bool> ends = [];
        Scene.Get<LobbyHome>().GuideEnded += ends.Add;

        // At 0.45 seconds the page has not yet been shown, so the end of the chain must still be
        // held back.
        game.Seconds(0.45f);
        Assert.Empty(ends);
        game.Seconds(2);

        Assert.Equal(queueEnds, heard.Count);
        Assert.Equal(Enumerable.Repeat(true, chainEnds), ends);
    }

    [Fact]
    public void The_entry_queue_waits_until_no_dialog_is_open()
    {
        using var game = LobbySteps.StartInLobby();
        var heard = LobbyRig.Record(E_LOBBY_LOGIN_POP_COMPLETED);
        // This answer to the update check makes the GameOutdated dialog open, which must hold up
        // the queue until it is closed.
        GlobalInfo.Instance.checkupdateResp = new() { Data = new() { UpdateWay = 4, State = 3 } };
        game.EnterLobby(new ToMainScene { frowWhere = FrowWhere.SplashScene });
        game.Seconds(2);
        Assert.Empty(heard);

        game.WaitFor<GameOutdated>().OnCloseClick();
        game.Seconds(2);

        Assert.Single(heard);
    }

    /// <summary>A word of "done" is the start of a preference that is set for the user.</summary>
    [Theory]
    [InlineData(true, "", Guide.StrikerExp, "ThemeGuide")]
    [InlineData(false, "", Guide.Table, "TableGuide")]
    [InlineData(false, "LobbyHome_TableGuided", Guide.CarromOrFreestyleFirst, "PlayTypeGuide")]
    [InlineData(false, "LobbyHome_TableGuided LobbyHome_Carrom_Or_Freestyle_First_Guided",
        Guide.CarromOrFreestyleSecondary, "PlayTypeGuide")]
    [InlineData(false, "LobbyHome_TableGuided Online_Carrom_Played Online_Freestyle_Played", Guide.Puck, "ThemeGuide")]
    [InlineData(false, "LobbyHome_TableGuided Online_Carrom_Played Online_Freestyle_Played LobbyHome_PuckGuided", Guide.None, null)]
    public void The_chain_shows_the_first_guide_that_applies(bool hasCards, string done, Guide expected, string? pointer)
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterLobby();
        SignIn();
        // An empty text splits into one empty key and sets a preference named "_7", so these cases
        // start with no guide marked as done.
        Array.ForEach(done.Split(' '), key => PlayerPrefsHelper.SetBool($"{key}_{User}", true));
        // Every case gets a new puck, so the puck guide could apply in each; it must still give
        // way to the guides before it.
        Catalogue.AddNewGetAsset(User, PropTypes.Puck, PropIds.DefaultPuck);
        if (hasCards)
        {
            Props.Add(PropIds.StrikerExp, 10_000);
        }

        var heard = LobbyRig.Record(E_ON_LOBBYHOME_GUIDE_ACTIVE, E_ON_LOBBYHOME_NO_GUIDE);
        var chain = Scene.Get<LobbyHomeGuide>();

        // Starts at the head of the chain. Without cards StrikerExp is passed over for Table, and
        // with the table guide done the first mode guide follows. Once both rule sets have been
        // played, both mode guides are skipped.
        chain.TryNewGuide(Guide.StrikerExp);
        game.Seconds(0.5f);

        // SingleOrDefault throws if two pointers are active at once and gives null when no guide
        // is left.
        Assert.Equal((expected, pointer), (Guides.CurrGuideItem, chain.Node.Children.SingleOrDefault(node => node.Active)?.Name));
        Assert.Equal([pointer is null ? E_ON_LOBBYHOME_NO_GUIDE : E_ON_LOBBYHOME_GUIDE_ACTIVE], heard);
    }

    [Fact]
    public void The_table_guide_waits_for_the_detection_and_is_handed_to_the_mode_chooser()
    {
        using var game = LobbySteps.StartInLobby();
        game.EnterLobby();
        var chain = Scene.Get<LobbyHomeGuide>();
        chain.TryNewGuide(Guide.Table);
        // Before the sign-in the detection is still open: the chain reports Loading, although
        // IsNewPlayer already answers true.
        Assert.Equal((LobbyHomeGuide.ActiveStatusEnum.Loading, true), (chain.CurrPopActiveStatus, Guides.IsNewPlayer()));

        SignIn();
        // The tap goes to the button under the node named Clone, which is there while the guide
        // points at it.
        game.Tap("Clone/ButtonRobot");
        game.WaitFor<RoomOnlineSelector>();
        game.Seconds(0.5f);

        Assert.True(game.ShowsNode("ThumbGuide"));
        // The chain is hidden and the table guide is no longer the current one, so the mode
        // chooser has already taken it over.
        Assert.Equal((false, false), (chain.IsShowing, Guides.IsCurrGuideItemAndReset(Guide.Table)));
    }

    [Fact]
    public void The_second_mode_guide_is_done_once_both_rule_sets_have_been_started()
    {
        using var game = LobbySteps.StartInLobby();
        Guides.SetCarromOrFreestyleGuide(1);
        Guides.CompleteCarromOrFreestyleGuide();

        StartMatch(roomType: 1, roomId: 5);
        StartMatch(roomType: 2, roomId: 0);
        // Neither room id 0 nor bytes that are no valid message may count as a start. Freestyle is
        // therefore still unplayed and is the one answer left to the random choice.
        E_NETWORK_GAME_START_NOTIFY.Post(NetworkBuffer.CopyOf([0xff]));
        Assert.Equal(OnlineCarromOrFreestyleEnum.Freestyle, Guides.GetOnlineCarromOrFreestyleUnplayedRandom());
        Assert.False(Guides.IsCarromOrFreestyleSecondaryGuided());

        StartMatch(roomType: 2, roomId: 5);
        Assert.True(Guides.IsCarromOrFreestyleSecondaryGuided());

        // The notification carries just the room id. The rule set is read from the selected room,
        // which therefore has to be set before the event is posted.
        static void StartMatch(int roomType, int roomId)
        {
            RoomMgr.GetInstance().SelectedRoomConfig = new() { room_type = roomType };
            E_NETWORK_GAME_START_NOTIFY.Post(ProtoMessageSerializeHelper.SerializeToNetworkBuffer(new GameStartNotify { Roomid = roomId }));
        }
    }

    /// <summary>
    /// The user must be set before the event is posted, because the detection and the preference
    /// keys depend on the id. The closing check makes sure that the detection has finished with a
    /// new player.
    /// </summary>
    private static void SignIn()
    {
        GlobalInfo.Instance.myUserInfo = new(User, "", "", "");
        E_NETWORK_LOBBY_LOGIN_SUCCEED.Post();
        Assert.Equal(NewUserFlagEnum.True, Guides.CurrNewUserFlag);
    }
}
