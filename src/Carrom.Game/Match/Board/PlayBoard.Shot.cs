using System.Text;
using Carrom.Game.Physics;

namespace Carrom.Game.Match;

// A shot, from the tick at which its force is applied until everything is at rest.
public sealed partial class PlayBoard
{
    private const float FirstRestCheckSeconds = 0.3f;
    private const float RestCheckSeconds = 0.1f;

    private Tween? shootEndTween;

    /// <summary>Begins the shot whose force the striker has just taken.</summary>
    public void StrikerHit(Fix x, Fix y)
    {
        HidePuckLights();
        HideLastSign();
        flyPuckManager.StrikerHit();
        strikerInOut.StrikerHit();
        CheckRestAfter(FirstRestCheckSeconds);
        boardImpl.StrikerShootStart(x, y);
    }

    public void RobotShoot(Vector2 position, Vector2 velocity) => boardImpl?.RobotStrikerShoot(position, velocity);

    public void PuckInPocket(PuckBehaviour puck, string pocketName) => boardImpl.PuckInPocket(puck, pocketName);

    public void CheckHitTurnEnded()
    {
        if (strikerPuck.HasLeftStart() && !IsAnythingMoving())
        {
            HitTurnEnded();
        }
        else
        {
            CheckRestAfter(RestCheckSeconds);
        }
    }

    public void HitTurnEnded() => boardImpl.StrikerShootEnd();

    /// <summary>The raw positions of the striker and the pieces in use, for comparing two runs of a shot.</summary>
    public string DumpPuckPositions(string prefix)
    {
        var dump = new StringBuilder($"{prefix} DumpPuckPositions:\nstriker: {Raw(strikerPuck)}\n");
        foreach (var (id, puck) in pucksOnBoardInUse)
        {
            dump.Append($"id: {id}   {puck.Node.Active}   {Raw(puck)}\n");
        }

        return dump.ToString();

        static string Raw(BoardDisc disc) => FormattableString.Invariant($"({disc.TFBodyPosition.X.Raw}, {disc.TFBodyPosition.Y.Raw})");
    }

    public bool IsAnythingMoving() => strikerPuck.IsMoving || pucksOnBoardInUse.Values.Any(static puck => puck.IsMoving);

    private void CheckRestAfter(float seconds)
    {
        shootEndTween?.Kill();
        shootEndTween = Tween.Delay(seconds, CheckHitTurnEnded).OwnedBy(this);
    }
}
