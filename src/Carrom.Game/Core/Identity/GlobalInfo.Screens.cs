using Carrom.Game.Economy;
using Carrom.Game.Progression;
using Carrom.Game.Protocol;
using Carrom.Messages.CarromMatch;

namespace Carrom.Game.Core;

// What screens leave for each other across scene switches. It starts afresh with every run.
public sealed partial class GlobalInfo
{
    private const int StrikerPropType = 5;

    /// <summary>The current match's board skin, whose bundle is "abs/ab" and this name.</summary>
    public string boardName { get; set; } = "";

    public string OpponentAvataName { get; set; } = "";
    public string OpponentFrameName { get; set; } = "";
    public bool matchFromRoomSelector { get; set; }
    public bool gameLeaved { get; set; }
    public int enterGameFlag { get; set; }

    /// <summary>A copy of the equipped striker's progress at the start of the match, for the result screen to compare with.</summary>
    public UserStrikerAttributeMgr.UserStrikerAttributeInfo? enterGameUserStrikerAttributeInfo { get; set; }

    /// <summary>Where flying coins end.</summary>
    public Vector2 CoinEndPos { get; set; }

    /// <summary>Where flying gems end.</summary>
    public Vector2 GemEndPos { get; set; }

    /// <summary>The prop type chosen on the theme page.</summary>
    public int selectedAssetType { get; set; } = StrikerPropType;

    public bool IsFreeCoinsPopuped { get; set; }
    public bool isLobbyHomeLucky7Clicked { get; set; }
    public DateTime freeTaskUserAwardTime { get; set; } = Clock.Now;
    public (int SeasonVersion, float ScrollY) peakShotSeasonVersionScrollViewY { get; set; }
    public HttpResult<CheckUpdateInfo>? checkupdateResp { get; set; }

    // Reserved for play against a game server.
    public PlayerInfo? opponentPlayerInfo { get; set; }
    public string tmpChangeNickName { get; set; } = "";
    public DateTime askForSpinsTime { get; set; } = Clock.Now;
    public DateTime freeAdTaskUserAwardTime { get; set; } = Clock.Now;
    public FreeGiftActivity.GetInfoResp? freeGiftInfoResp { get; set; }

    public AdRewardedActivity.GetInfoResp? adRewardedGetInfoResp { get; set; }
    public AdRewardedActivity.Award? adRewardedGetAwardResp { get; set; }
    public Dictionary<int, AdRewardedActivity.GetInfoResp> firstBoutRewardGetInfoRespDic { get; } = [];
    public FBFriend.UserList? faceBookUserListResp { get; set; }
    public int leaderBoardSeasonType { get; set; } = 1;
    public Dictionary<int, float> peakShotHistoryScrollViewYDic { get; } = [];
    public bool isNewbieOnBoutBegin { get; set; }
    public bool isNewUser { get; set; }
}
