namespace Carrom.Game.Physics;

/// <summary>Follows a body: it is called after every change of position, when the node has moved already.</summary>
public interface PositionCallback
{
    void PositionChangeCallback(FixVector2 position);
}
