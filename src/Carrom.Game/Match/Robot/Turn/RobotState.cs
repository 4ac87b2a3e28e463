using Carrom.FSM;

namespace Carrom.Game.Match;

/// <summary>A step of the robot's turn; leaving it stops whatever it was waiting for.</summary>
public abstract class RobotState(string name, BehaviourInfo behaviourInfo) : IState
{
    protected BehaviourInfo Info => behaviourInfo;
    protected PlayBoard Board => behaviourInfo.RobotManager.playBoard;

    protected Tween? tween
    {
        get;
        set => field = value?.OwnedBy(behaviourInfo.RobotManager);
    }

    public abstract void OnEnter();

    public virtual void OnUpdate() { }

    public virtual void OnExit() => tween?.Kill();

    public string GetState() => name;

    protected static void GoTo(string next) => E_ROBOT_BEHAVIOUR_CHANGE_STATE.PostAsync(next);
}
