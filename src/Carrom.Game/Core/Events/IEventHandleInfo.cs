namespace Carrom.Game.Core;

/// <summary>One registration on the event bus, which it can undo.</summary>
public interface IEventHandleInfo
{
    bool IsSetLink { get; set; }

    /// <summary>The node with which the registration ends, if it was linked to one.</summary>
    Node? LinkGameObj { get; set; }

    void RemoveListener();
}
