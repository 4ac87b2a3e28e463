namespace Carrom.Ludo.Core;

/// <summary>The life of a battle or of a turn. Its waits never resume once it has ended, so they cannot reach the next one.</summary>
public sealed class Lifespan : ILifetime
{
    private Action? _whenEnded;

    public bool IsDestroyed { get; private set; }

    public void End()
    {
        IsDestroyed = true;
        _whenEnded?.Invoke();
        _whenEnded = null;
    }

    public Task Seconds(float seconds) => Await(Wait.Seconds(seconds, this));

    /// <summary>Waits for a task, and is cancelled if this has ended by then.</summary>
    public async Task Await(Task task)
    {
        await task;
        if (IsDestroyed)
        {
            throw new OperationCanceledException();
        }
    }

    /// <summary>Listens until the end.</summary>
    public void Listen(GameEventType id, GameEventCenter.EventHandle listener)
    {
        GameEventCenter.GetInstance().AddListener(id, listener);
        _whenEnded += () => GameEventCenter.GetInstance().RemoveListener(id, listener);
    }

    /// <inheritdoc cref="Listen"/>
    public void Listen<T>(GameEventType id, GameEventCenter.EventHandle<T> listener)
    {
        GameEventCenter.GetInstance().AddListener(id, listener);
        _whenEnded += () => GameEventCenter.GetInstance().RemoveListener(id, listener);
    }
}
