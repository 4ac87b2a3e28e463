using Carrom.Game.Protocol;

namespace Carrom.Game.Lobby;

/// <summary>Sends the player's messages to support.</summary>
public sealed class MessageBoardMgr : Singleton<MessageBoardMgr>
{
    /// <summary>Posts a message once; the reply is of no use to the game.</summary>
    public void RequestAddFeedback(string message) => HttpRequestClient.Instance.PostJson(
        RlsDbg.MESSAGE_BOARD_HOST + RlsDbg.MESSAGE_BOARD_ADD_FEEDBACK, new FeedbackInfo(message).ToJson(), onResult: null);
}
