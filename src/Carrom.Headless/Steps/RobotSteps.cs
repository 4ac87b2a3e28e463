using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Headless;

/// <summary>Plays against the robot by pointer, finding the player's shots with the robot's own search.</summary>
public static class RobotSteps
{
    /// <summary>A little more than the least pull that fires.</summary>
    private const float SoftestPull = 0.85f;

    private const int MostTurns = 500;
    private const float LongestRunSeconds = 300;

    /// <summary>Opens the robot's board by itself, in a room counted from the cheapest, and waits for the player's break.</summary>
    public static RobotPlayBoard OpenRobotBoard(this HeadlessGame game, PlayMode mode, int room = 0)
    {
        RoomMgr.GetInstance().Initialize();
        RobotAbilityMgr.GetInstance().AllocRobot(SelectRoom(mode, room).EntryFee);
        ToScene.ToRobotScene();
        game.Frames(2);
        game.WaitForStriker();
        return Scene.Get<RobotPlayBoard>();
    }

    /// <summary>Selects a room of a rule set, counted from the cheapest.</summary>
    public static RoomMgr.RoomConfig SelectRoom(PlayMode mode, int room)
    {
        var (fees, rooms) = RoomMgr.GetInstance().GetRoomEntranceInfosByType((int)mode);
        return RoomMgr.GetInstance().SelectedRoomConfig = rooms[fees[^(room + 1)]];
    }

    /// <summary>Waits until the offer of an extra turn can be taken, and taps it.</summary>
    public static void TakeExtraTurnOffer(this HeadlessGame game)
    {
        var offer = game.WaitFor<ExtraTurn>();
        game.WaitUntil(offer.IsShow);
        game.Tap("ExtraTurn/Button");
    }

    /// <summary>Plays the player's next turn to pot, and returns once the shot has been let go.</summary>
    public static void PlayMyTurn(this HeadlessGame game)
    {
        game.AimMyTurn();
        game.Release();
        game.Frames(2);
    }

    /// <summary>Places the striker for the player's best shot and pulls it back, without letting go.</summary>
    public static void AimMyTurn(this HeadlessGame game)
    {
        var board = game.WaitForStriker();
        var shot = board.robotManager.GetShotInfo(RobotManager.PlaySide.User);
        game.PlaceStriker(shot.pos.X);
        var direction = (shot.tar - board.strikerPuck.Node.Position).Normalized();
        float pull = Math.Clamp(RobotManager.GetMaxVelocity(shot.speed), SoftestPull, board.strikerShoter.maxPowerDistance);
        game.PullStriker(direction * pull);
    }

    /// <summary>Throws the player's next turn away with a soft shot at the near cushion, and waits until it is at rest.</summary>
    public static void WasteMyTurn(this HeadlessGame game)
    {
        game.Flick(-Vector2.UnitY * SoftestPull);
        game.WaitForRest();
    }

    /// <summary>Waits out the robot and any offer of an extra turn; answers false if the match has ended instead.</summary>
    public static bool WaitForMyTurn(this HeadlessGame game)
    {
        var match = game.WaitFor<RobotPlayBoard>();
        game.WaitUntil(() => match.IsOver || match.playBoard.strikerShoter.shotingPhase, LongestRunSeconds, "the player's turn");
        return !match.IsOver;
    }

    /// <summary>
    /// Plays until the match is decided, a second before its result is posted. Played to win, it is nearly always won in the cheap rooms.
    /// </summary>
    public static Winner PlayRobotMatch(this HeadlessGame game, bool toWin = true)
    {
        for (int turn = 0; game.WaitForMyTurn(); turn++)
        {
            if (turn == MostTurns)
                throw new DriverException($"The match has not ended after {MostTurns} turns of the player.");

            if (toWin)
                game.PlayMyTurn();
            else
                game.WasteMyTurn();
        }

        return Scene.Get<RobotPlayBoard>().CheckWin() == UserPlayer.EShootNo.No0 ? Winner.Me : Winner.Opponent;
    }
}
