namespace Carrom.Game.Protocol;

/// <summary>The identity under which a guest writes to the message board.</summary>
public sealed class GetGuestKeyIdResp
{
    public long GuestKeyId;
    public string SecurityCode = "";
}
