namespace Carrom.Game.Protocol;

/// <summary>Asks for all of a player's prop wheels.</summary>
public sealed class UserSpinGetListReq
{
    public int UserId;
}
