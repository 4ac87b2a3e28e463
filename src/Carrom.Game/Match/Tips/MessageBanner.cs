namespace Carrom.Game.Match;

/// <summary>A sliding banner with one message. Its second layer is a flash that goes when the message comes.</summary>
public abstract class MessageBanner : SlidingBanner
{
    protected abstract Label Message { get; }

    public void ShowTipByKey([ContentName(ContentKind.Text, Bundle = ABPathConst.AB_COMMON, Table = I18nMgr.const_english)] string key, float seconds) => ShowTip(I18nMgr.Text(key), seconds);

    public void ShowTip(string text, float seconds)
    {
        Node.Active = true;
        HideContent();
        Message.SetTipText(text);
        SlideIn(seconds);
    }

    protected override void ShowContent()
    {
        shake.Active = true;
        image2.Active = false;
    }

    protected override void HideContent() => shake.Active = false;
}
