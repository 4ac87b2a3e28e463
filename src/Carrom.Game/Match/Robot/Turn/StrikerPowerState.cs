/*
 * Plays a pull of 1.5 seconds and then shoots: the tween moves dragPos, OnUpdate hands it to the
 * shooter, and completion ends the drag before the shot.
 */
namespace Carrom.Game.Match;

/// <summary>The robot pulls the striker back, as a player would, and lets go.</summary>
public sealed class StrikerPowerState(BehaviourInfo info) : RobotState(Name, info)
{
    public const string Name = nameof(StrikerPowerState);

    private const float PullSeconds = 1.5f;

    private Vector2 dragPos;

    public override void OnEnter()
    {
        var start = Info.StrikeInfo.pos;
        var velocity = Info.StrikeInfo.dir * RobotManager.GetMaxVelocity(Info.StrikeInfo.speed);
        dragPos = start;
        // The pull runs against the shot: from (0, 0) with velocity (0, 4), dragPos is (0, -2)
        // halfway.
        tween = Tween.Value(0f, 1f, PullSeconds, pulled => dragPos = start - velocity * pulled).OnComplete(() =>
        {
            Board.strikerShoter.StrikerDragEnd();
            Board.RobotShoot(start, velocity);
        });
        Board.strikerShoter.StrikerDragBegin();
    }

    public override void OnUpdate() => Board.strikerShoter.StrikerDragMove(dragPos.X, dragPos.Y, limit: true);
}
