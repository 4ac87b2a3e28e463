using Carrom.Game.Protocol;

namespace Carrom.Game.Lobby;

/// <summary>The support chat. Messages go out as feedback, no answer comes back, and the list lasts only while the game runs.</summary>
public sealed class OfflineChatDialogBehaviour : ChatDialogBehaviour
{
    private const int MessagesShownOnOpening = 20;

    private static readonly PerGame<List<ChatMsgInfo>> _chatMsgCacheList = new(static () => []);

    public override void OnSendClick()
    {
        if (string.IsNullOrWhiteSpace(_inputStr))
        {
            return;
        }

        var message = new ChatMsgInfo(_inputStr, MessageBoardSenderEnum.Guest);
        MessageBoardMgr.GetInstance().RequestAddFeedback(message.Content);
        AppendChatInfo([message]);
        ClearInput();
        _chatMsgCacheList.Value.Add(message);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var messages = _chatMsgCacheList.Value;
        var greeting = new ChatMsgInfo(Greeting, MessageBoardSenderEnum.Service);
        if (messages.Count == 0)
        {
            messages.Add(greeting);
        }
        else if (messages[0].Sender == MessageBoardSenderEnum.Service)
        {
            // The language may have changed since the chat was last open.
            messages[0] = greeting;
        }

        AppendChatInfo([.. messages.TakeLast(MessagesShownOnOpening)]);
    }

    // The configuration names a text of the game, which is shown in the player's language, or gives the words themselves.
    private static string Greeting => AdditionConfigMgr.GetInstance().CustomerService_Service_First_Message is var configured && I18nMgr.GetInstance().HasKey(configured)
        ? I18nMgr.Text(configured)
        : configured;
}
