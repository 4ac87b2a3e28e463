/*
 * Switches between the button and the countdown according to Lucky7Mgr. While the free play is not
 * ready, Refresh calls itself again each second, and it stops once the button is shown.
 */
namespace Carrom.Game.Modes;

/// <summary>The free-play button, or the countdown until it comes back.</summary>
public sealed class Lucky7FreePlay : Component
{
    private const float CheckSeconds = 1f;

    [Child("FreeButton")] private Node _button = null!;
    [Child("FreeButton/BetText")] private Label _betText = null!;
    [Child("FreeSkeletonGraphic")] private Node _badge = null!;
    [Child("CD")] private Node _coolDown = null!;
    [Child("CD/CDText")] private Label _coolDownText = null!;
    private Tween? _loopCheckFreeCDTween;

    public void Refresh()
    {
        var lucky7 = Lucky7Mgr.GetInstance();
        bool isReady = lucky7.CanFreePlay();
        _button.Active = isReady;
        _badge.Active = isReady;
        _coolDown.Active = !isReady;
        // Refresh is also called from outside, so the pending check is dropped first; otherwise
        // each call would add another loop.
        _loopCheckFreeCDTween?.Kill();
        if (isReady)
        {
            _betText.Text = I18nMgr.Text("Lucky7_FreeBet", IndianNumbers.Format(Lucky7Mgr.GetFreeBet()));
            return;
        }

        var left = lucky7.GetNextFreeDateTime() - Clock.Now;
        // Hours are folded into minutes: 1 h 5 min 9 s left reads 65:09.
        _coolDownText.Text = $"{(left.Hours * 60) + left.Minutes:D2}:{left.Seconds:D2}";
        _loopCheckFreeCDTween = Tween.Delay(CheckSeconds, Refresh).OwnedBy(this);
    }
}
