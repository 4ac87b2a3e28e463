namespace Carrom.Game.Match;

/// <summary>Runs the states of the robot's turn, which call for each other over the event bus.</summary>
public sealed class RobotBehaviour : Component
{
    public FSM.FSM fsm { get; } = new();

    public BehaviourInfo behaviourInfo => field ??= new BehaviourInfo(Node.Get<RobotManager>());

    /// <summary>A change that was still queued when the robot was stopped is dropped.</summary>
    public void ChangeStateTo(string name)
    {
        if (fsm.CurrentState is not null)
            fsm.ChangeState(name);
    }

    protected override void OnCreate()
    {
        this.Listen(E_ROBOT_BEHAVIOUR_CHANGE_STATE, ChangeStateTo);
        fsm.AddState(new ShotStartState(behaviourInfo));
        fsm.AddState(new RobotIdleState(behaviourInfo));
        fsm.AddState(new StrikerMoveState(behaviourInfo));
        fsm.AddState(new StrikerPowerState(behaviourInfo));
    }

    protected override void OnFrame() => fsm.Update();

    protected override void OnDestroy() => fsm.RemoveAllState();
}
