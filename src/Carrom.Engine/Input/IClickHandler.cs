namespace Carrom.Engine;

/// <summary>Hears a press and a release on its node with no drag in between.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
