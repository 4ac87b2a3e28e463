namespace Carrom.Game.Protocol;

/// <summary>Confirms that the prize of a settlement wheel was claimed.</summary>
public sealed class UserSettlementSpinCompleteResp
{
    public int UserId;
}
