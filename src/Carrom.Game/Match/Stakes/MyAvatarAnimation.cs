/*
 * Grows the player's seat from nothing in the middle while sliding it left through x -220 and -210
 * to rest at -215, reporting after the first and second steps; the later flight to the board
 * reuses the base class.
 */
namespace Carrom.Game.Match;

/// <summary>Moves the player's seat, on the left.</summary>
public sealed class MyAvatarAnimation() : SeatAnimation(side: -1f, resultWaitSeconds: TwoBeatsSeconds)
{
    public void StartMatchAnimation(Action? tenFrames, Action? twentyFrames)
    {
        ShowAt(x: 0f, scale: 0f);
        Restart()
            .AppendInterval(TwoBeatsSeconds)
            .Append(LandingScale(0), LandingMove(0))
            .AppendCallback(tenFrames)
            .Append(LandingScale(1), LandingMove(1))
            .AppendCallback(twentyFrames)
            .Append(LandingScale(2), LandingMove(2));
    }

    public void GameStartAnimation(Vector2 end, Action? tenFrames, Action? thirtyFrames) => FlyToBoard(end, tenFrames, thirtyFrames);
}
