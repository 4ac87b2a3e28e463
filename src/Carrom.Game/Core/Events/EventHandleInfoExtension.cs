namespace Carrom.Game.Core;

/// <summary>Ties registrations to the lifetime of a node.</summary>
public static class EventHandleInfoExtension
{
    /// <summary>Ends the registration when the node is destroyed, or at once if the node is gone already.</summary>
    public static void SetLink(this IEventHandleInfo handle, Node? node)
    {
        if (!node.Exists())
        {
            handle.RemoveListener();
            return;
        }

        handle.IsSetLink = true;
        handle.LinkGameObj = node;
        node.GetOrAdd<EventListenerDestroyTrigger>().Add(handle);
    }
}
