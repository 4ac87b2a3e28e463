namespace Carrom.FSM;

/// <summary>One named state of an <see cref="FSM"/>.</summary>
public interface IState
{
    void OnEnter();

    void OnUpdate();

    void OnExit();

    /// <summary>The state's name.</summary>
    string GetState();
}
