namespace Carrom.Game.Lobby;

/// <summary>The words for the qualities of props, which are the same in every language.</summary>
public sealed class PropertyAdditionalConfigMgr : Singleton<PropertyAdditionalConfigMgr>
{
    public enum PropQualityEnum
    {
        STANDARD = 1,
        RARE = 2,
        EPIC = 3,
    }

    /// <summary>There is nothing to load.</summary>
    public void Initialize() { }

    /// <summary>Empty for a number that is no quality.</summary>
    public string GetPropQualityName(int quality) => Enum.GetName((PropQualityEnum)quality) ?? "";

    /// <summary>No type has a description.</summary>
    public string GetTypeDesc(int id) => "";
}
