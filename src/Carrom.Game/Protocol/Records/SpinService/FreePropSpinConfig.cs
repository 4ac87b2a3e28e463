namespace Carrom.Game.Protocol;

/// <summary>The free spins on offer.</summary>
public sealed class FreePropSpinConfig
{
    public List<FreePropSpinItemConfig> Item_Configs = [];
}
