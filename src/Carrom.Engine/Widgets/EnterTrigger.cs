namespace Carrom.Engine;

/// <summary>Tells when the pointer goes down on its node or slides onto it.</summary>
public sealed class EnterTrigger : Widget, IEnterHandler
{
    [Bind]
    public Signal OnEnter { get; } = new();

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            OnEnter.Raise();
        }
    }
}
