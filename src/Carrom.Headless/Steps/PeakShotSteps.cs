using Carrom.Game.Core;
using Carrom.Game.Match;
using Carrom.Game.Modes;

namespace Carrom.Headless;

/// <summary>Reaches the PeakShot map and its levels, and plays them by pointer.</summary>
public static class PeakShotSteps
{
    /// <summary>Stores a level as unlocked, with this best result after so many bouts.</summary>
    public static void SetLevelProgress(this HeadlessGame game, int levelId, int stars = 0, int bouts = 0) =>
        game.WaitForPeakShot().PeakShotProgress!.Update(new LevelProgressDo { Id = levelId, S = stars, B = bouts, U = 1 });

    public static PeakShotMgr WaitForPeakShot(this HeadlessGame game)
    {
        game.WaitUntil(PeakShotMgr.GetInstance().IsReady);
        return PeakShotMgr.GetInstance();
    }

    /// <summary>Opens the lobby for a new player whom the A/B flow, which the game itself never starts, sends to PeakShot.</summary>
    public static void EnterLobbyBoundForPeakShot(this HeadlessGame game)
    {
        var group = new ABConfig { Plan = (int)NewUserABFlow.NewUserPlanEnum.ToPeakShot };
        AdditionConfigMgr.GetInstance().GetAdditionConfig().abconfig = new ABFlowConfig { newuserflow = [group] };
        NewUserABFlow.GetInstance().Start(group.Num);
        game.EnterLobby(new ToMainScene { frowWhere = ToMainScene.FrowWhere.Local_EndGame });
        game.Seconds(1);
    }

    public static void OpenLevelMap(this HeadlessGame game)
    {
        ToScene.ToPeakShotScene();
        game.Frames(2);
        game.WaitForLevelMap();
    }

    /// <summary>Waits until the map has laid out its cards.</summary>
    public static void WaitForLevelMap(this HeadlessGame game)
    {
        game.WaitFor<PeakShotChapterBehaviour>();
        game.Seconds(0.5f);
    }

    /// <summary>Unlocks a level and opens its board without passing the map.</summary>
    public static PeakShotLevelPlayBoard OpenLevel(this HeadlessGame game, int levelId)
    {
        PeakShotContext.Set(game.WaitForPeakShot());
        PeakShotMgr.GetInstance().EnsureRecord(levelId);
        ToScene.ToPeakShotLevelScene(levelId);
        game.Frames(2);
        return game.WaitForNextLevel();
    }

    /// <summary>Waits for a level board on which no shot has been played, and for its striker.</summary>
    public static PeakShotLevelPlayBoard WaitForNextLevel(this HeadlessGame game)
    {
        game.WaitUntil(() => Scene.TryGet<PeakShotLevelPlayBoard>() is { Attempts.Used: 0 });
        game.WaitForStriker();
        return Scene.Get<PeakShotLevelPlayBoard>();
    }

    /// <summary>Plays the open level's stored three-star shot, and waits until the board has judged it.</summary>
    public static void SolveLevel(this HeadlessGame game)
    {
        var board = Scene.Get<PeakShotLevelPlayBoard>();
        game.Flick(LevelSolution.Stored[board.CurrLevelInfo.Level.Id].Shot);
        game.WaitUntil(() => board.Attempts.IsOver || Scene.Get<PlayBoard>().strikerShoter.shotingPhase);
    }

    /// <summary>Spends the remaining hearts on shots that touch nothing.</summary>
    public static void WasteHearts(this HeadlessGame game)
    {
        var attempts = Scene.Get<PeakShotLevelPlayBoard>().Attempts;
        while (attempts.currHearts > 0)
        {
            game.Flick(new Vector2(0f, -0.82f));
        }

        game.WaitUntil(() => attempts.IsOver);
    }
}
