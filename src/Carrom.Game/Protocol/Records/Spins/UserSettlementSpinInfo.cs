namespace Carrom.Game.Protocol;

/// <summary>The wheel that a player may spin after a win.</summary>
public sealed class UserSettlementSpinInfo
{
    public int Spin_Type;
    public long Spin_Id;
    public string Bout_Id = "";
    public List<PropTypeSpinItem> Spin_Items = [];
}
