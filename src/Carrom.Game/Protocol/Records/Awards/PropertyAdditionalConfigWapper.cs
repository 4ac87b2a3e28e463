namespace Carrom.Game.Protocol;

/// <summary>The additional prop configuration as one text.</summary>
public sealed class PropertyAdditionalConfigWapper
{
    public string property_additional_config_str = "";
}
