using Carrom.Platform;

namespace Carrom.Game.Protocol;

// Without a host an address is only its path; a request to it fails without leaving the machine.
public static partial class RlsDbg
{
    public const string MESSAGE_BOARD_ADD_FEEDBACK = "api/Feedback/Add";
    public const string MESSAGE_BOARD_GET_GUESTKEY_ID_PATH = "api/Guest/GetGuestKeyId";
    public const string MESSAGE_BOARD_LEAVE_MESSAGE_PATH = "api/TalkMessageBoard/LeaveMessage";
    public const string MESSAGE_BOARD_GET_TALK_MESSAGE_PATH = "api/Message/GetTalkMessage";

    public const string EMAIL_ASYNC_GET_PATH = "api/Email/GetEmailAsync";
    public const string EMAIL_GET_PATH = "api/Email/GetEmail";
    public const string EMAIL_READ_PATH = "api/Email/ReadEmail";
    public const string EMAIL_DELETE_PATH = "api/Email/DeleteEmail";
    public const string EMAIL_GETAWARD_PATH = "api/Award/GetAward";
    public const string EMAIL_BATCH_GETAWARD_PATH = "api/Award/BatchGetAward";

    public static string USER_DATA_BACKUP_API_HOST => OrLocalService(Host("backup"));
    public static string KEY_USER_SDK_API_HOST => OrLocalService(Host("account"));
    public static string MESSAGE_BOARD_HOST => OrLocalService(StagedHost("messageBoard"));
    public static string EMAIL_HOST => StagedHost("email");
    public static string CARROM_API_HOST => StagedHost("gameApi");
    public static string KEY_FDS_HOST => Host("files");

    /// <summary>A format: {0} is the data version.</summary>
    public static string PEAKSHOT_DATA_CHECK_UPDATE_URL => KEY_FDS_HOST + "zentrik/peakshot_data_checkupdate_{0}.txt";

    public static string GENERATE_UPLOAD_INFO => Host("fileService") + "api/CloudFds/GenerateUploadInfo";
    public static string CLIENT_LOG => Host("dataCenter") + "api/report/clientlog";
    public static string CLIENT_LOG_EXTERNAL => CLIENT_LOG;
    public static string BOOTLOG_LOG => Host("bootLog") + Pick(release: "api/report/bootLog", debug: "api/report/bootlog");

    public static string GET_INVITE_INFO_URL => Host("activity") + "Invite/GetInfo";
    public static string GET_INVITE_CODE_URL => Host("activity") + "Invite/Attend";
    public static string GET_INVITE_REWARD_URL => Host("activity") + "Invite/GetAward";
    public static string FREE_GIFT_GET_INFO => Host("activity") + "SignIn/GetInfo";
    public static string FREE_GIFT_GET_AWARD => Host("activity") + "SignIn/GetAward";
    public static string NEWBIE_AWARD_GET_INFO => Host("activity") + "Register/GetInfo";
    public static string NEWBIE_AWARD_GET_AWARD => Host("activity") + "Register/ClientGetAward";
    public static string ADREWARDED_GET_INFO => StagedHost("activity") + "Advertisment/GetInfo";
    public static string ADREWARDED_GET_AWARD => StagedHost("activity") + "Advertisment/GetAward";
    public static string ADREWARDED_ATTEND => Host("activity") + "Advertisment/Attend";

    public static string GET_INVITE_SHORT_URL => Settings.Text("services.shortLinkHost") + "V1/frs";
    public static string PROMOTIONAPI_URL => Host("promotion") + "api/referrer/post";
    public static string PROMOTION_WITH_IFA_API_URL => Host("promotion") + "api/referrer/postwithifa";
    public static string CHECKUPDATE_URL => Host("system") + "api/version/checkupdate";
    public static string ADDITION_CONFIG_URL => Host("system") + "api/config/GetUpdateConfig";
    public static string USER_ASSET_URL => Host("gateway") + "gamewealth";

    public static string UPDATE_HEAD_URL => StagedHost("account") + "user/UpdateHeadUrl";
    public static string UPDATE_NICKNAME_URL => Host("account") + "user/UpdateNickName";
    public static string FB_BIND_URL => StagedHost("account") + "ThirdUser/Bind";
    public static string FB_LOGIN_URL => StagedHost("account") + "login/authorize";

    public static string FRIEND_ADDBYFB => Host("friends") + "api/Friend/AddByFB";
    public static string FRIEND_APPLY => Host("friends") + "api/FriendApply/apply";
    public static string FRIEND_DELETE => Host("friends") + "api/Friend/delete";
    public static string FRIEND_AGREE_APPLY => Host("friends") + "api/FriendApply/agreeapply";
    public static string FRIEND_REJECT_APPLY => Host("friends") + "api/FriendApply/rejectapply";
    public static string FRIEND_GET_APPLY_LIST => Host("friends") + "api/FriendApply/getlist";

    public static string CREATE_TRADE => Host("payment") + "thirdpay/createtrade.aspx";
    public static string RETRURN_TRADE => Host("payment") + "thirdpay/returntrade.aspx";

    private static string Host(string service) => Setting(DebugOrRelease, $"hosts.{service}");

    /// <summary>The host of one of the few addresses that PreRelease does not share with Release.</summary>
    private static string StagedHost(string service) => Setting(Selected.Value, $"hosts.{service}");

    private static string OrLocalService(string root) => root.Length > 0 ? root : LocalWebService.Root;
}
