namespace Carrom.Game.Protocol;

/// <summary>The reply that hands out a player's settlement wheel.</summary>
public sealed class UserSettlementSpinGetResp
{
    public int UserId;
    public UserSettlementSpinInfo Settlement_Spin = new();
}
