using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The robot's board by itself, in the selected room: no matchmaking, no stake and no result screen.</summary>
public sealed class RobotScene : Component
{
    [Bind] private Template _board = null!;
    [Bind] private UserPlayer _player = null!;
    [Bind] private UserPlayer _robot = null!;

    protected override void OnStart()
    {
        var rooms = RoomMgr.GetInstance();
        if ((rooms.SelectedRoomConfig ?? rooms.GetDefaultRoomInfoEndTutorial()) is not { } room)
            return;

        var tuning = FPConfig.GetInstance();
        tuning.ConfigFormServer(tuning.physicsConfig with { holeRadius = room.hole_radius });
        GlobalInfo.Instance.boardName = room.board_id;
        _board.Instantiate(Node).Get<RobotPlayBoard>().InitPlayBoard(_player, _robot, (PlayMode)room.room_type);
    }
}
