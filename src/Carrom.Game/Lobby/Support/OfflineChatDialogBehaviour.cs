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
        if (messages.Count == 0)
        {
            messages.Add(new(AdditionConfigMgr.GetInstance().CustomerService_Service_First_Message, MessageBoardSenderEnum.Service));
        }

        AppendChatInfo([.. messages.TakeLast(MessagesShownOnOpening)]);
    }
}
