namespace Carrom.Engine;

/// <summary>Hears the pointer arrive on its node as a finger would: by going down on it, or by sliding onto it while down.</summary>
public interface IEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
