using Carrom.Game.Physics;

namespace Carrom.Game.Match;

// The robot's place on the board, and the hint that its search gives a beginner.
public sealed partial class PlayBoard
{
    /// <summary>The piece of the disc pool formation that is easiest to break into a pocket.</summary>
    private const int OpeningHintPuckId = 14;

    /// <summary>Its node is active at the start and then only during the robot's turn.</summary>
    [Child("Robot")] public RobotManager robotManager { get; private set; } = null!;

    private bool GuidesShots =>
        vsWhat == EVsWhat.VsComputer
        && playMode == PlayMode.DiscPoolMode
        && PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_SUPPORT_BEST_SHOT_GUIDE, defaultValue: true)
        && RoomMgr.GetInstance().GetRoomEntranceInfosByType((int)playMode) is ([.., var lowestFee], _)
        && RoomMgr.GetInstance().SelectedRoomConfig?.EntryFee == lowestFee;

    /// <summary>Tells the robot where the lines, the pieces and the pockets are.</summary>
    public void InitRobotBoard()
    {
        Node[] holes = [.. pockets.Select(pocket => pocket.Node)];
        var starts = SearchBoard.LineStarts(
            Places(shotPoints), Places(edges.Select(edge => edge.Node)), Places(holes), strikerPuck.StrikerRadius());
        robotManager.InitRobotBoard(starts, pucksOnBoard.Values.Select(puck => puck.Node), [holes[0], holes[1], holes[3], holes[2]]);

        static Vector2[] Places(IEnumerable<Node> nodes) => [.. nodes.Select(node => node.Position)];
    }

    public void EnableRobotOperate()
    {
        robotManager.Node.Active = true;
        strikerPuck.EnableRobot();
        strikerShoter.DisableShoter();
        foreach (var puck in pucksOnBoard.Values)
        {
            puck.EnableSystemPhysics();
        }
    }

    public void DisableRobotOperate()
    {
        robotManager.StopShot();
        robotManager.Node.Active = false;
        strikerPuck.DisableSystemPhysics();
    }

    /// <summary>In the cheapest disc pool room, marks the player's best piece and says where the striker should stand for it.</summary>
    public (bool IsGuided, FixVector2 Position) BestShotGuide()
    {
        if (!GuidesShots)
        {
            return default;
        }

        var (id, position) = (OpeningHintPuckId, new FixVector2(-fixedShotPoints[0].X, fixedShotPoints[1].Y));
        if (PuckCacheMgr.GetInstance().HasPuckMoved(pucksOnBoardInUse))
        {
            var best = robotManager.GetBestShotForUser();
            (id, position) = (best.PuckId, (FixVector2)best.Position);
        }

        if (pucksOnBoardInUse.TryGetValue(id, out var puck))
        {
            MarkPuck(puck);
        }

        return (true, position);
    }
}
