namespace Carrom.Game.Protocol;

/// <summary>The content of a message-board message.</summary>
public sealed class MessageContentInfo
{
    public string Text = "";
}
