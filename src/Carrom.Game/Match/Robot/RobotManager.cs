namespace Carrom.Game.Match;

/// <summary>The robot on a board: it finds a shot, draws whether to pot or to miss, and plays it as a person would.</summary>
public sealed partial class RobotManager : Component
{
    private const float SpeedPerPull = 10.875f;
    private const float LeastPull = 0.7f;

    [Bind] private float strikeThreshold = SearchTuning.Default.strikeThreshold;
    [Bind] private float speedAdder = SearchTuning.Default.speedAdder;
    [Bind] private Vector2 speedMinMax = SearchTuning.Default.speedMinMax;

    /// <summary>In the order of <see cref="EEdgeIndex"/>.</summary>
    [Bind] private Node[] edges = null!;

    private SimulatedHand? _hand;

    public PlayBoard playBoard => field ??= Node.TryGetInParents<PlayBoard>() ?? throw new ContentException($"{this} is on no board.");

    public RobotBehaviour robotBehaviour => field ??= Node.GetOrAdd<RobotBehaviour>();

    /// <summary>There once <see cref="InitRobotBoard"/> has run.</summary>
    public ShotSearch Search { get; private set; } = null!;

    private MissAim Miss => new(Search, Rng.Gameplay);

    /// <summary>The length of the pull that a speed of the search stands for.</summary>
    public static float GetMaxVelocity(float speed) => MathF.Min(speed / SpeedPerPull + LeastPull, SpeedPerPull);

    public static int GetLevel(StrikeInfo info) => ShotScore.GetLevel(info);

    /// <summary>Draws, by the robot's skill, whether a shot of this score is played to pot.</summary>
    public static bool IsHole(int score) => RobotAbilityMgr.GetInstance().RobotHoleAbility(score);

    /// <summary>Takes the starts of the eight play lines, every piece, and the pockets clockwise from the top left.</summary>
    public void InitRobotBoard(IReadOnlyList<Vector2> positions, IEnumerable<Node> puckRigidbodys, IReadOnlyList<Node> pockets)
    {
        var pieces = puckRigidbodys.Select(node => new SearchPiece(node, node.TryGet<PuckBehaviour>()?.id ?? 0));
        var radii = (playBoard.strikerPuck.StrikerRadius(), playBoard.redPuck.PuckRadius());
        Search = new ShotSearch(new SearchBoard(positions, pieces, pockets, edges, radii), new(strikeThreshold, speedAdder, speedMinMax));
    }

    /// <summary>The best shot of a side at one colour; None stands for the colour of the side's seat.</summary>
    public StrikeInfo GetShotInfo(PlaySide playSide, EnumPuckColour forceUserColour = EnumPuckColour.None) =>
        Search.GetShotInfo(playSide, GetCheckBallList(playSide, forceUserColour), playBoard.playMode);

    /// <summary>The player's hint: which piece to play, and from where.</summary>
    public (int PuckId, Vector2 Position) GetBestShotForUser()
    {
        var shot = GetShotInfo(PlaySide.User);
        return (shot.pId, shot.pos);
    }

    public StrikeInfo ResetStrikeInfo(StrikeInfo shot) => Miss.ResetStrikeInfo(shot);

    public StrikeInfo ResetPotPos(StrikeInfo shot) => Miss.ResetPotPos(shot);

    public StrikeInfo SetNotHoled(StrikeInfo shot) => Miss.SetNotHoled(shot);

    /// <summary>Plays the robot's turn. With no room for the striker it does nothing, and the turn runs out of time.</summary>
    public void TakeShot(EnumPuckColour forceUserColour, bool? forceEnterHole = null)
    {
        var shot = GetShotInfo(PlaySide.Robot, forceUserColour);
        if (shot.pId == 0)
            return;

        var info = robotBehaviour.behaviourInfo;
        info.StrikeInfo = shot;
        info.isHole = forceEnterHole ?? IsHole(GetLevel(shot));
        info.LocalRobotBoard = true;
        robotBehaviour.fsm.ChangeState(ShotStartState.Name);
    }

    /// <summary>Plays a shot with feints and an unsteady hand, over about <paramref name="playTime"/> seconds.</summary>
    public void Operate(StrikeInfo info, bool isHole, bool isVsUser, float playTime) =>
        (_hand ??= new SimulatedHand(this)).Operate(info, isHole, isVsUser, playTime);

    public void StopShot()
    {
        _hand?.Stop();
        playBoard.strikerShoter.StrikerDragEnd();
        robotBehaviour.fsm.ExitCurrentState();
    }

    protected override void OnCreate() => Node.GetOrAdd<RobotBehaviour>();

    protected override void OnStart() => PlayerPrefsHelper.SetLong("RobotLevel", Rng.Range(60, 90));

    protected override void OnFixedTick() => _hand?.StrikerDragMove();

    private string[] GetCheckBallList(PlaySide playSide, EnumPuckColour colour)
    {
        var seat = playSide == PlaySide.Robot ? playBoard.opponent : playBoard.me;
        Node[] pieces = [.. playBoard.pucksOnBoardInUse.Values.Select(puck => puck.Node)];
        return TargetPieces.GetCheckBallList(playBoard.playMode, colour == EnumPuckColour.None ? seat.PuckColour : colour, pieces);
    }

    /// <summary>A shot and what was made of it, for the robot's log.</summary>
    public sealed record RobotStrikeInfo(StrikeInfo strikeInfo, bool isHole, int score, int holePuckId, string? pocketName);
}
