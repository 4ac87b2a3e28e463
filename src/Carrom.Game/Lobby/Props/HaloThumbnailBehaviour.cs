/*
 * Adds 0.2 degrees each frame and wraps at 360, so a turn takes 1800 frames and its speed follows
 * the frame rate.
 */
namespace Carrom.Game.Lobby;

/// <summary>Turns a halo slowly.</summary>
public sealed class HaloThumbnailBehaviour : Component
{
    private const float DegreesPerFrame = 0.2f;
    private const float FullTurn = 360f;

    private float frotate;

    protected override void OnFrame() => Node.Rotation = frotate = (frotate + DegreesPerFrame) % FullTurn;
}
