namespace Carrom.Game.Match;

/// <summary>Says whose turn it is and what that seat plays for.</summary>
public sealed class StartTip : SlidingBanner
{
    [Bind] private Label _start = null!;

    // It shares a centred row with the piece, so it stands in the middle by itself when freestyle hides the piece.
    [Bind] private Label _tip = null!;
    [Bind] private Image _puck = null!;

    private bool _isForMe;

    public void ShowTipByKey(bool me, [ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string startKey, [ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string tipKey, PlayMode mode, float seconds) =>
        ShowTip(me, I18nMgr.Text(startKey), I18nMgr.Text(tipKey), mode, seconds);

    public void ShowTip(bool me, string start, string tip, PlayMode mode, float seconds)
    {
        Node.Active = true;
        HideContent();
        _start.SetTipText(start);
        _tip.SetTipText(tip);
        _puck.Node.Active = mode != PlayMode.FreeStyleCarromMode;
        _isForMe = me;
        SlideIn(seconds);
    }

    protected override void ShowContent()
    {
        var skins = HotAssetGameModel.GetInstance();
        _puck.Sprite = _isForMe ? skins.LoadMyPuckSprite() : skins.LoadOpponentPuckSprite();
        shake.Active = true;
    }

    protected override void HideContent() => shake.Active = false;
}
