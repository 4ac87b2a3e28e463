/*
 * Raises OnClick for a pointer click only while the control is interactable, and otherwise ignores
 * it.
 */
namespace Carrom.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    [Bind]
    public Signal OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            OnClick.Raise();
        }
    }
}
