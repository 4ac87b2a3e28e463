/*
 * Plays matches against the robot on a headless game and checks their results, the robot's control
 * and the rules around it. The constructor listens on the event bus and collects the announced
 * bouts and results in _bouts and _results, so a test can see a result that comes twice as well as
 * one that is missing. Tests play or interrupt a match, let time pass and then compare the lists,
 * the wallet or the board.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Game.Tests.Match;

public sealed class RobotBoardTests : IDisposable
{
    private const int DearestRoom = 7;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is up before the constructor
    /// reaches for the event bus.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.StartEmpty();
    private readonly List<Winner> _bouts = [];
    private readonly List<(Winner Winner, long Earned)> _results = [];

    public RobotBoardTests()
    {
        var bus = ZariEventCenter.GetInstance();
        bus.AddListener<VsRobotBoutResultEventArgs>(E_ON_GAME_VS_ROBOT_BOUT_RESULT, bout => _bouts.Add(bout.Winner));
        bus.AddListener<Winner, long, int>(E_ON_GAME_ONLINE_RESULT, (winner, earned, _) => _results.Add((winner, earned)));
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(PlayMode.ClassicalCarromMode, 0, Winner.Me)]
    [InlineData(PlayMode.DiscPoolMode, 0, Winner.Me)]
    [InlineData(PlayMode.FreeStyleCarromMode, DearestRoom, Winner.Opponent)]
    public void A_match_is_played_to_one_result_which_leaving_cannot_change(PlayMode mode, int room, Winner winner)
    {
        // Starting from 2 tells the outcomes apart: a win must make it 3, a loss 0.
        GlobalInfo.Instance.GameConsecutiveWins = 2;
        _game.OpenRobotBoard(mode, room);

        Assert.Equal(winner, _game.PlayRobotMatch(toWin: winner == Winner.Me));
        // Leaving after the end must not add a second result; the seconds that follow give a late
        // one time to arrive.
        E_ON_GAME_LEAVE_CLICK.Post();
        _game.Seconds(3);

        var wallet = UserAssetMgr.GetInstance();
        Assert.Equal([winner], _bouts);
        Assert.Equal([(winner, RoomMgr.GetInstance().SelectedRoomConfig!.Prize)], _results);
        Assert.Equal(
            winner == Winner.Me ? (1, 1, 3) : (1, 0, 0),
            (wallet.TotalBout, wallet.WinBout, GlobalInfo.Instance.GameConsecutiveWins));
    }

    [Fact]
    public void Giving_up_during_the_winning_shot_is_final()
    {
        var board = _game.OpenRobotBoard(PlayMode.DiscPoolMode).playBoard;
        // Ids below 30 are the player's pieces. All but the first are potted beforehand, so the
        // last pot would win the match.
        int[] mine = [.. board.pucksOnBoardInUse.Keys.Where(id => id < 30)];
        Array.ForEach(mine[1..], _game.Pot);
        _game.WaitForStriker();
        // Posts the leave click on each frame while something moves, so that giving up falls
        // within the winning shot, and repeatedly.
        _game.FrameRan += _ =>
        {
            if (board.IsAnythingMoving())
                E_ON_GAME_LEAVE_CLICK.Post();
        };

        _game.Pot(mine[0]);
        _game.Seconds(3);

        // The last piece did drop, and still the only result is a loss, with no bout reported.
        Assert.False(board.pucksOnBoard[mine[0]].Node.Active);
        Assert.Empty(_bouts);
        Assert.Equal(Winner.Opponent, Assert.Single(_results).Winner);
    }

    [Fact]
    public void The_back_key_asks_each_time_and_leaving_stops_the_robot_between_two_of_its_states()
    {
        var board = _game.OpenRobotBoard(PlayMode.ClassicalCarromMode).playBoard;
        _game.Escape();
        _game.Tap("ButtonKeepPlaying");
        _game.Seconds(1);
        _game.Escape();
        _game.Tap("ButtonKeepPlaying");

        var machine = board.robotManager.robotBehaviour.fsm;
        _game.WasteMyTurn();
        _game.WaitUntil(() => machine.CurrentState is ShotStartState);
        E_ON_GAME_LEAVE_CLICK.Post();
        // Taken right after the click, so a robot that still played its shot in the next 6 seconds
        // would change the layout.
        string layout = board.DumpPuckPositions("");
        _game.Seconds(6);

        Assert.Null(machine.CurrentState);
        Assert.Equal(layout, board.DumpPuckPositions(""));
    }

    [Fact]
    public void A_timer_that_expires_between_a_shot_and_the_next_turn_is_ignored()
    {
        var match = _game.OpenRobotBoard(PlayMode.DiscPoolMode);
        var me = match.playBoard.me;
        _game.Pot(11);
        // The tally has counted the shot but the next turn has not begun. The time-out is called
        // by hand in this gap.
        _game.WaitUntil(() => me.Tally.currentTurn == 1);

        match.UserPlayerTimeoutAction();
        _game.Seconds(2);

        Assert.False(match.extraTurn.IsShow());
        Assert.True(match.playBoard.IsMyTurn);
        Assert.Equal(1, me.Tally.currentTurn);
    }

    [Fact]
    public void The_cheapest_disc_pool_room_marks_a_piece_and_places_the_striker_for_it()
    {
        var board = _game.OpenRobotBoard(PlayMode.DiscPoolMode).playBoard;
        // The opening layout marks piece 14, and the striker already stands at its largest allowed
        // X for it.
        Assert.Equal((14, board.strikerPuck.fixedMaxX), (board.lastSignPuck?.id, board.strikerPuck.TFBodyPosition.X));

        _game.PlayMyTurn();
        _game.WaitForMyTurn();
        _game.WaitForStriker();
        var hint = board.robotManager.GetBestShotForUser();
        Assert.Equal(hint.PuckId, board.lastSignPuck?.id);
        Assert.Equal(hint.Position.X, board.strikerPuck.Node.Position.X, 0.01f);

        Assert.Null(_game.OpenRobotBoard(PlayMode.DiscPoolMode, room: 1).playBoard.lastSignPuck);
    }

    [Fact]
    public void The_slow_hand_also_plays_its_shot()
    {
        var board = _game.OpenRobotBoard(PlayMode.DiscPoolMode).playBoard;
        _game.WasteMyTurn();
        _game.WaitUntil(() => board.robotManager.robotBehaviour.fsm.CurrentState is not null);
        // Stops the shot that the robot has begun by itself and resets its clock, so that the
        // movement awaited below comes from Operate.
        board.robotManager.StopShot();
        board.opponent.ResetTimeProgress();

        board.robotManager.Operate(board.robotManager.GetShotInfo(RobotManager.PlaySide.Robot), isHole: true, isVsUser: true, playTime: 20);

        _game.WaitUntil(() => board.pucksOnBoardInUse.Values.Any(puck => puck.TFBodyVelocity != FixVector2.Zero));
    }

    [Fact]
    public void Every_room_has_a_robot_of_its_own()
    {
        RoomMgr.GetInstance().Initialize();
        // Collects the entrance fees of room types 1 to 3; a fee that Except leaves over has no
        // row in robot_alloc.
        var fees = Enumerable.Range(1, 3).SelectMany(type => RoomMgr.GetInstance().GetRoomEntranceInfosByType(type).Fees);
        Assert.Empty(fees.Except(RemoteConfigMgr.GetInstance().RobotAbilityConfig.robot_alloc.Select(row => row.entry_fee)));
    }

    /// <summary>
    /// The fee limit includes 50,000 but not 50,001, and two misses are needed where one is too
    /// few.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.DiscPoolMode, 50_000, 40, 2, true)]
    [InlineData(PlayMode.DiscPoolMode, 50_000, 40, 1, false)]
    [InlineData(PlayMode.DiscPoolMode, 50_001, 40, 2, false)]
    [InlineData(PlayMode.FreeStyleCarromMode, 50_000, 40, 2, false)]
    [InlineData(PlayMode.ClassicalCarromMode, 50_000, 1, 2, false)]
    public void The_robot_pots_for_a_newcomer_who_keeps_missing(PlayMode mode, long fee, int lastBout, int misses, bool helps)
    {
        var config = new RobotShootPlayerPuckConfig { open = true, maximum_bout_num = lastBout, probability_start_value = 1 };
        var rule = new PlayerPuckRule(config, mode, fee, totalBouts: 1);
        // This turn passes without a shot and must not count as a miss: the case with one miss
        // still expects no help.
        rule.AfterPlayerTurn(turnPasses: true, isShooted: false, queenAwaitsCover: false);
        for (int i = 0; i < misses; i++)
            rule.AfterPlayerTurn(turnPasses: true, isShooted: true, queenAwaitsCover: false);

        Assert.Equal(helps, rule.NeedRobotShootPlayerPuck(new Random(1)));
        // One robot turn uses up the help, even though the player's misses came before it.
        rule.AfterRobotTurn(turnPasses: true);
        Assert.False(rule.NeedRobotShootPlayerPuck(new Random(1)));
    }
}
