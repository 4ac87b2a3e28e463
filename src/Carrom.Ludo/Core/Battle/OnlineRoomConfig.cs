namespace Carrom.Ludo.Core;

/// <summary>A stake room: one row of the table "online_room".</summary>
public sealed class OnlineRoomConfig
{
    public int id;

    /// <summary>The stake.</summary>
    public int coin;

    /// <summary>The computer profiles of the room's robots.</summary>
    public int[] aiList = [];

    /// <summary>The balance from which the room is preselected.</summary>
    public int recom_coin;

    /// <summary>All rooms, the cheapest first.</summary>
    public static List<OnlineRoomConfig> LoadAll() =>
        SerializeTools.ListFromJson<OnlineRoomConfig>(AssetCacheManager.GetInstance().GetCfgContent("online_room"));
}
