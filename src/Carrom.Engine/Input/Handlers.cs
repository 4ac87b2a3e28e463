namespace Carrom.Engine;

/// <summary>Finds and calls the pointer's handlers.</summary>
internal static class Handlers
{
    /// <summary>The first live handler of a kind on a node.</summary>
    public static T? On<T>(Node? node)
        where T : class
    {
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true } and T handler)
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>The nearest node, from this one up, with a live handler of a kind.</summary>
    public static Node? Nearest<T>(Node? node)
        where T : class => node is null || On<T>(node) is not null ? node : Nearest<T>(node.Parent);

    /// <summary>The node that a click goes to. A switched-off handler swallows the click instead of passing it to what holds it.</summary>
    public static Node? ClickTarget(Node? hit)
    {
        while (hit is not null && hit.TryGet<IClickHandler>() is null)
        {
            hit = hit.Parent;
        }

        return On<IClickHandler>(hit) is null ? null : hit;
    }

    /// <summary>The node that a press on the hit one would work: by a click, or else by a drag.</summary>
    public static Node? Pressable(Node? hit)
    {
        if (ClickTarget(hit) is { } clicked && On<IClickHandler>(clicked)!.IsPressable)
        {
            return clicked;
        }

        var dragged = Nearest<IDragHandler>(hit);
        return On<IDragHandler>(dragged) is { IsPressable: true } ? dragged : null;
    }

    public static void Send<T, TValue>(Node? node, TValue value, Action<T, TValue> call)
    {
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true } and T handler)
            {
                Log.Guard((handler, value, call), static state => state.call(state.handler, state.value));
            }
        }
    }

    public static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call) =>
        Send<T, PointerEvent>(node, pointer, call);
}
