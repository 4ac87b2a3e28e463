namespace Carrom.Game.Progression;

/// <summary>The table of the shop's ad tasks and of the free coins.</summary>
public sealed class FreeTaskConfig
{
    /// <summary>In the order in which the shop shows them.</summary>
    public List<ShopAdConfig> shopad_configs = [];

    public List<FreeCoinConfig> freecoin_configs = [];
}
