using Carrom.Game.Protocol;

namespace Carrom.Game.Lobby;

/// <summary>One message of the support chat.</summary>
public sealed record ChatMsgInfo(string Content, MessageBoardSenderEnum Sender);
