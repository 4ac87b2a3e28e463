/*
 * Drives complete local two-player matches on a headless game and checks how they end. Each match
 * is written as a string of turns; the test hands every turn to Play, which waits for the striker,
 * acts and waits until that seat's turn counter has risen. The remaining tests open the game-over
 * dialog directly and check its replay button and the back key.
 */
using Carrom.Game.Match;

namespace Carrom.Game.Tests.Match;

/// <summary>Two players at one board, by pointer, from the first turn to the game-over dialog and beyond.</summary>
public sealed class WholeMatchTests
{
    /// <summary>
    /// A number pots that piece, "foul" pots the striker, "miss" touches nothing and "wait" lets the time run out.
    /// After a colon stands the tip that the turn must bring.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.ClassicalCarromMode, "You", "11 foul:Tip_Pot_Striker_Foul 31 2:Tip_Pot_Puck_Cover "
        + "wait:Tip_Opponent_Can_Not_Cover_Red 11 12 13 14 15 16 17 18:Tip_Pot_Red_Cover 19:Tip_Left_Red_Fooul "
        + "miss 18 2:Tip_Pot_Puck_Cover 19:Tip_You_Win")]
    [InlineData(PlayMode.FreeStyleCarromMode, "Player2", "2:Tip_Pot_Puck_Cover miss:Tip_You_Can_Not_Cover_Red 11 foul:Tip_Pot_Striker_Foul "
        + "wait 2 31 11 12 13 14 15:Tip_Opponent_Win")]
    [InlineData(PlayMode.DiscPoolMode, "Player2", "11 foul:Tip_Pot_Striker_Foul wait 31 32 33 34 35 36 37 38 miss 39:Tip_Opponent_Win")]
    public void A_match_runs_to_its_winner_and_starts_again(PlayMode mode, string winner, string turns)
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard(mode);
        var pieces = board.pucksOnBoardInUse.Count;

        foreach (var turn in turns.Split(' ').Select(turn => turn.Split(':')))
        {
            Play(game, turn[0]);
            if (turn is [_, var tip])
                game.WaitForText(I18nMgr.Text(tip));
        }

        game.WaitFor<GameOver>();
        game.Tap("ButtonPlayAgain");
        Assert.Equal(winner, Scene.Find("Plate/Winner").Get<Label>().Text);
        game.WaitForStriker();
        // The replay must give the first turn back to the local player and show as many active
        // pieces as were counted before the first shot.
        Assert.Equal((true, pieces), (board.IsMyTurn, board.pucksOnBoard.Values.Count(puck => puck.mirror.IsActiveInScene)));
        Assert.False(game.ShowsNode("FlyPuck"));
    }

    /// <summary>
    /// At 49 bouts the replay is free and the count stays. At 50 the ad takes three off, so 47
    /// remain.
    /// </summary>
    [Theory]
    [InlineData(49, 49)]
    [InlineData(50, 47)]
    public void A_replay_beyond_the_days_allowance_takes_an_ad(int bouts, int boutsAfter)
    {
        using var game = HeadlessGame.Start();
        var board = game.WaitForTutorial();
        // Decreasing by a negative number raises today's count to the wanted start.
        GlobalInfo.Instance.DecrTodayLoaclBoutNum(-bouts);
        var replays = 0;
        GameOver.OpenGameOver(board.Node, "You", Winner.Me, GameOver.PopFrom.Play_Local, () => replays++);
        // Opened on top of the first dialog, this one must have no effect: its callback would add
        // 10, and the expected total is 1.
        GameOver.OpenGameOver(board.Node, "Player2", Winner.Opponent, GameOver.PopFrom.Play_Local, () => replays += 10);

        game.Tap("ButtonPlayAgain");
        if (game.ShowsNode("AdMark"))
            game.WatchRewardedAd();
        game.WaitUntil(() => Scene.TryGet<GameOver>() is null);

        Assert.Equal((1, boutsAfter), (replays, GlobalInfo.Instance.GetTodayLoaclBoutNum()));
    }

    [Fact]
    public void The_back_key_leaves_the_game_over_dialog_for_the_lobby()
    {
        using var game = HeadlessGame.Start();
        game.WaitForTutorial();
        GameOver.OpenGameOver(game.OpenLocalBoard().Node, "You", Winner.Me, GameOver.PopFrom.Play_Local, () => Assert.Fail("Replayed."));
        game.Seconds(1);

        game.Escape();

        game.WaitForScene("MainScene");
    }

    private static void Play(HeadlessGame game, string turn)
    {
        // The seat is taken before the shot, because afterwards the striker may belong to the
        // other player and the wait would watch the wrong counter.
        var seat = game.WaitForStriker().Shooter.Tally;
        var shots = seat.currentTurn;
        if (turn == "foul")
            game.PotStriker();
        else if (turn == "miss")
            game.PlayShot(-1f, new Vector2(0.85f, 0f));
        else if (turn != "wait")
            game.Pot(int.Parse(turn));
        // This wait also covers "wait", where nothing is played and just the running clock ends
        // the turn.
        game.WaitUntil(() => seat.currentTurn > shots);
    }
}
