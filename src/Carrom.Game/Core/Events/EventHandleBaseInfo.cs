namespace Carrom.Game.Core;

/// <summary>What a registration knows apart from its listener.</summary>
public abstract class EventHandleBaseInfo(ZariEventType eventType)
{
    public bool IsSetLink { get; set; }

    public Node? LinkGameObj { get; set; }

    public ZariEventType EventType { get; } = eventType;
}
