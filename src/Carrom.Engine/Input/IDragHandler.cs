namespace Carrom.Engine;

/// <summary>Follows a drag that began on its node until the release, also outside the window.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>How far, in screen units, the pointer must move before the drag begins.</summary>
    float DragThreshold => 10f;

    /// <summary>The pointer went down, and a drag may follow.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnDragBegin(PointerEvent pointer);

    /// <summary>Follows the beginning at once, and then comes in each frame in which the pointer moved.</summary>
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}
