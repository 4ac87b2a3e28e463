namespace Carrom.Engine;

/// <summary>Hears the pointer go down on its node, and come up again wherever that is.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Comes before the click, or as soon as another node takes the gesture as a drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}
