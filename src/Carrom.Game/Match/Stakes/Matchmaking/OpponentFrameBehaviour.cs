/*
 * Sets the frame once, at start, from the stored name; null or empty gives the fallback.
 */
using Carrom.Game.Lobby;

namespace Carrom.Game.Match;

/// <summary>Shows the opponent's frame.</summary>
public sealed class OpponentFrameBehaviour : Component
{
    protected override void OnStart() => Node.Get<Image>().Sprite =
        PropPictures.Named(GlobalInfo.Instance.OpponentFrameName is { Length: > 0 } name ? name : FrameBehaviour.FallbackPicture);
}
