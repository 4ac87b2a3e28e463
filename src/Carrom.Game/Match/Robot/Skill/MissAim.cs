using static Carrom.Game.Match.RobotManager;

namespace Carrom.Game.Match;

/// <summary>Turns a pot into a believable miss: the same piece, sent into the cushion beside the pocket.</summary>
public sealed class MissAim(ShotSearch search, Random random)
{
    private const float AlongCushionRadii = 4;
    private const float IntoCushionFactor = 1.2f;
    private const float OutwardShift = 0.5f;
    private const float LeastInwardShift = 1;
    private const float MostInwardShift = 1.5f;

    private SearchBoard Board => search.Board;

    /// <summary>Searches the baseline again for the miss point; with no spot for it, the shot becomes a soft one at the piece.</summary>
    public StrikeInfo ResetStrikeInfo(StrikeInfo shot)
    {
        shot = ResetPotPos(shot with { hDot = 0, isObstacle = 0 });
        var aim = Board.PulledIn(Board.AimAt(shot.puckpos, shot.potpos));
        shot = search.Generators.BestFromBaseline(shot, aim, Board.playSideChecks, checkPotObstacles: true);
        return shot.hDot != 0
            ? shot
            : shot with { tar = shot.puckpos, dir = (shot.puckpos - shot.pos).Normalized(), speed = shot.speed / 2 };
    }

    /// <summary>Moves the shot's pocket to the point at which the piece is sent instead.</summary>
    public StrikeInfo ResetPotPos(StrikeInfo shot)
    {
        bool prefersSide = random.Next(4) < 2;
        float inwardShift = random.Between(LeastInwardShift, MostInwardShift);
        if (!Enum.IsDefined((PotId)shot.potID))
            return shot;

        var (piece, pocket) = (shot.puckpos, shot.potpos);
        var outward = new Vector2((PotId)shot.potID is PotId.lefttop or PotId.leftbottom ? -1 : 1, IsTop(shot) ? 1 : -1);
        var side = CushionPoint(outward.X < 0 ? EEdgeIndex.Left : EEdgeIndex.Right, piece, outward.WithY(0));
        var end = CushionPoint(outward.Y > 0 ? EEdgeIndex.Top : EEdgeIndex.Bottom, piece, outward.WithX(0));
        bool isAlongSide = Vector2.Distance(piece, side) <= AlongCushionRadii * Board.puckRadius;
        bool isAlongEnd = Vector2.Distance(piece, end) <= AlongCushionRadii * Board.puckRadius;
        bool hugsOneCushion = isAlongSide != isAlongEnd;
        bool goesToSide = hugsOneCushion ? isAlongSide : prefersSide;

        shot.isEdge |= hugsOneCushion;
        shot.potposstr = $"{(PotId)shot.potID} {(goesToSide ? 'A' : 'B')}";
        shot.potpos = (hugsOneCushion, goesToSide) switch
        {
            (true, true) => pocket.WithX(IntoCushionFactor * side.X),
            (true, false) => pocket.WithY(IntoCushionFactor * end.Y),
            (false, true) => pocket + outward * new Vector2(OutwardShift, -inwardShift),
            (false, false) => pocket + outward * new Vector2(-inwardShift, OutwardShift),
        };
        return shot;
    }

    /// <summary>A cruder miss, which shifts the aim point sideways; further for a shot that is hard to miss.</summary>
    public StrikeInfo SetNotHoled(StrikeInfo shot)
    {
        bool isSitter = shot.isObstacle == ObstaclePriority.None && (shot.ppdist < 1.6f || shot.ppdist + shot.spdist < 4.5f);
        float radii = isSitter ? random.Between(1.6f, 1.9f) : random.Between(1.1f, 1.6f);
        float shift = radii * Board.puckRadius * (random.Next(10) >= 4 ? 1 : -1);
        var target = shot.tar + (IsTop(shot) ? Vector2.UnitY : Vector2.UnitX) * shift;
        return shot with { tar = target, dir = (target - shot.pos).Normalized() };
    }

    private static bool IsTop(StrikeInfo shot) => (PotId)shot.potID is PotId.lefttop or PotId.righttop;

    /// <summary>The point of a cushion that is abreast of the piece; the middle of its usual place if the board has none.</summary>
    private Vector2 CushionPoint(EEdgeIndex edge, Vector2 piece, Vector2 outward)
    {
        if (Board.edges.FirstOrDefault(node => node.Name.Equals(edge.ToString(), StringComparison.OrdinalIgnoreCase)) is not { } cushion)
            return outward * (float)BoardGeometry.CushionDistance;
        return outward.Y == 0 ? piece.WithX(cushion.Position.X) : piece.WithY(cushion.Position.Y);
    }
}
