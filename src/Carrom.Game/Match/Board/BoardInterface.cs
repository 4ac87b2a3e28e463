using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>How the board core drives the variant that owns the rules; a variant leaves out the steps it has no use for.</summary>
public interface BoardInterface
{
    /// <summary>The shot vector has just been applied to the striker.</summary>
    void StrikerShootStart(Fix x, Fix y) { }

    /// <summary>A pocket took a piece. A lost striker is not reported: its node is inactive when the shot ends.</summary>
    void PuckInPocket(PuckBehaviour puck, string pocketName);

    /// <summary>The first step of every turn, also when the same seat shoots again.</summary>
    void NewTurnStart() { }

    void OnStrikerDragBegin() { }

    /// <summary>A pull-back ended, with a shot or without.</summary>
    void StrikerDargEnd(bool needshoot) { }

    /// <summary>Everything is at rest; once for each shot.</summary>
    void StrikerShootEnd();

    void OnMySliderPointerUp(PointerEvent pointer) { }

    void OnMySliderPointerDown(PointerEvent pointer) { }

    void RobotStrikerShoot(Vector2 position, Vector2 velocity) { }

    /// <summary>The local height of the opponent's slider, where the opponent's striker waits.</summary>
    float OpponentSliderBarY();
}
