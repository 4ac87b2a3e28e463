namespace Carrom.Game.Protocol;

/// <summary>One message of a conversation on the message board.</summary>
public sealed class ClientMessageInfo
{
    public long GuestKeyId;
    public string UserName = "";
    public string AdminName = "";
    public MessageContentInfo MessageContent = new();
    public int ContentType;
    public long SentTime;
    public int Sender;
}
