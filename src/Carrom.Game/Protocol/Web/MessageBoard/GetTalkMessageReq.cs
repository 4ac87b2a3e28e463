namespace Carrom.Game.Protocol;

/// <summary>Asks for a guest's conversation on the message board.</summary>
public sealed class GetTalkMessageReq(long guestKeyId, long time)
{
    public long GuestKeyId = guestKeyId;
    public long Time = time;
}
