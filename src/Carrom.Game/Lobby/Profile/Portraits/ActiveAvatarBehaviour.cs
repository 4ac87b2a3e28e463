using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Shows the avatar in use.</summary>
public sealed class ActiveAvatarBehaviour() : PropInUsePicture(PropTypes.Avatar, AvatarBehaviour.FallbackPicture);
