namespace Carrom.Game.Modes;

/// <summary>A turned cube over the tray as an eye sees it. Depths and reaches are shares of half the cube's width.</summary>
internal readonly struct DieView
{
    private readonly Matrix4x4 _orientation;
    private readonly float _half;
    private readonly Vector3 _eye;

    /// <param name="core">The share of the cube that is not rounded off.</param>
    /// <param name="lift">The gap under its lowest point.</param>
    public DieView(Matrix4x4 orientation, float half, float core, float lift, Vector3 eye)
    {
        (_orientation, _half, _eye) = (orientation, half, eye);

        // On an edge or a corner the middle stands higher, which is what makes a tumble look heavy.
        float tilt = MathF.Abs(orientation.M13) + MathF.Abs(orientation.M23) + MathF.Abs(orientation.M33);
        Height = lift + (half * ((core * tilt) + 1f - core));
    }

    /// <summary>From the tray to the cube's middle.</summary>
    public float Height { get; }

    /// <summary>Half the cube's width as it appears.</summary>
    public float Radius => _half * _eye.Z / (_eye.Z + Height);

    public Vector3 Turned(Vector3 direction) => Vector3.TransformNormal(direction, _orientation);

    /// <summary>One for a side that is seen square on, zero edge on, and negative from behind.</summary>
    public float Facing(Vector3 normal, float depth) => Vector3.Dot(Turned(normal), Vector3.Normalize(_eye - Place(normal * depth)));

    /// <summary>Where a square across one of the cube's axes, or beside it by an offset, appears on the tray.</summary>
    public Quad Square(Vector3 normal, float depth, float reach, Vector2 offset = default)
    {
        var across = new Vector3(normal.Y, normal.Z, normal.X);
        var up = Vector3.Cross(across, normal);
        var middle = (normal * depth) + (across * offset.X) + (up * offset.Y);
        across *= reach;
        up *= reach;
        return new Quad(
            Project(middle - across - up), Project(middle - across + up), Project(middle + across + up), Project(middle + across - up));
    }

    private Vector3 Place(Vector3 point) => (Turned(point) * _half) - (Vector3.UnitZ * Height);

    private Vector2 Project(Vector3 point)
    {
        var ray = Place(point) - _eye;
        return (_eye - (ray * (_eye.Z / ray.Z))).AsVector2();
    }
}
