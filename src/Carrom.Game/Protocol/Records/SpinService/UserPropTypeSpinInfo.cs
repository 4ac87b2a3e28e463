namespace Carrom.Game.Protocol;

/// <summary>A prop wheel that a player holds.</summary>
public sealed class UserPropTypeSpinInfo
{
    public long Id;
    public int Spin_Type;
    public long Spin_Id;
    public List<PropTypeSpinItem> Spin_Items = [];
    public long Create_Time;
}
