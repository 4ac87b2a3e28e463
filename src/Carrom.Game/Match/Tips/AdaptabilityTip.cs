/*
 * Shows one message for a given number of seconds, called directly or through two notify events,
 * by text or by key. A new message replaces the running one and restarts its time.
 */
namespace Carrom.Game.Match;

/// <summary>The general banner: a plate that fits itself around a message from the board or from the event bus.</summary>
public sealed class AdaptabilityTip : Component
{
    private static readonly Vector2 Margin = new(20f, 20f);

    [Bind] private Label _text = null!;

    private Tween? _tween;

    public void ShowTipByKey([ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string key, float seconds) => ShowTip(I18nMgr.Text(key), seconds);

    public void ShowTip(string text, float seconds)
    {
        _text.SetTipText(text);
        Node.Active = true;
        _tween?.Kill();
        _tween = Tween.Delay(seconds, HideTip).OwnedBy(this);
    }

    public void HideTip() => Node.Active = false;

    protected override void OnStart()
    {
        this.Listen<string, float>(E_NOTIFY_TIP, ShowTip);
        this.Listen<string, float>(E_NOTIFY_TIP_KEY, ShowTipByKey);
        // A tip shown before the start has already set the tween, so it stays up.
        if (_tween is null)
            HideTip();
    }

    protected override void OnLateFrame()
    {
        // The label is laid out first, so the plate follows its current size: 200 by 40 gives 220
        // by 60.
        Layout.Now(_text.Node);
        Node.Size = _text.Node.Size + Margin;
    }
}
