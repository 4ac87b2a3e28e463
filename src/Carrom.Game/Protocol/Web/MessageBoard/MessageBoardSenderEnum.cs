namespace Carrom.Game.Protocol;

/// <summary>Who wrote a message-board message.</summary>
public enum MessageBoardSenderEnum
{
    Guest = 10,
    Service = 20,
    System = 30,
}
