/*
 * Plays matches between two local players on a headless game, with taps, pulls, key presses and
 * helpers that pot a given piece. Input starts something that needs frames to finish, so a test
 * waits for a text, the striker or a condition before it asserts. The turn shows in board.Shooter,
 * board.Waiter and the players' Tally, while GlobalInfo keeps the day's number of matches.
 */
using Carrom.Game.Match;
using Carrom.Game.Physics;
using Carrom.Platform;
using static Carrom.Game.Match.TurnSwitchNotifyEventArgs.EnumWhoseTurn;

namespace Carrom.Game.Tests.Match;

public sealed class LocalBoardTests
{
    private const int Queen = 2;

    /// <summary>
    /// The pots are in playing order. The queen is followed at once by another piece that covers
    /// her, because an uncovered queen goes back on the board.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.ClassicalCarromMode, false, new[] { 11, Queen, 12, 13, 14, 15, 16, 17, 18, 19 }, "9")]
    [InlineData(PlayMode.FreeStyleCarromMode, false, new[] { Queen, 31, 11, 12, 13, 14, 15 }, "160/160")]
    [InlineData(PlayMode.DiscPoolMode, true, new[] { 31, 32, 33, 34, 35, 36, 37, 38, 39 }, "9")]
    public void AMatchIsPlayedToItsEndAndAgain(PlayMode mode, bool secondPlayerWins, int[] pots, string score)
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard(mode);
        int pieces = board.pucksOnBoardInUse.Count;
        // The first player opens the match, so this shot must pass the turn before the second
        // player can pot the pieces from 31 on.
        if (secondPlayerWins)
        {
            game.PlayShot(-2f, new Vector2(0f, 0.9f));
        }

        Array.ForEach(pots, game.Pot);
        game.WaitForText(I18nMgr.Text(secondPlayerWins ? "Tip_Opponent_Win" : "Tip_You_Win"));
        game.WaitForText(score);
        Assert.Equal(1, GlobalInfo.Instance.GetTodayLoaclBoutNum());

