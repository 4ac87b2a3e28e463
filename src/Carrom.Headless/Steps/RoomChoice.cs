using Carrom.Game.Match;

namespace Carrom.Headless;

/// <summary>Stands where the lobby does, and notes the room that is chosen instead of entering it.</summary>
public sealed class RoomChoice : IRoomHost
{
    public RoomSelector.OpenWay OpenWay { get; set; }

    public RoomMgr.RoomConfig? Room { get; private set; }

    public void OpenRoomSelector(int roomType) => RoomSelector.OpenRoomSelector(null, this, roomType, null, OpenWay);

    public void OnRoomSelected(RoomMgr.RoomConfig room, bool fromTutorial, bool fromRoomSelector) => Room = room;
}
