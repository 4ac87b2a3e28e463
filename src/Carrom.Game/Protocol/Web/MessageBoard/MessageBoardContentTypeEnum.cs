namespace Carrom.Game.Protocol;

/// <summary>What a message-board message holds.</summary>
public enum MessageBoardContentTypeEnum
{
    OnlyText = 310,
}
