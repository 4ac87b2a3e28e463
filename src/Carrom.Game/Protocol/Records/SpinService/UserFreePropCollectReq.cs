namespace Carrom.Game.Protocol;

/// <summary>Collects a free spin that is ready.</summary>
public sealed class UserFreePropCollectReq
{
    public int UserId;
    public int Id;
}
