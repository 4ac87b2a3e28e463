namespace Carrom.Game.Protocol;

/// <summary>The spin configuration table: the slots of every wheel.</summary>
public sealed class SpinConfigWarpper
{
    public List<SpinConfig> SpinConfigs = [];
}
