namespace Carrom.Game.Match;

/// <summary>The lobby page that the mode and room choosers report to.</summary>
public interface IRoomHost
{
    void OpenRoomSelector(int roomType);

    /// <summary>Checks the coins and enters the room.</summary>
    void OnRoomSelected(RoomMgr.RoomConfig room, bool fromTutorial, bool fromRoomSelector);
}
