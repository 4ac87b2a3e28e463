namespace Carrom.Game.Progression;

/// <summary>The stored free-coin slots, the timed one first.</summary>
public sealed class FreeCoinAwardWapper
{
    public List<FreeCoinAwardInfo> List = [];
}
