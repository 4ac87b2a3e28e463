/*
 * Pops the opponent's seat up at its resting place, x 215, from scale 0.15 through the three
 * landing scales without any sideways movement, then reports completion.
 */
namespace Carrom.Game.Match;

/// <summary>Moves the opponent's seat, on the right.</summary>
public sealed class OpAvatarAnimation() : SeatAnimation(side: 1f, resultWaitSeconds: 0.5f)
{
    private const float FoundScale = 0.15f;

    public void MatchedAnimation(Action? complete)
    {
        ShowAt(RestingX, FoundScale);
        Restart().Append(LandingScale(0)).Append(LandingScale(1)).Append(LandingScale(2)).AppendCallback(complete);
    }

    public void GameStartAnimation(Vector2 end, Action? thirtyFrames) => FlyToBoard(end, null, thirtyFrames);
}
