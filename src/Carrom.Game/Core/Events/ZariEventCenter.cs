/*
 * Keeps one multicast delegate per event id, whose runtime type fixes the signature that the id
 * accepts. Every AddListener overload ends in Add, which extends the chain and returns a handle
 * that can later call Remove with the same listener. PostEvent fetches the chain through Listeners
 * and calls it at once on the caller's thread. The dictionary has no lock, so other threads go
 * through PostEventAsync, which hands the post to MainThreadCall.
 */
namespace Carrom.Game.Core;

/// <summary>
/// The game's event bus; see <see cref="ZariEvents"/> for the short way to use it. All listeners and posts of one id must agree
/// exactly in their argument types. A post calls the listeners it began with, in order, and a failing one ends it.
/// </summary>
public sealed class ZariEventCenter : Singleton<ZariEventCenter>
{
    private readonly Dictionary<ZariEventType, Delegate?> _eventHandles = [];

    public delegate void EventHandle();

    /// <summary>
    /// The type parameter is invariant, and a post infers it from the argument's static type:
    /// posting a variable typed as a derived class does not match listeners for its base class.
    /// </summary>
    public delegate void EventHandle<T>(T a);

    public delegate void EventHandle<T1, T2>(T1 a, T2 b);

    public delegate void EventHandle<T1, T2, T3>(T1 a, T2 b, T3 c);

    public IEventHandleInfo AddListener(ZariEventType id, EventHandle listener) => Add(id, listener);

    public IEventHandleInfo AddListener<T>(ZariEventType id, EventHandle<T> listener) => Add(id, listener);

    public IEventHandleInfo AddListener<T1, T2>(ZariEventType id, EventHandle<T1, T2> listener) => Add(id, listener);

    public IEventHandleInfo AddListener<T1, T2, T3>(ZariEventType id, EventHandle<T1, T2, T3> listener) => Add(id, listener);

    public void RemoveListener(ZariEventType id, EventHandle listener) => Remove(id, listener);

    public void RemoveListener<T>(ZariEventType id, EventHandle<T> listener) => Remove(id, listener);

    public void RemoveListener<T1, T2>(ZariEventType id, EventHandle<T1, T2> listener) => Remove(id, listener);

    public void RemoveListener<T1, T2, T3>(ZariEventType id, EventHandle<T1, T2, T3> listener) => Remove(id, listener);

    public void PostEvent(ZariEventType id) => Listeners<EventHandle>(id)?.Invoke();

    public void PostEvent<T>(ZariEventType id, T a) => Listeners<EventHandle<T>>(id)?.Invoke(a);

    public void PostEvent<T1, T2>(ZariEventType id, T1 a, T2 b) => Listeners<EventHandle<T1, T2>>(id)?.Invoke(a, b);

    public void PostEvent<T1, T2, T3>(ZariEventType id, T1 a, T2 b, T3 c) => Listeners<EventHandle<T1, T2, T3>>(id)?.Invoke(a, b, c);

    /// <summary>Queues a post on the dispatcher; the listeners are looked up when it runs. Safe on any thread.</summary>
    public static void PostEventAsync(ZariEventType id) => Queue(() => GetInstance().PostEvent(id));

    /// <inheritdoc cref="PostEventAsync(ZariEventType)"/>
    public static void PostEventAsync<T>(ZariEventType id, T a) => Queue(() => GetInstance().PostEvent(id, a));

    /// <inheritdoc cref="PostEventAsync(ZariEventType)"/>
    public static void PostEventAsync<T1, T2>(ZariEventType id, T1 a, T2 b) => Queue(() => GetInstance().PostEvent(id, a, b));

    /// <inheritdoc cref="PostEventAsync(ZariEventType)"/>
    public static void PostEventAsync<T1, T2, T3>(ZariEventType id, T1 a, T2 b, T3 c) => Queue(() => GetInstance().PostEvent(id, a, b, c));

    /// <summary>
    /// Forgets the signature along with the listeners, so the id can next be used with another one.
    /// </summary>
    public void RemoveEvent(ZariEventType id) => _eventHandles.Remove(id);

    public void RemoveAllEvent() => _eventHandles.Clear();

    internal IEventHandleInfo Add(ZariEventType id, Delegate listener)
    {
        // Null both for an id never used and for one whose listeners have all been removed; either
        // way any signature may follow.
        var chain = _eventHandles.GetValueOrDefault(id);
        if (chain is not null && chain.GetType() != listener.GetType())
        {
            throw new InvalidOperationException($"尝试添加两种不同类型的委托,委托1为{chain.GetType()}，委托2为{listener.GetType()}");
        }

        // Delegates are immutable, so this stores a new chain and leaves a running post on its old
        // one. A listener added twice is called twice.
        _eventHandles[id] = Delegate.Combine(chain, listener);
        return new EventHandleInfo(id, listener);
    }

    internal void Remove(ZariEventType id, Delegate listener)
    {
        // With nothing registered this does nothing, so a handle may be used again or after
        // RemoveAllEvent.
        if (_eventHandles.GetValueOrDefault(id) is not { } chain)
        {
            return;
        }

        if (chain.GetType() != listener.GetType())
        {
            throw new InvalidOperationException($"尝试移除不同类型的事件，事件名{id},已存储的委托类型{chain.GetType()},当前事件委托{listener.GetType()}");
        }

        // Takes off only the last matching entry, so a listener added twice needs two removals. An
        // unknown listener leaves the chain as it was, and removing the last one stores null.
        _eventHandles[id] = Delegate.Remove(chain, listener);
    }

    private static void Queue(Action post) => MainThreadCall.instance.SafeCallback(post);

    /// <summary>
    /// Null without listeners, which the callers' ?. turns into a post that does nothing. If the
    /// chain holds EventHandle&lt;float&gt;, PostEvent(id, 2) asks for EventHandle&lt;int&gt; and
    /// throws.
    /// </summary>
    private THandle? Listeners<THandle>(ZariEventType id)
        where THandle : Delegate => _eventHandles.GetValueOrDefault(id) switch
        {
            null => null,
            THandle chain => chain,
            var other => throw new InvalidOperationException($"事件{id}包含着不同类型的委托{(typeof(THandle).IsGenericType ? other.GetType() : null)}"),
        };
}
