namespace Carrom.Game.Core;

/// <summary>One A/B group and the plan it gets.</summary>
public sealed class ABConfig
{
    public int Num;
    public int Plan;
}
