namespace Carrom.Game.Match;

/// <summary>Holds the stake rooms, and the one that the player chose last.</summary>
public sealed partial class RoomMgr : Singleton<RoomMgr>
{
    private const string TableName = "room_section_config_v2";

    private RoomConfigs _table = new();

    /// <summary>The room of the match being entered or played; null until the first choice.</summary>
    public RoomConfig? SelectedRoomConfig { get; set; }

    public void Initialize() => LoadRoomConfig();

    public void LoadRoomConfig() => _table = AssetBundleMgr.LoadTable<RoomConfigs>(ABPathConst.AB_CONFIG, TableName);

    /// <summary>The entry fees of a rule set, highest first, and the room of each. The caller may keep or change both.</summary>
    public (List<long> Fees, Dictionary<long, RoomConfig> Rooms) GetRoomEntranceInfosByType(int roomType) => _table.ByFee(roomType);

    /// <summary>Selects the cheapest disc pool room; if there is none, the selection stays as it is.</summary>
    public RoomConfig? GetDefaultRoomInfoEndTutorial()
    {
        var (fees, rooms) = GetRoomEntranceInfosByType(Utility.CARROM_DISCPOOL);
        return fees is [.., long cheapest] ? SelectedRoomConfig = rooms[cheapest] : null;
    }
}