        game.Tap("ButtonPlayAgain");
        game.WaitForStriker();
        Assert.True(board.IsMyTurn);
        Assert.Equal(pieces, board.pucksOnBoardInUse.Values.Count(puck => puck.mirror.IsActiveInScene));
        Assert.Equal(0, board.me.pocketeds.Coloured + board.opponent.pocketeds.Coloured);
    }

    [Fact]
    public void ALostStrikerCostsAPieceAndComesBackWhole()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var vibrator = (LocalVibrator)Services.Get<IVibrator>();
        // Gives the first player a piece to lose: the foul below puts it back on the board, and
        // Coloured falls to 0 again.
        game.Pot(11);
        int before = vibrator.Count;

        game.PotStriker();
        game.WaitForText(I18nMgr.Text("Tip_Pot_Striker_Foul"));
        game.WaitForStriker();

        var returned = board.pucksOnBoard[11];
        Assert.Equal((false, 0, before + 1), (board.IsMyTurn, board.me.pocketeds.Coloured, vibrator.Count));
        Assert.True(returned.mirror.IsActiveInScene && !returned.QueryOverlaps(returned.TFBodyPosition));
        Assert.Equal(Vector2.One, Scene.Find("MyStriker").Scale);

        // The second player's foul does not vibrate; the turn that it gives back does.
        game.PotStriker();
        game.WaitForStriker();
        Assert.Equal((true, before + 2), (board.IsMyTurn, vibrator.Count));
        Assert.Equal(0.5f, board.mySliderBar.slider.Value, 0.001f);
    }

    [Fact]
    public void ATimeOutEndsThePullAndSendsAnUncoveredQueenBack()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        game.Pot(Queen);
        // The pull is held while the clock runs out. Releasing it after the turn has passed must
        // not send off a shot, so the striker is expected at X 0 on the baseline.
        game.PullStriker(new Vector2(0f, 2f));

        game.WaitUntil(() => !board.IsMyTurn);
        game.Release();
        game.WaitForStriker();

        Assert.True(board.redPuck.mirror.IsActiveInScene);
        Assert.Equal(UserPlayer.QueenFlag.None, board.me.queenFlag);
        Assert.Equal(new FixVector2(0, board.fixedShotPoints[0].Y), board.strikerPuck.TFBodyPosition);
    }

    [Fact]
    public void ATimeOutAtAnyMomentOfAShotLeavesItJudgedOnce()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        // Twelve turns, released with 3, 13 and so on up to 113 frames left at 60 frames a second,
        // so the time-out falls at a different moment of each shot.
        foreach (var (index, frames) in Enumerable.Range(0, 12).Select(step => step * 10).Index())
        {
            game.WaitForStriker();
            var shooter = board.Shooter;
            game.PullStriker(new Vector2(0.85f, 0f));
            game.WaitUntil(() => shooter.RemainTime() <= (frames + 3) / 60f);
            game.Release();
            game.WaitUntil(() => board.Shooter != shooter);
            game.Seconds(0.5f);

            // Shooters alternate, yet the count expected is index + 1 for whichever of them shot,
            // so it follows the turns of the board and not a player's own. A shot judged twice
            // would put the count ahead or leave the wrong player waiting.
            Assert.Equal((index + 1, shooter), (shooter.Tally.currentTurn, board.Waiter));
        }
    }

    [Fact]
    public void ASeatTurnsGreyOnlyWhenTheTurnLeavesItAndScoresAnUncoveredQueenAsNothing()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard(PlayMode.FreeStyleCarromMode);
        var (seat, waiting) = (board.opponent, board.opponent.avatar.Color);

        // With switched false the seat must keep its colour. The wait gives a gradual change time
        // to show before the colour is read.
        E_GAME_TURN_SWITCH_NOTIFY.Post(new TurnSwitchNotifyEventArgs(MyTurn, seat.ChairNo, switched: false));
        game.Seconds(0.6f);
        Assert.Equal(waiting, seat.avatar.Color);
        E_GAME_TURN_SWITCH_NOTIFY.Post(new TurnSwitchNotifyEventArgs(OpponentTurn, seat.ChairNo, switched: true));
        game.Seconds(0.6f);
        Assert.Equal(Color.White, seat.avatar.Color);

        (seat.Tally.queenFlag, seat.pocketeds[PuckBehaviour.EnumPuckColour.Color2]) = (UserPlayer.QueenFlag.Holed, 3);
        seat.UpdatePlayerUI();
        // Three pieces of Color2 make the 30; the queen is holed but not covered and adds nothing.
        Assert.True(game.Shows("30/160"));
    }

    /// <summary>
    /// A turn lasts 20 seconds and warns after 12. Time already used is subtracted: after 13000 ms
    /// the warning is due at once and 7 seconds remain.
    /// </summary>
    [Theory]
    [InlineData(0, 12f, 20f)]
    [InlineData(13000, 0f, 7f)]
    public void TheTimerWarnsAndExpiresOnTime(int usedMilliseconds, float warnsAfter, float expiresAfter)
    {
        using var game = HeadlessGame.StartEmpty();
        var seat = game.OpenLocalBoard().me;
        var (start, expired) = (Clock.Time, false);
        seat.StartTimeProgress(() => expired = true, usedMilliseconds);

        game.WaitUntil(() => seat.Node.Find("Warning").Active);
        Assert.Equal(warnsAfter, Clock.Time - start, 0.1f);
        game.WaitUntil(() => expired);
        Assert.Equal(expiresAfter, Clock.Time - start, 0.1f);
    }

    [Fact]
    public void TheBackKeyAsksEveryTimeAndLeavingCountsAsAMatch()
    {
        using var game = HeadlessGame.Start(new() { Preferences = { ["UserTutorialDone"] = 1 } });
        game.WaitForScene(SceneName.Main);
        game.OpenLocalBoard();
        // The first Escape opens the question and the second closes it. Two rounds show that
        // closing it leaves the key working.
        for (int round = 0; round < 2; round++)
        {
            game.Escape();
            game.WaitFor<LeaveConfirm>();
            game.Seconds(0.5f);
            game.Escape();
            game.WaitUntil(() => Scene.TryGet<LeaveConfirm>() is null);
        }

        Assert.Equal((SceneName.LOCAL_SCENE, 0), (Scene.Name, GlobalInfo.Instance.GetTodayLoaclBoutNum()));

        game.Escape();
        game.Tap("ButtonLeave");
        game.WaitForScene(SceneName.Main);
        Assert.Equal(1, GlobalInfo.Instance.GetTodayLoaclBoutNum());
    }

    [Theory]
    [InlineData(true, 47)]
    [InlineData(false, 50)]
    public void TheGateOpensOnlyForAWatchedAd(bool watches, int count)
    {
        using var game = HeadlessGame.Start(new() { Preferences = { ["UserTutorialDone"] = 1 } });
        game.Seconds(3);
        game.OpenLocalBoard();
        // Taking away -50 adds 50, so the day's count stands at 50. A watched ad lowers it by 3 to
        // 47 and starts the match; closing the popup does neither.
        GlobalInfo.Instance.DecrTodayLoaclBoutNum(-50);
        bool started = false;
        PopupMgr.Instance.Open<LocalStartGameConfirm>(new LocalStartGameConfirmData { onPlayAction = () => started = true });

        game.Tap(watches ? "GoPlay" : "wincontent/close");
        if (watches)
        {
            game.WatchRewardedAd();
        }

        game.WaitUntil(() => Scene.TryGet<LocalStartGameConfirm>() is null);
        Assert.Equal((watches, count), (started, GlobalInfo.Instance.GetTodayLoaclBoutNum()));
    }
}
