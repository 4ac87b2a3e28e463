namespace Carrom.Game.Match;

/// <summary>The robot's pause for thought, at the end of which a shot that is to miss is aimed anew.</summary>
public sealed class RobotIdleState(BehaviourInfo info) : RobotState(Name, info)
{
    public const string Name = nameof(RobotIdleState);

    public override void OnEnter() => tween = Tween.Delay(Info.IdleTime, Decide);

    private void Decide()
    {
        if (!Info.LocalRobotBoard)
            return;

        if (!Info.isHole)
            Info.StrikeInfo = Info.RobotManager.ResetStrikeInfo(Info.StrikeInfo);
        GoTo(StrikerMoveState.Name);
    }
}
