using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>A carrom board without a scene, for trying shots by the thousand.</summary>
/// <remarks>
/// A shot ends on the same raw positions as on a scene's board, provided that the bodies entered the world in the same order:
/// cushions, pockets, the pieces as given to <see cref="Place"/>, and the striker when it is shot.
/// </remarks>
public sealed class CarromTable
{
    public const int StrikerId = 0;

    /// <summary>Half a minute: no sound shot comes near it.</summary>
    public const int MaxShotSteps = 1800;

    private readonly TFPhysicsScene _world = new(new TFSettings());
    private readonly Body[] _cushions;
    private readonly Body[] _pockets;
    private readonly List<TableDisc> _pieces = [];
    private readonly List<TableDisc> _pocketed = [];

    public CarromTable(FPConfig.FixPhysicsConfig tuning, Fix shift = default)
    {
        Tuning = tuning;
        Shift = shift;
        _cushions = [.. BoardGeometry.CushionCentres(shift).Select(NewCushion)];
        _pockets = [.. BoardGeometry.PocketCentres(tuning.holeRadius, shift).Select(centre => NewPocket(centre, tuning.holeRadius))];
        Striker = NewDisc(StrikerId, BoardGeometry.StrikerRadius, TFBodyProperty.Striker, tuning.strikerMass, tuning.StrikerMaterial);
        _world.SetBoardEdgeAndHalfWidth(BoardGeometry.CushionBox(shift), BoardGeometry.CushionHalfThickness);
        _world.InitializeStopMagnitude(tuning.stopMagnitude);
        Place([]);
    }

    public FPConfig.FixPhysicsConfig Tuning { get; }
    public Fix Shift { get; }
    public TableDisc Striker { get; }

    /// <summary>The pieces of the layout, pocketed ones included.</summary>
    public IReadOnlyList<TableDisc> Pieces => _pieces;

    /// <summary>What the last shot has pocketed, the striker included, in the order it dropped.</summary>
    public IReadOnlyList<TableDisc> Pocketed => _pocketed;

    /// <summary>Whether the last step left nothing moving, and nothing being pushed out of an overlap.</summary>
    public bool IsAtRest { get; private set; } = true;

    /// <summary>Clears the table and lays out new pieces, with the four corner pockets open and no free pocket.</summary>
    public void Place(IEnumerable<KeyValuePair<int, FixVector2>> layout)
    {
        var placements = layout.ToList();
        while (_world.Bodies.Count > 0)
            _world.RemoveBody(_world.Bodies[^1]);
        _world.ResetDynamicTree();
        foreach (var fixture in _cushions.Concat(_pockets))
            _world.AddBody(fixture);

        _pieces.Clear();
        foreach (var (id, position) in placements)
        {
            var piece = NewDisc(id, BoardGeometry.PieceRadius, TFBodyProperty.Puck, Tuning.puckMass, Tuning.PuckMaterial);
            piece.Body.Position = position;
            _pieces.Add(piece);
            _world.AddBody(piece.Body);
        }
    }

    /// <summary>Where the pieces that are still on the board lie.</summary>
    public Dictionary<int, FixVector2> Layout() =>
        _pieces.Where(piece => piece.IsActive).ToDictionary(piece => piece.Id, piece => piece.Position);

    public void DisablePockets()
    {
        foreach (var pocket in _pockets)
            _world.RemoveBody(pocket);
    }

    public void EnableFreePocket(FixVector2 centre, Fix radius) => _world.AddBody(NewPocket(centre, radius));

    /// <summary>Whether a disc of this radius would lie clear of every piece.</summary>
    public bool IsFree(FixVector2 position, Fix radius) =>
        _pieces.TrueForAll(piece => !piece.IsActive || FixMath.Sqrt((piece.Position - position).LengthSquared) >= radius + piece.Radius);

    /// <summary>Sets the striker down and flicks it; the pull points where it is to go, and includes any power bonus.</summary>
    public void Shoot(FixVector2 from, FixVector2 pull)
    {
        _pocketed.Clear();
        _world.RemoveBody(Striker.Body);
        Striker.Pocket = null;
        Striker.Body.Velocity = FixVector2.Zero;
        Striker.Body.Position = from;
        _world.AddBody(Striker.Body);
        Striker.Body.AddForce(Tuning.ShotForce(pull));
        IsAtRest = false;
    }

    public void Step()
    {
        _world.Step();
        IsAtRest = _world.IsAtRest;
    }

    /// <summary>Steps until the table is at rest, or for <see cref="MaxShotSteps"/>, and answers how many steps that took.</summary>
    public int RunToRest()
    {
        var steps = 0;
        for (; !IsAtRest && steps < MaxShotSteps; steps++)
            Step();
        return steps;
    }

    private static Body NewPocket(FixVector2 centre, Fix radius) =>
        new(new CircleShape(radius), centre) { bodyProperty = TFBodyProperty.Pocket, Mass = Fix.Zero };

    private Body NewCushion(FixVector2 centre, int index) => new(new PolygonShape(BoardGeometry.CushionOutline(index)), centre)
    {
        bodyProperty = TFBodyProperty.Edge,
        Mass = Fix.Zero,
        material = Tuning.EdgeMaterial,
    };

    private TableDisc NewDisc(int id, Fix radius, TFBodyProperty role, Fix mass, TFPhysicsMaterial material) =>
        new(id, radius, OnPocketTouched) { Body = { bodyProperty = role, Mass = mass, material = material } };

    private void OnPocketTouched(TableDisc disc, Body pocket)
    {
        var corner = Array.IndexOf(_pockets, pocket);
        var speed = disc.Body.Velocity.Length;
        var drops = disc == Striker ? Tuning.CapturesStriker(speed) : corner < 0 || Tuning.CapturesPuck(speed);
        if (!drops)
            return;

        disc.Pocket = corner < 0 ? BoardGeometry.FreePocketName : BoardGeometry.PocketNames[corner];
        disc.Body.Velocity = FixVector2.Zero;
        _world.RemoveBody(disc.Body);
        _pocketed.Add(disc);
    }
}
