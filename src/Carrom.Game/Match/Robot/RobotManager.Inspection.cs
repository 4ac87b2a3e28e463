namespace Carrom.Game.Match;

// Aids for looking into the search, which a board made for that can bind to buttons.
public sealed partial class RobotManager
{
    /// <summary>Shown on the striker, the aim point, the piece and the pocket of the inspected shot.</summary>
    [Bind] private Node[]? _markers = null;

    [Bind] private TextField? UI_PlayerID = null;
    [Bind] private float spawnCube = 4;

    public Vector2 strikeDir { get; private set; }
    public float strikeSpeed { get; private set; }

    public void UI_Calculate()
    {
        if ((UI_PlayerID?.Text ?? "1").ToInt32() is < 1 or > 4)
            return;

        Search.isBackShot = Search.isSideShot = false;
        playBoard.EnableRobotOperate();
        Calc_BestShot();
    }

    public void UI_Fire() => UI_Calculate();

    /// <summary>Shows the straightest shot of the stage that is switched on.</summary>
    public void Calc_BestShot() => Inspect(RunStage().OrderByDescending(shot => shot.hDot));

    public void Take_Shot(int index)
    {
        Inspect(RunStage().Skip(index));
        playBoard.strikerPuck.Node.Active = true;
    }

    /// <summary>Scatters all pieces over the board.</summary>
    public void Reset_Tokens()
    {
        foreach (var (piece, _) in Search.Board.pucks)
        {
            piece.Position = new Vector2(Rng.Range(-spawnCube, spawnCube), Rng.Range(-spawnCube, spawnCube));
            piece.Active = true;
        }
    }

    /// <summary>Runs the aiming marks through a fixed drag.</summary>
    public void UI_ResetPucks()
    {
        playBoard.EnableRobotOperate();
        playBoard.strikerShoter.StrikerDragBegin();
        foreach (var point in (Vector2[])[new(-1, -2), new(1, 2), new(0.5f, 0.8f)])
            playBoard.strikerShoter.StrikerDragMove(point.X, point.Y, limit: true);
        playBoard.strikerShoter.StrikerDragEnd();
    }

    private List<StrikeInfo> RunStage() =>
        Search.CalcShot(PlaySide.Robot, checkPotObstacles: true, GetCheckBallList(PlaySide.Robot, EnumPuckColour.None));

    private void Inspect(IEnumerable<StrikeInfo> shots)
    {
        var shot = shots.FirstOrDefault();
        (strikeDir, strikeSpeed) = (shot.dir, shot.speed);
        playBoard.strikerPuck.Node.Position = shot.pos;
        foreach (var (marker, place) in (_markers ?? []).Zip([shot.pos, shot.tar, shot.puckpos, shot.potpos]))
        {
            marker.Active = shot.speed != 0;
            marker.Position = place;
        }
    }
}
