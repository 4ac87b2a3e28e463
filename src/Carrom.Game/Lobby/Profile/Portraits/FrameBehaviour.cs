/*
 * Hands a prop id to Show, which draws frame1 for an unknown id.
 */
namespace Carrom.Game.Lobby;

/// <summary>Shows a given frame.</summary>
public sealed class FrameBehaviour : PortraitPicture
{
    internal const string FallbackPicture = "frame1";

    public void SetFrame(int propId) => Show(propId, FallbackPicture);
}
