namespace Carrom.Game.Core;

/// <summary>The registration of one listener, of any signature.</summary>
public sealed class EventHandleInfo(ZariEventType eventType, Delegate handle) : EventHandleBaseInfo(eventType), IEventHandleInfo
{
    public Delegate Handle { get; } = handle;

    public void RemoveListener() => ZariEventCenter.GetInstance().Remove(EventType, Handle);
}
