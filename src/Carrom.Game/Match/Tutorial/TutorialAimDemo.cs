namespace Carrom.Game.Match;

/// <summary>Keeps the demonstration of a shot on the real striker and turned towards the piece, wherever the player has put it.</summary>
public sealed class TutorialAimDemo : Component
{
    [Bind] private PlayBoard _playBoard = null!;

    /// <summary>Where the striker should meet the piece.</summary>
    [Bind] private Node _target = null!;
    [Bind] private Node _path = null!;

    /// <summary>The pulling hand, which gives way to the player's own.</summary>
    [Bind] private Node _gesture = null!;

    protected override void OnLateFrame()
    {
        var (striker, shooter) = (_playBoard.strikerPuck.Node, _playBoard.strikerShoter);
        var canShoot = striker.Active && shooter.shotingPhase;
        _path.Active = _target.Active = canShoot;
        _gesture.Active = canShoot && !shooter.strikerDraging;

        Node.Position = striker.Position;
        var way = _target.LocalPosition - Node.LocalPosition;
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));
        _path.Size = _path.Size with { Y = way.Length() - (2f * _path.LocalPosition.Y) };
    }
}
