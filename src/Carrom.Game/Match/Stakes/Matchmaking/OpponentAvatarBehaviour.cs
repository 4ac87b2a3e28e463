/*
 * Sets the picture once, at start, from the opponent's stored name; a null or empty name gives the
 * fallback.
 */
using Carrom.Game.Lobby;

namespace Carrom.Game.Match;

/// <summary>Shows the opponent's avatar.</summary>
public sealed class OpponentAvatarBehaviour : Component
{
    protected override void OnStart() => Node.Get<Image>().Sprite =
        PropPictures.Named(GlobalInfo.Instance.OpponentAvataName is { Length: > 0 } name ? name : AvatarBehaviour.FallbackPicture);
}
