namespace Carrom.Ludo.Core;

/// <summary>Ludo's own event bus. All listeners of an event take the same payload, and a post must carry exactly that type.</summary>
public sealed class GameEventCenter
{
    private readonly Dictionary<GameEventType, Delegate?> eventHandles = [];

    public delegate void EventHandle();

    public delegate void EventHandle<T>(T payload);

    public static GameEventCenter GetInstance() => GameLoop.Current.Shared<GameEventCenter>();

    public void AddListener(GameEventType id, EventHandle listener) => Add(id, listener);

    public void AddListener<T>(GameEventType id, EventHandle<T> listener) => Add(id, listener);

    public void RemoveListener(GameEventType id, EventHandle listener) => Remove(id, listener);

    public void RemoveListener<T>(GameEventType id, EventHandle<T> listener) => Remove(id, listener);

    /// <summary>Calls the listeners now, in the order they were added; a failing one ends the post.</summary>
    public void PostEvent(GameEventType id)
    {
        if (eventHandles.GetValueOrDefault(id) is { } stored)
        {
            (stored as EventHandle ?? throw new InvalidOperationException($"事件{id}包含着不同类型的委托")).Invoke();
        }
    }

    /// <inheritdoc cref="PostEvent"/>
    public void PostEvent<T>(GameEventType id, T payload)
    {
        if (eventHandles.GetValueOrDefault(id) is { } stored)
        {
            (stored as EventHandle<T> ?? throw new InvalidOperationException($"事件{id}包含着不同类型的委托{stored.GetType().FullName}"))
                .Invoke(payload);
        }
    }

    /// <summary>Calls those who listen when the dispatcher next drains its queue.</summary>
    public void PostEventAsync(GameEventType id) => MainThreadCall.SafeCallback(() => PostEvent(id));

    private void Add(GameEventType id, Delegate listener)
    {
        var stored = eventHandles.GetValueOrDefault(id);
        if (stored is not null && stored.GetType() != listener.GetType())
        {
            throw new InvalidOperationException($"尝试添加两种不同类型的委托,委托1为{stored.GetType().FullName}，委托2为{listener.GetType().FullName}");
        }

        eventHandles[id] = Delegate.Combine(stored, listener);
    }

    private void Remove(GameEventType id, Delegate listener)
    {
        if (eventHandles.GetValueOrDefault(id) is not { } stored)
        {
            return;
        }

        if (stored.GetType() != listener.GetType())
        {
            throw new InvalidOperationException(
                $"尝试移除不同类型的事件，事件名{id},已存储的委托类型{stored.GetType().FullName},当前事件委托{listener.GetType().FullName}");
        }

        eventHandles[id] = Delegate.Remove(stored, listener);
    }
}
