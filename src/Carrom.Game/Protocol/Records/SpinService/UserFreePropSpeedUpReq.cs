namespace Carrom.Game.Protocol;

/// <summary>Shortens a free spin's cool-down.</summary>
public sealed class UserFreePropSpeedUpReq
{
    public int UserId;
    public int Id;
    public int No;
    public bool TryCollect;
}
