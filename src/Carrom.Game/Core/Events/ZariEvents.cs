using static Carrom.Game.Core.ZariEventCenter;

namespace Carrom.Game.Core;

/// <summary>The everyday face of the bus: <c>E_NOTIFY_TIP.Post(text, 2f)</c> and <c>this.Listen(E_NOTIFY_TIP, ShowTip)</c>.</summary>
public static class ZariEvents
{
    private static readonly Type[] HandleForms =
        [typeof(EventHandle), typeof(EventHandle<>), typeof(EventHandle<,>), typeof(EventHandle<,,>)];

    private static ZariEventCenter Bus => ZariEventCenter.GetInstance();

    public static void Post(this ZariEventType id) => Bus.PostEvent(id);

    public static void Post<T>(this ZariEventType id, T a) => Bus.PostEvent(id, a);

    public static void Post<T1, T2>(this ZariEventType id, T1 a, T2 b) => Bus.PostEvent(id, a, b);

    public static void Post<T1, T2, T3>(this ZariEventType id, T1 a, T2 b, T3 c) => Bus.PostEvent(id, a, b, c);

    /// <inheritdoc cref="PostEventAsync(ZariEventType)"/>
    public static void PostAsync(this ZariEventType id) => PostEventAsync(id);

    /// <inheritdoc cref="PostEventAsync(ZariEventType)"/>
    public static void PostAsync<T>(this ZariEventType id, T a) => PostEventAsync(id, a);

    /// <inheritdoc cref="PostEventAsync(ZariEventType)"/>
    public static void PostAsync<T1, T2>(this ZariEventType id, T1 a, T2 b) => PostEventAsync(id, a, b);

    /// <inheritdoc cref="PostEventAsync(ZariEventType)"/>
    public static void PostAsync<T1, T2, T3>(this ZariEventType id, T1 a, T2 b, T3 c) => PostEventAsync(id, a, b, c);

    /// <summary>Listens until the owner (a component or a node) is destroyed; a manager listens until the game ends.</summary>
    public static IEventHandleInfo Listen(this ILifetime owner, ZariEventType id, EventHandle listener) => Add(owner, id, listener);

    /// <inheritdoc cref="Listen(ILifetime, ZariEventType, EventHandle)"/>
    public static IEventHandleInfo Listen<T>(this ILifetime owner, ZariEventType id, EventHandle<T> listener) => Add(owner, id, listener);

    /// <inheritdoc cref="Listen(ILifetime, ZariEventType, EventHandle)"/>
    public static IEventHandleInfo Listen<T1, T2>(this ILifetime owner, ZariEventType id, EventHandle<T1, T2> listener) =>
        Add(owner, id, listener);

    /// <inheritdoc cref="Listen(ILifetime, ZariEventType, EventHandle)"/>
    public static IEventHandleInfo Listen<T1, T2, T3>(this ILifetime owner, ZariEventType id, EventHandle<T1, T2, T3> listener) =>
        Add(owner, id, listener);

    /// <summary>The same for a void method given by name, from which the compiler cannot infer type arguments.</summary>
    public static IEventHandleInfo Listen(this ILifetime owner, ZariEventType id, Delegate method)
    {
        var arguments = method.GetType().GenericTypeArguments;
        var form = arguments.Length == 0 ? HandleForms[0] : HandleForms[arguments.Length].MakeGenericType(arguments);
        return Add(owner, id, method.Method.CreateDelegate(form, method.Target));
    }

    private static IEventHandleInfo Add(ILifetime owner, ZariEventType id, Delegate listener)
    {
        var handle = Bus.Add(id, listener);
        if (owner is Node node)
        {
            handle.SetLink(node);
        }
        else if (owner is Component component)
        {
            component.WhenDestroyed(handle.RemoveListener);
        }

        return handle;
    }
}
