using static Carrom.Game.Match.RobotManager;

namespace Carrom.Game.Match;

/// <summary>Finds the shots of one kind: for one pocket, at most one for each piece that carries one of the tags.</summary>
public sealed class ShotGenerators(SearchBoard board, SearchTuning tuning)
{
    /// <summary>After a straighter shot than this the striker would follow the piece into the pocket.</summary>
    private const float StraightestCut = 0.99f;

    private static readonly Vector2 OriginPocket = new(0, -3);

    /// <summary>The last resort: straight down the middle from the top.</summary>
    public static StrikeInfo InitStrike() => new()
    {
        hDot = 1,
        pos = new Vector2(0, 3.2f),
        dir = new Vector2(0, -1),
        tar = new Vector2(0, 0.6f),
        rVec = new Vector2(0, -2.6f),
        speed = 5.626111f,
        isDirect = true,
        ppdist = 3,
        spdist = 2.626111f,
        isObstacle = ObstaclePriority.None,
        pId = StrikeInfo.NoPieceId,
    };

    public static int GetTagId(string tag) => (int)Enum.Parse<Colour>(tag);

    /// <summary>Shots from the baseline straight to the aim point.</summary>
    public IEnumerable<StrikeInfo> CalcDirectStrike(
        PlayLine line, int lSplit, int pot, bool checkPotObstacles, IReadOnlyList<string> tags) =>
        ForEachTarget(line, pot, checkPotObstacles, tags, (target, aim) =>
        {
            var reachable = board.TouchesCushion(aim.Point) ? aim with { Point = target.puckpos } : aim;
            return BestFromBaseline(target, reachable, lSplit, checkPotObstacles);
        });

    /// <summary>Shots in which the striker comes off a cushion.</summary>
    public IEnumerable<StrikeInfo> CalcReflectedStrike(
        PlayLine bankLine, int lSplit, int pot, PlayLine strikerLine, bool checkPotObstacles, IReadOnlyList<string> tags) =>
        ForEachTarget(strikerLine, pot, checkPotObstacles, tags, (target, aim) =>
            BestBank(target with { isDirect = false }, board.PulledIn(aim), bankLine, lSplit, checkPotObstacles));

    /// <summary>Shots at a piece's centre, which only stir the board.</summary>
    public IEnumerable<StrikeInfo> CalcKickStrike(PlayLine strikerLine, int lSplit, int pot, IReadOnlyList<string> tags) =>
        ForEachTarget(strikerLine, pot, checkPotObstacles: false, tags, (target, aim) => BestKick(target, board.PulledIn(aim), lSplit));

    /// <summary>The shot through the middle, whatever lies there; its piece id is 0 if the whole baseline is covered.</summary>
    public StrikeInfo CalcOriginStrike(PlayLine strikerLine, int lSplit)
    {
        var aim = board.PulledIn(board.AimAt(Vector2.Zero, OriginPocket));
        var shot = new StrikeInfo { isDirect = true, pId = StrikeInfo.NoPieceId, potpos = OriginPocket, pLine = strikerLine };
        var best = new StrikeInfo { hDot = -10 * board.strikerRadius };
        foreach (var leg in strikerLine.Spots(lSplit, aim).Select(aim.From))
        {
            if (leg.Cut > best.hDot && !board.TouchesPiece(leg.Start))
                best = shot.Along(leg, aim, tuning.PlainSpeed(aim, leg), ObstaclePriority.None);
        }

        return best;
    }

    /// <summary>Tries the baseline's spots. A clean one yields only to a clean one as straight, any other to a later one.</summary>
    internal StrikeInfo BestFromBaseline(StrikeInfo best, Aim aim, int lSplit, bool checkPotObstacles)
    {
        foreach (var leg in best.pLine.Spots(lSplit, aim).Select(aim.From))
        {
            float speed = tuning.CutSpeed(aim, leg);
            if (!IsPlayable(leg, speed) || (leg.Cut < best.hDot && best.isObstacle == ObstaclePriority.None))
                continue;

            if (Clearness(best, leg, checkPotObstacles) is { } code && !(code == ObstaclePriority.None && leg.Cut > StraightestCut))
                best = best.Along(leg, aim, speed, code);
        }

        return best;
    }

