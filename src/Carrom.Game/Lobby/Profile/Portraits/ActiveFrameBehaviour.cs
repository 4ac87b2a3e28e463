using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Shows the frame in use.</summary>
public sealed class ActiveFrameBehaviour() : PropInUsePicture(PropTypes.Frame, FrameBehaviour.FallbackPicture);
