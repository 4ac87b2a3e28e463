using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Shows the piece set in use.</summary>
public sealed class PuckThumbnailBehaviour() : PropInUsePicture(PropTypes.Puck, "puck1_thumbnail");
