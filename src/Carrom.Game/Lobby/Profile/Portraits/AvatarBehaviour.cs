/*
 * Hands a prop id to Show, which draws avatar1 for an unknown id.
 */
namespace Carrom.Game.Lobby;

/// <summary>Shows a given avatar.</summary>
public sealed class AvatarBehaviour : PortraitPicture
{
    internal const string FallbackPicture = "avatar1";

    public void SetAvatar(int propId) => Show(propId, FallbackPicture);
}
