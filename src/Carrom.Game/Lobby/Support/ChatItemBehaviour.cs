/*
 * Makes one chat bubble: Load picks the left or right template by sender, and Show draws the text
 * and derives the layout sizes from the result. ChatDialogBehaviour calls Load for each message it
 * appends.
 */
using Carrom.Game.Economy;
using Carrom.Game.Protocol;

namespace Carrom.Game.Lobby;

/// <summary>One bubble of the support chat: the player's on the right, the service's on the left.</summary>
public sealed class ChatItemBehaviour : Component
{
    public const string LEFT_CHAT_ITEM_NAME = "LeftChatItem";
    public const string RIGHT_CHAT_ITEM_NAME = "RightChatItem";

    private const int TextWidth = 320;
    private const float HeightAroundText = 50f;
    private const float LeastHeight = 110f;

    [Child(".")] private LayoutItem layoutElement = null!;
    [Child("Content/textbitmap")] private TextBitmap textBitmap = null!;
    [Child("Content/textbitmap")] private LayoutItem textBitmapLayoutElement = null!;

    public ChatMsgInfo? CurrChatMsgInfo { get; private set; }

    /// <summary>Null without a parent or a message.</summary>
    public static ChatItemBehaviour? Load(Node? parent, ChatMsgInfo? chatMsgInfo)
    {
        if (parent is null || chatMsgInfo is null)
        {
            return null;
        }

        // Only Guest goes to the right; every other sender gets the left template.
        string template = chatMsgInfo.Sender == MessageBoardSenderEnum.Guest ? RIGHT_CHAT_ITEM_NAME : LEFT_CHAT_ITEM_NAME;
        var item = AssetBundleMgr.Load<Template>(ABPathConst.AB_CUSTOMERSERVICE, template).Instantiate<ChatItemBehaviour>(parent);
        item.Show(chatMsgInfo);
        return item;
    }

    private void Show(ChatMsgInfo message)
    {
        CurrChatMsgInfo = message;
        // The text is drawn at the fixed width first, because the lines below read the size of the
        // resulting image.
        textBitmap.SetTextStringHeightAutoScalingSync(message.Content, TextWidth);
        var drawn = textBitmap.image.Node.Size;
        (textBitmapLayoutElement.PreferredWidth, textBitmapLayoutElement.PreferredHeight) = (drawn.X, drawn.Y);
        // The row leaves 50 around the text but is never lower than 110: text 40 high gives 90,
        // raised to 110, while text 100 high gives 150.
        layoutElement.PreferredHeight = MathF.Max(drawn.Y + HeightAroundText, LeastHeight);
    }
}
