namespace Carrom.Engine;

/// <summary>Hears the wheel turn over its node.</summary>
public interface IWheelHandler : IPointerHandler
{
    /// <summary>Positive notches are up and right.</summary>
    void OnWheel(Vector2 notches);
}
