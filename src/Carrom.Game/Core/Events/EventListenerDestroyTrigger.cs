namespace Carrom.Game.Core;

/// <summary>Ends the registrations linked to its node when that is destroyed, even if it was never active.</summary>
public sealed class EventListenerDestroyTrigger : Component
{
    public void Add(IEventHandleInfo handle) => WhenDestroyed(handle.RemoveListener);
}
