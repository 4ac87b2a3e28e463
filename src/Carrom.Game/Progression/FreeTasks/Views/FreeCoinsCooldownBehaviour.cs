using Carrom.Messages.FreeTask;
using Google.Protobuf.Collections;

namespace Carrom.Game.Progression;

/// <summary>On the lobby's free-coins button: the time until the next set, or the mark that the next reward takes an ad.</summary>
public sealed class FreeCoinsCooldownBehaviour : Component
{
    [Child("TextTime")] private Label _time = null!;
    [Child("ImageAd")] private Node _adMark = null!;

    /// <summary>The button's caption, whose place the time takes.</summary>
    [Bind] private Node _caption = null!;

    private Tween? _tick;

    protected override void OnStart()
    {
        this.Listen(E_NOTIFY_ON_FREETASK_GET_CONFIG, Refresh);
        this.Listen<RepeatedField<AwardItem>>(E_NOTIFY_ON_FREETASK_GET_REWARD_COMPLETED, _ => Refresh());
        Refresh();
    }

    private void Refresh()
    {
        var status = FreeCoinsStatus.Read();
        (_time.Node.Active, _time.Text, _adMark.Active) = (status.IsResting, status.Countdown ?? "", status.NeedsAd);
        _caption.Active = !status.IsResting;
        _tick?.Kill();
        _tick = status.IsResting ? Tween.Delay(FreeCoinsStatus.RefreshSeconds, Refresh).OwnedBy(this) : null;
    }
}
