namespace Carrom.Game.Match;

/// <summary>Where the striker's centre must be at the touch to send a piece on its way.</summary>
/// <param name="Point">The striker's centre at the touch.</param>
/// <param name="ToPocket">The unit vector from the piece to where it is to go.</param>
/// <param name="PocketDistance">How far the piece has to run.</param>
public readonly record struct Aim(Vector2 Point, Vector2 ToPocket, float PocketDistance)
{
    /// <summary>The striker's last leg, from a spot to the aim point.</summary>
    public Leg From(Vector2 spot)
    {
        var way = Point - spot;
        var direction = way.Normalized();
        return new Leg(spot, way, way.Length(), direction, Vector2.Dot(ToPocket, direction));
    }
}
