namespace Carrom.Game.Protocol;

/// <summary>One free spin: its wheel, its cool-down and the ways to shorten that.</summary>
public sealed class FreePropSpinItemConfig
{
    public int Id;
    public int Total_Cd;
    public int Spin_Id;
    public List<FreePropSpinSpeedUpConfig> Speed_Up_Configs = [];
}
