namespace Carrom.Game.Protocol;

/// <summary>The message numbers of the game-server protocol and the codes that its integer fields carry.</summary>
public static partial class MessageNo
{
    /// <summary>The socket configuration request and the mode it asks for.</summary>
    public enum CommonEnum
    {
        UWL_SOCKET_CONFIG_CONCURRENT = 1,
        UR_SOCKET_CONFIG = 5,
    }

    /// <summary>The result code of a response: zero is success, failures are negative.</summary>
    public enum ErrorCode
    {
        kCommSucc = 0,
        kCommFaild = -1,
        kInvalidParam = -2,
        kInternalErr = -3,
        kDataBaseErr = -4,
        kRecordNotExist = -5,
        kHttpError = -11,
        kInvalidUser = -1000,
        kInvalidRoomID = -1001,
        kAllocTableFaild = -1002,
        kUserNotFound = -1003,
        kTableNotFound = -1004,
        kTooMuchDeposit = -1006,
        kTooLessDeposit = -1007,
        kNoFreeChair = -1008,
        kUserInOthreRoom = -1009,
        kInvalidRoomType = -1010,
        kNotClubUser = -1501,
        kTableClose = -1502,
        kNoPermission = -2001,
        kInvalidSyncIndex = -2002,
        kRepeatedReq = -2003,
        kUserHasLeaved = -2010,
        kInvalidVersion = -2050,
        kHall_UserNotLogon = -10001,
        kHall_InvalidHardID = -10002,
        kHall_InOtherGame = -10003,
        kHall_InvalidRoomID = -10004,
        kHall_InOtherRoom = -10005,
        kHall_InvalidHostID = -10010,
        kHall_InvalidListenPort = -10011,
        kHall_UserLocked = -10012,
        kHall_UserForbidden = -10013,
        kHall_UserNotFound = -10014,
        kHall_RECORD_NotFound = -10015,
        kHall_PwdWrongTooMuch = -10102,
        kHall_ExpiredToken = -10103,
        kHall_TokenErr = -10104,
        KHall_PwdWrong = -10105,
        KHall_CheckPlaceInvalid = -10111,
        KHall_CheckPlaceWarnPass = -10112,
        KHall_CheckPlaceWarnFail = -10113,
    }

    /// <summary>What a table chat message carries.</summary>
    public enum ChatFlag
    {
        kChatText = 1,
        kChatEmoji = 2,
        kChatInput = 3,
        kChatVoice = 4,
    }

    /// <summary>Why the hall disconnected a user.</summary>
    public enum UserKickoffCode
    {
        kUserKickoff_ReLogon = 1,
        kUserKickoff_Admin = 8,
    }

    /// <summary>Whether a player enters a new match or returns to one.</summary>
    public enum CARROM_ENTER_FLAG
    {
        kCarromEnterDefault = 0,
        kCarromEnterContinue = 1,
    }
}
