namespace Carrom.Game.Protocol;

/// <summary>How many wheels of one type a player holds.</summary>
public sealed class SpinTypeStatInfo
{
    public int Spin_Type;
    public int Num;
}