    private StrikeInfo BestBank(StrikeInfo best, Aim aim, PlayLine bankLine, int lSplit, bool checkPotObstacles)
    {
        foreach (var leg in bankLine.Spots(lSplit, aim).Select(aim.From))
        {
            float speed = tuning.CutSpeed(aim, leg);
            if (!IsPlayable(leg, speed) || leg.Cut <= best.hDot || Vector2.Dot(leg.Direction, bankLine.playDir) <= 0)
                continue;

            if (LegToBank(leg, bankLine, best.pLine) is var (start, direction, length)
                && speed + length < tuning.GreatestSpeed
                && Clearness(best, leg, checkPotObstacles) is { } code)
            {
                best = best.Along(leg, aim, speed + length, code) with { pos = start, dir = direction, tar = leg.Start };
            }
        }

        return best;
    }

    /// <summary>The free run from the baseline that rebounds into a leg, if there is one.</summary>
    private (Vector2 Start, Vector2 Direction, float Length)? LegToBank(Leg rebound, PlayLine bankLine, PlayLine baseline)
    {
        var direction = Vector2.Reflect(rebound.Direction, bankLine.playDir);
        if (Vector2.Dot(direction, baseline.playDir) <= 0 || baseline.DistanceAlong(rebound.Start, -direction) is not { } length)
            return null;

        var start = rebound.Start - direction * length;
        return board.FirstPieceMet(start, direction, length) is null ? (start, direction, length) : null;
    }

    private StrikeInfo BestKick(StrikeInfo best, Aim aim, int lSplit)
    {
        best.hDot = -board.strikerRadius;
        foreach (var leg in best.pLine.Spots(lSplit, aim).Select(aim.From))
        {
            if (leg.Cut > best.hDot && Clearness(best, leg, checkPotObstacles: true) is { } code)
                best = best.Along(leg, aim, tuning.PlainSpeed(aim, leg), code);
        }

        return best with { tar = best.puckpos, dir = (best.puckpos - best.pos).Normalized() };
    }

    private bool IsPlayable(Leg leg, float speed) => speed < tuning.GreatestSpeed && leg.Cut > tuning.strikeThreshold;

    /// <summary>How clear a leg is; nothing if its start is covered, it meets no piece, or it is less clear than the best so far.</summary>
    private ObstaclePriority? Clearness(in StrikeInfo best, Leg leg, bool checkPotObstacles)
    {
        if (board.TouchesPiece(leg.Start) || board.FirstPieceMet(leg.Start, leg.Direction) is not { } met)
            return null;

        var code = !checkPotObstacles ? ObstaclePriority.PotObstacles
            : met == board.pucks[best.puckID].Node ? ObstaclePriority.None
            : ObstaclePriority.PuckObstacles;
        return code >= best.isObstacle ? code : null;
    }

    /// <summary>Hands each piece that may be played to <paramref name="findSpot"/>, and keeps the shots that were given a speed.</summary>
    private IEnumerable<StrikeInfo> ForEachTarget(
        PlayLine line, int pot, bool checkPotObstacles, IReadOnlyList<string> tags, Func<StrikeInfo, Aim, StrikeInfo> findSpot)
    {
        var pocket = board.pots[pot];
        foreach (var (index, (piece, id)) in board.pucks.Index())
        {
            bool isTarget = piece.Active && (tags.Count == 0 || tags.Contains(piece.Tag));
            if (!isTarget || (checkPotObstacles && board.IsBlocked(piece.Position, pocket.Position)))
                continue;

            var target = new StrikeInfo
            {
                potID = pot,
                potName = pocket.Name,
                potpos = pocket.Position,
                puckID = index,
                puckName = piece.Name,
                puckpos = piece.Position,
                pId = id,
                tagId = GetTagId(piece.Tag),
                pLine = line,
                isDirect = true,
            };
            if (findSpot(target, board.AimAt(piece.Position, pocket.Position)) is { speed: not 0 } shot)
                yield return shot;
        }
    }
}
