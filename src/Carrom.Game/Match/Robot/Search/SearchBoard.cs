using static Carrom.Game.Match.RobotManager;

namespace Carrom.Game.Match;

/// <summary>The board as the search sees it: its lines and measures, and what the engine's colliders say lies in the way.</summary>
public sealed class SearchBoard
{
    private const int PieceMask = 1 << BoardLayers.Pieces;
    private const int CushionMask = 1 << BoardLayers.Cushions;

    private readonly List<CastHit> _hits = [];

    /// <param name="positions">Where the four baselines and the four bank lines start; see <see cref="LineStarts"/>.</param>
    /// <param name="pieces">Every piece of the board, in play or not.</param>
    /// <param name="pockets">Clockwise from the top left.</param>
    /// <param name="cushions">In the order of <see cref="EEdgeIndex"/>.</param>
    /// <param name="radii">Of the colliders.</param>
    public SearchBoard(
        IReadOnlyList<Vector2> positions,
        IEnumerable<SearchPiece> pieces,
        IReadOnlyList<Node> pockets,
        IReadOnlyList<Node> cushions,
        (float Striker, float Puck) radii)
    {
        playSideLen = MathF.Abs(2 * positions[0].X);
        reflectSideLen = new Vector2(positions[4].X - positions[0].X, positions[0].Y + positions[4].Y).Length();
        var (right, up) = (Vector2.UnitX, Vector2.UnitY);
        playLines =
        [
            new("shortbottomleft", positions[0], right, up, playSideLen),
            new("shortleftbottom", positions[1], up, right, playSideLen),
            new("shorttopleft", positions[2], right, -up, playSideLen),
            new("shortrightbottom", positions[3], up, -right, playSideLen),
            new("longleft", positions[4], up, right, reflectSideLen),
            new("longtop", positions[5], right, -up, reflectSideLen),
            new("longright", positions[6], up, -right, reflectSideLen),
            new("longbottom", positions[7], right, up, reflectSideLen),
        ];
        pucks = [.. pieces];
        pots = [pockets[0], pockets[1], pockets[3], pockets[2]];
        edges = cushions;
        (strikerRadius, puckRadius) = radii;
    }

    public IReadOnlyList<PlayLine> playLines { get; }
    public IReadOnlyList<SearchPiece> pucks { get; }

    /// <summary>In the order of <see cref="PotId"/>.</summary>
    public IReadOnlyList<Node> pots { get; }

    public IReadOnlyList<Node> edges { get; }
    public float strikerRadius { get; }
    public float puckRadius { get; }
    public float playSideLen { get; }
    public float reflectSideLen { get; }
    public int playSideChecks => ChecksAlong(playSideLen);
    public int reflectSideChecks => ChecksAlong(reflectSideLen);

    /// <summary>The length of every cast.</summary>
    public float boardWidth => 2 * (playSideLen - strikerRadius - (strikerRadius - puckRadius));

    /// <summary>The starts of the play lines, from the shot points, the cushions and the pockets in the board's own orders.</summary>
    public static Vector2[] LineStarts(Vector2[] shotPoints, Vector2[] cushions, Vector2[] pockets, float strikerRadius)
    {
        // A bank line is where the striker's centre turns, and keeps a striker's width away from the pocket.
        const float cushionHalfThickness = 0.1f;
        float inset = strikerRadius + cushionHalfThickness;
        float clearance = 2 * strikerRadius;
        return
        [
            shotPoints[1], shotPoints[2], shotPoints[0], shotPoints[3],
            new(cushions[(int)EEdgeIndex.Left].X + inset, pockets[(int)PotId.leftbottom].Y + clearance),
            new(pockets[(int)PotId.lefttop].X + clearance, cushions[(int)EEdgeIndex.Top].Y - inset),
            new(cushions[(int)EEdgeIndex.Right].X - inset, pockets[(int)PotId.rightbottom].Y + clearance),
            new(pockets[(int)PotId.leftbottom].X + clearance, cushions[(int)EEdgeIndex.Bottom].Y + inset),
        ];
    }

    public Aim AimAt(Vector2 piece, Vector2 pocket)
    {
        var toPocket = (pocket - piece).Normalized();
        return new Aim(piece - toPocket * (strikerRadius + puckRadius), toPocket, Vector2.Distance(piece, pocket));
    }

    /// <summary>The aim, with a point that lies in a cushion pulled back onto the board.</summary>
    public Aim PulledIn(Aim aim)
    {
        if (!TouchesCushion(aim.Point))
            return aim;

        var (x, y) = (aim.Point.X, aim.Point.Y);
        x = MathF.Min(MathF.Abs(x), Edge(EEdgeIndex.Right).X - strikerRadius) * (x < 0 ? -1 : 1);
        y = y > 0 ? MathF.Min(y, Edge(EEdgeIndex.Top).Y - strikerRadius) : MathF.Max(y, Edge(EEdgeIndex.Bottom).Y + strikerRadius);
        return aim with { Point = new Vector2(x, y) };
    }

    public bool TouchesCushion(Vector2 striker) => Queries.OverlapCircle(striker, strikerRadius, CushionMask) is not null;

    public bool TouchesPiece(Vector2 striker) => Queries.OverlapCircle(striker, strikerRadius, PieceMask) is not null;

    /// <summary>The first piece that the striker would meet within a distance, or else anywhere on the board.</summary>
    public Node? FirstPieceMet(Vector2 striker, Vector2 direction, float? distance = null) =>
        Queries.CircleCast(striker, strikerRadius, direction, distance ?? boardWidth, PieceMask)?.Node;

    /// <summary>Whether a piece would meet another on its way; the cast always finds the piece itself.</summary>
    public bool IsBlocked(Vector2 piece, Vector2 pocket) =>
        Queries.CircleCastAll(piece, puckRadius, pocket - piece, boardWidth, PieceMask, _hits).Count > 1;

    private static int ChecksAlong(float length) => (int)MathF.Round(2 * length + 1);

    private Vector2 Edge(EEdgeIndex index) => edges[(int)index].Position;
}
