/*
 * Shows either a text or a looping emoji for three seconds, then calls the end action last given
 * to ShowContent. Both ways in go through Open, which stops whatever the previous message left
 * running.
 */
namespace Carrom.Game.Match;

/// <summary>A quick-chat bubble over a seat, with a short text or a moving emoji.</summary>
public sealed class ChatTip : Component
{
    private const float ShownSeconds = 3f;
    private const float FrameSeconds = 0.2f;

    [Bind] private Image _imageEmoji = null!;
    [Bind] private Label _textChat = null!;

    private Tween? _tween;
    private Sequence? _emojiSequence;
    private Action? _endAction;

    /// <summary>Shows a message of kind 1 or 2; "[#grin#]" stands for an emoji. Hiding the bubble is left to the end action.</summary>
    public void ShowContent(int flag, string content, Action? endAction)
    {
        _endAction = endAction;
        if (flag is not (1 or 2))
            return;

        // The first entry of a row is the emoji's name, and the row's index is what ShowEmoji
        // takes. Ordinary text matches no row and gives -1.
        var emoji = Utility.emojiStrings.Select(row => $"[#{row[0]}#]").ToList().IndexOf(content);
        if (emoji >= 0)
            ShowEmoji(emoji);
        else
            ShowText(content);
    }

    public void ShowEmoji(int index)
    {
        Open(isEmoji: true);
        _emojiSequence = Tween.Sequence().OwnedBy(this).Loops(Tween.Forever);
        // The name is skipped, and so are empty frame entries. Three frames make a loop of 0.6
        // seconds.
        foreach (var frame in Utility.emojiStrings[index].Skip(1).Where(name => name.Length > 0))
        {
            var sprite = AssetBundleMgr.Load<Sprite>(ABPathConst.AB_GAMEBOARD, frame);
            _emojiSequence.AppendCallback(() => _imageEmoji.Sprite = sprite).AppendInterval(FrameSeconds);
        }
    }

    public void ShowText(string text)
    {
        Open(isEmoji: false);
        _textChat.Text = text;
    }

    private void Open(bool isEmoji)
    {
        Node.Active = true;
        _imageEmoji.Node.Active = isEmoji;
        _textChat.Node.Active = !isEmoji;
        // Left alive, the old loop would go on changing the sprite, and the old timer would end
        // the new message early.
        _emojiSequence?.Kill();
        _tween?.Kill();
        _tween = Tween.Delay(ShownSeconds, End).OwnedBy(this);
    }

    private void End()
    {
        _emojiSequence?.Kill();
        _endAction?.Invoke();
    }
}
