using Carrom.Game.Match;
using Carrom.Game.Physics;
using Carrom.Messages.PeakLevels;

namespace Carrom.Game.Modes;

/// <summary>A level in the board's terms. Its zones are numbered from the innermost, 0, outwards.</summary>
public sealed class PeakShotLevelMapConfig(Level level)
{
    public const int GLOD_PUCK_ID = 2;
    public const int NoZone = -1;

    public const int BlackColor = 0;
    public const int WhiteColor = 1;
    public const int GoldColor = 2;

    private const int FirstWhiteId = 101;
    private const int FirstBlackId = 201;
    private const int PiecesPerColor = 50;

    public int Id { get; } = level.Id;
    public FixVector2 ZoneCenter { get; } = ToPoint(level.TargetArea?.Position);

    public IReadOnlyDictionary<int, Area> ZoneRadiusDic { get; } = new Dictionary<int, Area>
    {
        [0] = level.TargetArea?.AreaA ?? new(),
        [1] = level.TargetArea?.AreaB ?? new(),
        [2] = level.TargetArea?.AreaC ?? new(),
    };

    public IReadOnlyList<PeakShotObstacle> Obstacles { get; } =
    [
        .. level.Pucks.Where(puck => puck.Color != GoldColor)
            .Select(puck => new PeakShotObstacle(PeakShotObstacleTypeEnum.Puck, puck.Color, ToPoint(puck.Position))),
    ];

    /// <summary>Only its x counts: the striker always starts on the baseline.</summary>
    public FixVector2 StrikerFixVec { get; } = ToPoint(level.Striker?.Position);

    public FixVector2 TargetPuckFixVec { get; } = ToPoint(level.Pucks.LastOrDefault(puck => puck.Color == GoldColor)?.Position);
    public bool EnableHole { get; } = level.Property?.HolesEnabled ?? false;
    public bool CetenrIsHole { get; } = level.TargetArea?.HoleEnabled ?? false;
    public int AttemptNum { get; } = level.Property?.TryNumber ?? 0;

    /// <summary>Small enough that a piece drops once its centre is over the innermost zone.</summary>
    public float FreePocketRadius => RadiusOf(0) - (float)BoardGeometry.PieceRadius is > 0f and var radius ? radius : RadiusOf(0) / 2f;

    public float RadiusOf(int zone) => (float)Fix.FromRaw(ZoneRadiusDic[zone].Radius);

    /// <summary>The pieces by ascending id, which is the order in which they enter the physics.</summary>
    public IEnumerable<KeyValuePair<int, FixVector2>> Layout() =>
        [new(GLOD_PUCK_ID, TargetPuckFixVec), .. Numbered(WhiteColor, FirstWhiteId), .. Numbered(BlackColor, FirstBlackId)];

    /// <summary>The best zone into which the rim of a piece at this place reaches, or <see cref="NoZone"/>.</summary>
    public int GetHighestZone(FixVector2 piece)
    {
        for (int zone = 0; zone < ZoneRadiusDic.Count; zone++)
        {
            if (ZoneRadiusDic[zone].Enabled && CircleInCircle(piece, RadiusOf(zone)))
            {
                return zone;
            }
        }

        return NoZone;
    }

    private static FixVector2 ToPoint(Position? position) => FixVector2.FromRaw(position?.X ?? 0, position?.Y ?? 0);

    private bool CircleInCircle(FixVector2 piece, float zoneRadius)
    {
        float reach = (float)BoardGeometry.PieceRadius + zoneRadius;
        return (float)(piece - ZoneCenter).LengthSquared < reach * reach;
    }

    private IEnumerable<KeyValuePair<int, FixVector2>> Numbered(int color, int firstId) =>
        Obstacles.Where(obstacle => obstacle.Type == PeakShotObstacleTypeEnum.Puck && obstacle.Color == color)
            .Take(PiecesPerColor)
            .Select((obstacle, index) => KeyValuePair.Create(firstId + index, obstacle.FixVec));
}
