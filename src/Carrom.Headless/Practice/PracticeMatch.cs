/*
 * Plays a carrom match shot by shot without advancing any frames. Two boards are kept in step: the
 * table runs the physics, and the stage holds the colliders that the search reads. A shot is
 * searched on the stage, perhaps spoilt on purpose, run to rest on the table and judged by the
 * rules; the resulting layout is then shown on the stage for the next search. The two tallies
 * trade places when the turn passes, so the shooter is the seat to play.
 */
using Carrom.Game.Core;
using Carrom.Game.Match;
using Carrom.Game.Physics;
using static Carrom.Game.Match.PuckBehaviour;
using static Carrom.Game.Match.RobotManager;
using static Carrom.Game.Match.UserPlayer;

namespace Carrom.Headless;

/// <summary>A match without a screen, in milliseconds: the robot at a skill level against a seat that plays every shot to pot.</summary>
public sealed class PracticeMatch : IDisposable
{
    /// <summary>Ten times as many as a long match has.</summary>
    private const int MostShots = 1000;

    /// <summary>
    /// The layout, the table and the stage all get this same shift; otherwise the search would aim
    /// at places where the physics has no piece.
    /// </summary>
    private static readonly Fix RobotBoardShift = Fix.FromRaw(40960);

    private readonly PlayMode _mode;
    private readonly CarromTable _table;
    private readonly SearchStage _stage;
    private readonly MatchRules _rules;
    private readonly RobotSkill _skill;
    private readonly MissAim _miss;
    private SeatTally _shooter;
    private SeatTally _other;

    public PracticeMatch(PlayMode mode, int piecesASide, Fix holeRadius, int level, Random random)
    {
        var layout = PuckPositionMgr.GetInstance().GetPuckPositions(mode, piecesASide, RobotBoardShift);
        // Changes a copy, so the shared configuration keeps its own radius. The stage gets the
        // same radius below.
        var tuning = FPConfig.GetInstance().physicsConfig with { holeRadius = holeRadius.Raw };
        var tables = RemoteConfigMgr.GetInstance().RobotAbilityConfig;
        _mode = mode;
        _table = new CarromTable(new FPConfig.FixPhysicsConfig(tuning), RobotBoardShift);
        _table.Place(layout);
        _stage = new SearchStage(layout, holeRadius, RobotBoardShift);
        _rules = new MatchRules(mode, piecesASide);
        _miss = new MissAim(_stage.Search, random);
        _skill = new RobotSkill(tables, random);
        _skill.AllocRobot(tables.robot_alloc[0].entry_fee);
        // Set after the allocation, so that the level asked for is the one that stands.
        _skill.Level = level;
        int target = SeatTally.FreestyleTarget(piecesASide);
        _shooter = new SeatTally { ChairNo = EShootNo.No0, puckColour = EnumPuckColour.Color1, TotalFreestyleScore = target };
        _other = new SeatTally { ChairNo = EShootNo.No1, puckColour = EnumPuckColour.Color2, TotalFreestyleScore = target };
    }

    public PlayMode Mode => _mode;

    public EShootNo Winner { get; private set; }

    public List<PracticeShot> Shots { get; } = [];

    private bool IsRobotsTurn => _shooter.ChairNo == EShootNo.No1;

    /// <summary>A match of any rule set, size and pocket that a stake room can have.</summary>
    public static PracticeMatch Drawn(int level, Random random) =>
        new((PlayMode)random.Next(1, 4), random.Next(2) == 0 ? 6 : 9, (Fix)random.Between(0.12f, 0.18f), level, random);

    /// <summary>Throws if the match does not end.</summary>
    public void PlayToEnd(Action? beforeShot = null)
    {
        while (Winner == EShootNo.None)
        {
            if (Shots.Count == MostShots)
                throw new InvalidOperationException($"A match of {_mode} has not ended after {MostShots} shots.");

            // The stage already shows the position to be played, so the callback can call FindShot
            // for it.
            beforeShot?.Invoke();
            PlayShot();
        }
    }

    /// <summary>The search for the seat whose turn it is.</summary>
    public StrikeInfo FindShot() =>
        _stage.Search.GetShotInfo(IsRobotsTurn ? PlaySide.Robot : PlaySide.User, _stage.Targets(_mode, _shooter.puckColour), _mode);

    public void Dispose() => _stage.Dispose();

    private void PlayShot()
    {
        var shot = FindShot();
        // The player's seat does not consult the skill; for the robot, the skill decides from the
        // level of the shot found.
        bool meansToPot = !IsRobotsTurn || _skill.RobotHoleAbility(ShotScore.GetLevel(shot));
        // Read before a miss is made up, because isDirectShot belongs to the search object, which
        // the miss aim also holds.
        bool isClearDirect = meansToPot && _stage.Search.isDirectShot && shot.isObstacle == ObstaclePriority.None;
        shot = meansToPot ? shot : _miss.ResetStrikeInfo(shot);

        // The speed is capped at the table's maximum power; the direction stays as it was.
        _table.Shoot((FixVector2)shot.pos, (FixVector2)(shot.dir * MathF.Min(GetMaxVelocity(shot.speed), (float)_table.Tuning.maxPower)));
        _table.RunToRest();
        // Recorded before judging, which may swap the tallies and with them the answer to whose
        // turn it was.
        Shots.Add(new PracticeShot(IsRobotsTurn, isClearDirect, _table.Pocketed.Any(disc => disc.Id == shot.pId)));
        Judge();
    }

    private void Judge()
    {
        _rules.NewTurnStart();
        // The striker's fall is reported by this flag alone; the loop below leaves it out.
        _rules.strikerFall = !_table.Striker.IsActive;
        foreach (var piece in _table.Pocketed.Where(disc => disc != _table.Striker))
            _rules.PuckInPocket(piece.Id, SearchStage.ColourOf(piece.Id));

        var verdict = _rules.StrikerShootEnd(_shooter, _other);
        _rules.ReturnPucks(verdict.ReturnPucks).ForEach(PutBack);
        // Comes after the returned pieces are laid down, so that the next search sees them too.
        _stage.Show(_table.Layout());
        Winner = _rules.CheckWin(_shooter, _other);
        // The swap is last: the verdict and the win check both expect the seat that has just shot
        // as the first argument.
        if (verdict.TurnPasses)
            (_shooter, _other) = (_other, _shooter);
    }

    /// <summary>Lays a piece on the first free place of a spiral about the centre.</summary>
    private void PutBack(int id)
    {
        // Step 0 is the centre itself, step 10 lies 0.2 away from it. The endless range is lazy
        // and stops at the first free spot.
        var place = Enumerable.Range(0, int.MaxValue)
            .Select(step => BoardGeometry.Centre(_table.Shift) + (FixVector2)(VectorMath.Direction(25f * step) * (0.02f * step)))
            .First(spot => _table.IsFree(spot, BoardGeometry.PieceRadius));
        // The layout is read anew for each piece, so a second returned piece finds the first one's
        // spot taken.
        _table.Place(_table.Layout().Append(KeyValuePair.Create(id, place)));
    }
}
