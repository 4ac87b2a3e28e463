/*
 * Slides the striker to the X of the planned strike in 0.8 seconds, waits 0.3 more and enters
 * StrikerPowerState, with the halo zoomed out until the state is left.
 */
namespace Carrom.Game.Match;

/// <summary>The robot slides the striker along its baseline.</summary>
public sealed class StrikerMoveState(BehaviourInfo info) : RobotState(Name, info)
{
    public const string Name = nameof(StrikerMoveState);

    private const float SlideSeconds = 0.8f;
    private const float SettleSeconds = 0.3f;

    public override void OnEnter()
    {
        if (!Info.LocalRobotBoard)
            return;

        // The delay takes the finished slide's place in tween, so the field holds whichever is
        // running.
        tween = Board.strikerPuck.Node.MoveWorldXTo(Info.StrikeInfo.pos.X, SlideSeconds)
            .OnComplete(() => tween = Tween.Delay(SettleSeconds, () => GoTo(StrikerPowerState.Name)));
        Board.strikerShoter.ZoomOutHalo();
    }

    public override void OnExit()
    {
        base.OnExit();
        Board.strikerShoter.ZoomInHalo();
    }
}
