namespace Carrom.Game.Protocol;

/// <summary>Claims the slot on which a settlement wheel stopped.</summary>
public sealed class UserSettlementSpinCompleteReq
{
    public string Bout_Id = "";
    public int Spin_Item_No;
}
