using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>Holds the start formation of every rule set, for six and for nine pieces a side.</summary>
public sealed class PuckPositionMgr : Singleton<PuckPositionMgr>
{
    private const string TableName = "puck_positions";

    private PuckPostionConfig? _config;

    public void Initialize() => _config = LoadPuckPositionConfig();

    /// <summary>Piece ids and their places, in the table's order and with the board's shift; empty for an unknown formation.</summary>
    public Dictionary<int, FixVector2> GetPuckPositions(PlayMode mode, int count, Fix diffy)
    {
        var config = _config ??= LoadPuckPositionConfig();
        var formation = (mode, count) switch
        {
            (PlayMode.ClassicalCarromMode, 6) => config.carrom_6,
            (PlayMode.ClassicalCarromMode, 9) => config.carrom_9,
            (PlayMode.FreeStyleCarromMode, 6) => config.freestyle_6,
            (PlayMode.FreeStyleCarromMode, 9) => config.freestyle_9,
            (PlayMode.DiscPoolMode, 6) => config.discpool_6,
            (PlayMode.DiscPoolMode, 9) => config.discpool_9,
            _ => [],
        };
        return formation.ToDictionary(piece => piece.id, piece => FixVector2.FromRaw(piece.x, piece.y) + BoardGeometry.Centre(diffy));
    }

    private static PuckPostionConfig LoadPuckPositionConfig() =>
        AssetBundleMgr.LoadTable<PuckPostionConfig>(ABPathConst.AB_CONFIG, TableName);

    /// <summary>One piece of a formation, with its centre in raw fixed point.</summary>
    public sealed record PuckPosition(int id, int x, int y);

    /// <summary>The table of formations.</summary>
    public sealed class PuckPostionConfig
    {
        public List<PuckPosition> carrom_6 = [];
        public List<PuckPosition> carrom_9 = [];
        public List<PuckPosition> freestyle_6 = [];
        public List<PuckPosition> freestyle_9 = [];
        public List<PuckPosition> discpool_6 = [];
        public List<PuckPosition> discpool_9 = [];
    }
}
