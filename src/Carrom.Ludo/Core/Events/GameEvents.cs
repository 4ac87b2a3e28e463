/*
 * Forwards posts to the shared GameEventCenter and ties each listener's registration to the life
 * of a component, so that owners need not remove listeners themselves.
 */
using static Carrom.Ludo.Core.GameEventCenter;

namespace Carrom.Ludo.Core;

/// <summary>The everyday face of Ludo's bus: <c>E_AUTO.Post(playerId)</c> and <c>this.Listen&lt;string&gt;(E_AUTO, OnAuto)</c>.</summary>
public static class GameEvents
{
    public static void Post(this GameEventType id) => GetInstance().PostEvent(id);

    /// <summary>
    /// T is the payload's compile-time type; if it differs from the listeners' type the post
    /// throws, and without listeners nothing happens.
    /// </summary>
    public static void Post<T>(this GameEventType id, T payload) => GetInstance().PostEvent(id, payload);

    /// <summary>Listens until the component is destroyed.</summary>
    public static void Listen(this Component owner, GameEventType id, EventHandle listener)
    {
        GetInstance().AddListener(id, listener);
        owner.WhenDestroyed(() => GetInstance().RemoveListener(id, listener));
    }

    /// <inheritdoc cref="Listen"/>
    public static void Listen<T>(this Component owner, GameEventType id, EventHandle<T> listener)
    {
        // A mismatched payload type throws here, before any removal is scheduled.
        GetInstance().AddListener(id, listener);
        owner.WhenDestroyed(() => GetInstance().RemoveListener(id, listener));
    }
}
