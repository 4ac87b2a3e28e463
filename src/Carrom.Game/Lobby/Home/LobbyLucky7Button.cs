using Carrom.Game.Modes;

namespace Carrom.Game.Lobby;

/// <summary>The dot on the Lucky7 card: on until the card has been tapped in this run, and then whenever a free play waits.</summary>
public sealed class LobbyLucky7Button : Component
{
    private const float CheckSeconds = 1f;

    [Child("RedPoint")] private Node lucky7RedPointImage = null!;
    private Tween? _loopCheckLucky7CanFreePlayTween;

    internal void Refresh(bool canFreePlay, DateTime nextFreePlay)
    {
        lucky7RedPointImage.Active = !GlobalInfo.Instance.isLobbyHomeLucky7Clicked || canFreePlay;
        if (!lucky7RedPointImage.Active && Clock.Now < nextFreePlay)
        {
            WaitFor(nextFreePlay);
        }
    }

    protected override void OnStart() => Refresh(Lucky7Mgr.GetInstance().CanFreePlay(), Lucky7Mgr.GetInstance().GetNextFreeDateTime());

    private void WaitFor(DateTime nextFreePlay)
    {
        _loopCheckLucky7CanFreePlayTween?.Kill();
        if (Clock.Now < nextFreePlay)
        {
            _loopCheckLucky7CanFreePlayTween = Tween.Delay(CheckSeconds, () => WaitFor(nextFreePlay)).OwnedBy(this);
        }
        else
        {
            lucky7RedPointImage.Active = true;
        }
    }
}
