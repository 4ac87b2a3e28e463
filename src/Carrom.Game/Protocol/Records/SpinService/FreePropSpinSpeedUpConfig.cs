namespace Carrom.Game.Protocol;

/// <summary>One step that shortens a free spin's cool-down.</summary>
public sealed class FreePropSpinSpeedUpConfig
{
    public int No;
    public long Value;
}
