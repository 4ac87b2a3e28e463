namespace Carrom.FSM;

/// <summary>A machine of named states, at most one of which is current.</summary>
public sealed class FSM
{
    private readonly List<IState> m_list = [];

    public IState? CurrentState { get; private set; }

    /// <summary>A second state of the same name is ignored.</summary>
    public void AddState(IState state)
    {
        if (GetState(state.GetState()) is null)
            m_list.Add(state);
    }

    public IState? GetState(string name) => m_list.Find(state => state.GetState() == name);

    public void RemoveState(IState state) => m_list.RemoveAll(other => other.GetState() == state.GetState());

    /// <summary>Leaves the current state and enters the named one, even if they are the same.</summary>
    public void ChangeState(string name)
    {
        var next = GetState(name) ?? throw new ArgumentException($"There is no state \"{name}\".", nameof(name));
        CurrentState?.OnExit();
        CurrentState = next;
        next.OnEnter();
    }

    public void Update() => CurrentState?.OnUpdate();

    public void ExitCurrentState()
    {
        CurrentState?.OnExit();
        CurrentState = null;
    }

    public void RemoveAllState()
    {
        ExitCurrentState();
        m_list.Clear();
    }
}
