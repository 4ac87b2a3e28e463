using Carrom.Game.Match;
using Carrom.Game.Modes;
using Carrom.Game.Physics;

namespace Carrom.Workbench;

/// <summary>Plays first shots of one level without a scene, exactly as its board would.</summary>
internal sealed class LevelTable(PeakShotLevelMapConfig level, FPConfig.FixPhysicsConfig tuning)
{
    private readonly CarromTable _table = new(tuning);

    public PeakShotLevelMapConfig Level => level;
    public FixVector2 StrikerStart { get; } = new(level.StrikerFixVec.X, -BoardGeometry.BaselineDistance);
    public float LongestPull => (float)tuning.maxPower;

    /// <summary>The stars that a flick earns. The watcher sees the striker and the gold piece after every step.</summary>
    public int Play(Vector2 shot, Action<Vector2, Vector2>? watcher = null)
    {
        SetUp();
        var gold = _table.Pieces[0];
        _table.Shoot(StrikerStart, (FixVector2)shot);
        for (int step = 0; !_table.IsAtRest && gold.IsActive && step < CarromTable.MaxShotSteps; step++)
        {
            _table.Step();
            watcher?.Invoke((Vector2)_table.Striker.Position, (Vector2)gold.Position);
        }

        var attempts = new LevelAttempts(level);
        if (gold.Pocket is { } pocket)
        {
            attempts.PocketGoldPuck(pocket);
        }

        attempts.EndShot(gold.Position);
        return attempts.currHighestStars;
    }

    private void SetUp()
    {
        _table.Place(level.Layout());
        if (!level.EnableHole)
        {
            _table.DisablePockets();
        }

        if (level.CetenrIsHole)
        {
            _table.EnableFreePocket(level.ZoneCenter, (Fix)level.FreePocketRadius);
        }
    }
}
