namespace Carrom.Game.Protocol;

/// <summary>One line of an award list: a prop and its amount.</summary>
public sealed class GetPropItemInfo
{
    public long num;
    public int propId;
}
