/*
 * Builds nodes for pieces, cushions and pockets under one root and hands them to a shot search.
 * They are made once, in the constructor; after that, showing a layout only moves the pieces and
 * switches them on or off. The first layout must therefore hold every piece that will ever be
 * needed, as ids that appear later are ignored. Disposing destroys the root, which has to happen
 * before another stage is made.
 */
using Carrom.Game.Core;
using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Headless;

/// <summary>A board of bare colliders in the current scene: all that the robot's search needs. Only one may exist at a time.</summary>
public sealed class SearchStage : IDisposable
{
    private readonly Node _root = new(nameof(SearchStage));
    private readonly Dictionary<int, Node> _pieces;

    public SearchStage(IReadOnlyDictionary<int, FixVector2> layout, Fix holeRadius, Fix shift = default)
    {
        _pieces = layout.Keys.ToDictionary(id => id, NewPiece);
        Show(layout);

        Node[] cushions = [.. BoardGeometry.CushionCentres(shift).Select(NewCushion)];
        Node[] pockets = [.. BoardGeometry.PocketCentres(holeRadius, shift).Select(NewPocket)];
        var radii = (Striker: (float)BoardGeometry.StrikerRadius, Puck: (float)BoardGeometry.PieceRadius);
        // Takes the positions of cushions and pockets, so those nodes must already stand in their
        // places.
        var starts = SearchBoard.LineStarts(
            [.. BoardGeometry.ShotPoints(shift).Select(point => (Vector2)point)],
            [.. cushions.Select(node => node.Position)],
            [.. pockets.Select(node => node.Position)],
            radii.Striker);
        var pieces = _pieces.Select(piece => new SearchPiece(piece.Value, piece.Key));
        // The board takes the last two pockets in the opposite order to PocketCentres, while the
        // line starts above use them unswapped.
        var board = new SearchBoard(starts, pieces, [pockets[0], pockets[1], pockets[3], pockets[2]], cushions, radii);
        Search = new ShotSearch(board, SearchTuning.Default);
    }

    public ShotSearch Search { get; }

    /// <summary>
    /// Ids up to 10 are red, 11 to 30 the first colour, and those from 31 the second.
    /// </summary>
    public static PuckBehaviour.EnumPuckColour ColourOf(int id) => id switch
    {
        <= 10 => PuckBehaviour.EnumPuckColour.Red,
        <= 30 => PuckBehaviour.EnumPuckColour.Color1,
        _ => PuckBehaviour.EnumPuckColour.Color2,
    };

    /// <summary>Moves the pieces to a layout, and takes those that it lacks off the board.</summary>
    public void Show(IReadOnlyDictionary<int, FixVector2> layout)
    {
        foreach (var (id, piece) in _pieces)
        {
            piece.Active = layout.TryGetValue(id, out var position);
            // A missing piece gets the default position, the origin, but is inactive there.
            piece.Position = (Vector2)position;
        }
    }

    /// <summary>
    /// Passes on all the piece nodes, including those switched off.
    /// </summary>
    public string[] Targets(PlayMode mode, PuckBehaviour.EnumPuckColour colour) =>
        TargetPieces.GetCheckBallList(mode, colour, _pieces.Values);

    public void Dispose() => _root.Destroy();

    private Node NewPiece(int id)
    {
        // Indexed by the colour's numeric value, so the order must follow that of the enum.
        string[] tags = [TargetPieces.White, TargetPieces.Black, TargetPieces.Queen];
        var piece = new Node($"piece{id}", _root) { Tag = tags[(int)ColourOf(id)], Layer = BoardLayers.Pieces };
        piece.Add<CircleCollider>().Radius = (float)BoardGeometry.PieceRadius;
        return piece;
    }

    /// <summary>
    /// The index picks both name and outline, so the centres must come in the same order as those.
    /// </summary>
    private Node NewCushion(FixVector2 centre, int index)
    {
        var cushion = new Node(BoardGeometry.CushionNames[index], _root) { Position = (Vector2)centre, Layer = BoardLayers.Cushions };
        // Relies on the first corner being negative in both coordinates, measured from the centre:
        // (-2, -0.1) gives a size of (4, 0.2).
        cushion.Add<BoxCollider>().Size = -2 * (Vector2)BoardGeometry.CushionOutline(index)[0];
        return cushion;
    }

    /// <summary>
    /// Pockets get no collider; they give the search a name and a position.
    /// </summary>
    private Node NewPocket(FixVector2 centre, int index) => new(BoardGeometry.PocketNames[index], _root) { Position = (Vector2)centre };
}
