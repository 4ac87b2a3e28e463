/*
 * Switches off the pucks' system physics on entry and, only where LocalRobotBoard is set, draws a
 * pause of 0.5 to 1 second and moves on to RobotIdleState.
 */
namespace Carrom.Game.Match;

/// <summary>Begins the robot's turn and decides how long it will think.</summary>
public sealed class ShotStartState(BehaviourInfo info) : RobotState(Name, info)
{
    public const string Name = nameof(ShotStartState);

    private const float ShortestPauseSeconds = 0.5f;
    private const float LongestPauseSeconds = 1f;

    public override void OnEnter()
    {
        Board.DisablePucksSystemPhysics();
        if (Info.LocalRobotBoard)
        {
            // Stored before the change of state, so the next state finds it in Info.
            Info.IdleTime = Rng.Range(ShortestPauseSeconds, LongestPauseSeconds);
            GoTo(RobotIdleState.Name);
        }
    }
}
