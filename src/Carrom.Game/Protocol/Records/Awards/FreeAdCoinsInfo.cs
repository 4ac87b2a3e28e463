namespace Carrom.Game.Protocol;

/// <summary>The coins paid at one step of watching ads.</summary>
public sealed class FreeAdCoinsInfo
{
    public int index;
    public long num;
}
