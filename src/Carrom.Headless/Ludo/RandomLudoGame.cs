/*
 * Draws random seats and rules, starts them on the shared table, and then repeats one cycle until
 * the table reports a game over: perhaps disturb the game, act for the seat in control, advance by
 * a frame. The rules go through stored preferences, so they are written before the table starts,
 * and the report reads the Define values only after that. A check that fails throws with the
 * table's description, at any point from the first frame to the final ranking.
 */
using Carrom.Ludo.Core;
using Carrom.SubGames;

namespace Carrom.Headless;

/// <summary>Plays a whole game with random seats and rules, now and then saving and continuing it, and checks how it ends.</summary>
public sealed class RandomLudoGame(HeadlessGame game, LudoTable table, Random random)
{
    /// <summary>So fast that every wait of a battle takes one frame.</summary>
    private const float TimeScale = 60f;

    /// <summary>
    /// The limit is tested before each frame: 60,000 frames may run, and the game fails if it is
    /// still going after the last of them.
    /// </summary>
    private const int MostFrames = 60_000;
    /// <summary>
    /// Each of the four disturbances has one chance in 400 per frame, so one comes about every 100
    /// frames.
    /// </summary>
    private const int FramesPerInterruption = 400;

    private int _continues;

    public LudoGameReport PlayAndCheck()
    {
        var chosen = ChooseGame();
        // One letter per seat, in the notation that LudoTable.Game takes: "PC-P" is two people, a
        // computer and an empty seat.
        string seats = string.Concat(chosen.SelectPlayerList.Select(seat => seat.IsJoined ? seat.IsComputer ? 'C' : 'P' : '-'));
        table.Start(chosen);
        var report = new LudoGameReport(
            seats, chosen.GameMode, Define.FLY_DICE_NUM, Define.CHESSMAN_COUNT, Define.HAS_SAFE_AREA, Define.HAS_REAL_DICE, chosen.ShowAdsTokenOut);
        int frames = 0;
        while (table.GameOvers == 0)
        {
            Require(frames++ < MostFrames, "does not end");
            Interrupt();
            ActAsPerson();
            // Set again before every frame, so a scale set in the meantime does not slow the rest
            // of the game.
            Clock.TimeScale = TimeScale;
            game.Frames();
        }

        CheckEnd();
        table.Leave();
        return report with { Continues = _continues, Frames = frames };
    }

    private EnterGameWithParam ChooseGame()
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.StartNumber, random.Next(2) == 0 ? 1 : Define.DieFaces);
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.TokenCount, random.Next(Define.MostTokensPerSeat) + 1);
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.HasSafeArea, random.Next(2));
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.HasRealDice, random.Next(2));
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.FinishedComputerGames, random.Next(5));
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.FinishedOnlineGames, random.Next(2));
        // The first letter guarantees a person and the second a joined opponent; only the last two
        // seats can stay empty. P, C, - and P may be shuffled to "-PCP".
        char[] seats = ['P', .. random.GetItems<char>("PC", 1), .. random.GetItems<char>("PC-", 2)];
        random.Shuffle(seats);
        return LudoTable.Game(new string(seats), (GameMode)random.Next(3)) with { ShowAdsTokenOut = random.Next(2) == 0 };
    }

    private void Interrupt()
    {
        var data = table.Data;
        switch (random.Next(FramesPerInterruption))
        {
            // Online games are not saved here: for them a draw of 0 matches no case and the frame
            // passes undisturbed.
            case 0 when data.Mode != GameMode.Online:
                SaveAndContinue();
                break;
            case 1:
                LudoTable.Head(data.ControllerId).HandOver!(data.ControllerId, random.Next(2) == 0);
                break;
            case 2:
                data.SkipComputer = true;
                GameEventType.E_SKIP_COMPUTER.Post();
                break;
            case 3:
                GameEventType.E_GET_DICENUMBER.Post(Define.FLY_DICE_NUM);
                break;
        }
    }

    private void SaveAndContinue()
    {
        string before = table.Describe();
        SavedGame.Save(table.Data);
        bool isSame = false;
        // The flag stays false unless the callback runs, so this fails when the start is refused,
        // when the callback is not called, and when the restored table differs from the
        // description taken before saving.
        Require(table.Start(LudoTable.Continue, _ => isSame = table.Describe() == before) && isSame, $"did not continue as {before}");
        _continues++;
    }

    /// <summary>
    /// Does at most one thing per frame, in order of precedence: answer the question, choose a die
    /// number, roll, move a token. When none is open, as while something is still moving, it does
    /// nothing.
    /// </summary>
    private void ActAsPerson()
    {
        string current = table.Data.ControllerId;
        if (table.IsAskingToContinue)
        {
            table.AnswerContinue();
        }
        else if (JudgeSystem.AcceptsChosenDice && Define.HAS_REAL_DICE)
        {
            GameEventType.E_GET_DICENUMBER.Post(random.Next(Define.DieFaces) + 1);
        }
        else if (LudoTable.Dice(current).CanTouch)
        {
            LudoTable.Dice(current).ClickRollDice(0, GameMode.Computer);
        }
        else if (LudoTable.Tokens(current).FindAll(token => token.AnswersTap) is [_, ..] movable)
        {
            // The list pattern has ruled out an empty list, so there is a token to draw.
            movable[random.Next(movable.Count)].Tap();
        }
    }

    private void CheckEnd()
    {
        var data = table.Data;
        Require(table.GameOvers == 1 && data.GameOver, "did not end exactly once");
        // Only the ranking is sorted, so the joined ids must already be in ascending order. A
        // missing or doubled id breaks the match.
        Require(data.RankplayersId.Order().SequenceEqual(data.AllJoinedPlayerId), "does not rank every player once");
        string[] unfinished = [.. data.RankplayersId.SkipWhile(data.IsAllChessmanFinished)];
        // Finished players must form an unbroken, non-empty head of the ranking. Finished,
        // unfinished, finished fails, because the tail then holds a finished player.
        Require(unfinished.Length < data.RankplayersId.Length && !unfinished.Any(data.IsAllChessmanFinished), "ranks a loser first");
        // Either a single loser is left, or several who are all computers.
        Require(unfinished.Length == 1 || unfinished.All(id => data.SeatOf(id)!.IsComputer), "ended while a person could play on");
    }

    private void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new DriverException($"The game {fault}: {table.Describe()}");
        }
    }
}
