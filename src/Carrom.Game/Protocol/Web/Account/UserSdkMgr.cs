using System.Globalization;

namespace Carrom.Game.Protocol;

/// <summary>Turns a completed social login into an account of the account service.</summary>
public sealed partial class UserSdkMgr : Singleton<UserSdkMgr>
{
    private const int UpdateFromGuestMode = 4;

    public Dictionary<string, string> CommonHttpRequestHeader()
    {
        var info = GlobalInfo.Instance;
        return new()
        {
            ["Content-Type"] = "application/json",
            ["Accept"] = "application/json",
            ["Language"] = info.language,
            ["PackageName"] = info.packageName,
            ["Version"] = info.gameVersion,
            ["OS"] = InDecimal(info.OsName),
            ["Network"] = "3",
            ["IMEI"] = info.hardid,
        };
    }

    /// <summary>Ends in exactly one <see cref="E_ON_USER_SDK_REQ_FACEBOOK_LOGIN_COMPLETED"/>.</summary>
    public void RequestFbLogin(string openID, string accessToken) => HttpRequestClient.Instance.SendRequest(
        RlsDbg.KEY_USER_SDK_API_HOST + "login/authorize",
        HttpRequestClient.HttpMethodEnum.POST,
        CommonHttpRequestHeader(),
        BuildLogin(openID, accessToken).ToJson().ToBytes(),
        (_, reply) => OnLoginReply(reply.ReadEnvelope<HttpResult2<LoginResultData>>()),
        () => OnLoginReply(null));

    private static FBUserLogin BuildLogin(string openID, string accessToken)
    {
        var info = GlobalInfo.Instance;
        var hardId = info.encryptHardid;
        return new FBUserLogin
        {
            OAuthInfo = new()
            {
                OpenID = openID,
                AccessToken = accessToken,
                PartnerAppID = Settings.Text("app.socialAppId"),
                UserType = info.FBUserType,
            },
            MobileHardInfo = new() { WifiID = hardId, SystemID = hardId, ImeiID = hardId, ImsiID = hardId, SimSerialNO = hardId },
            AppID = InDecimal(info.AppID),
            DeviceID = info.encryptDeviceid,
            ChannelID = InDecimal(info.channel),
            DownloadGroup = info.downloadGroup,
            OSName = info.OsName,
            MainGameID = info.gameid,
            UpdateFromGuest = UpdateFromGuestMode,
            EnableMainGameAppLogin = true,
        };
    }

    private static void OnLoginReply(HttpResult2<LoginResultData>? result)
    {
        if (result?.IsSuccessful() == false)
        {
            PostCompleted(success: false, result.StatusCode);
            return;
        }

        // Logged in as user 0, the game would never ask to log in again and every backup would be refused.
        if (result?.Data?.UserInfo is not { ID: not 0, UserIdKey.Length: > 0 } account)
        {
            PostCompleted(success: false, WebReplies.NoReplyCode);
            return;
        }

        var info = GlobalInfo.Instance;
        info.UserId = account.ID;
        info.UserIdKey = account.UserIdKey;
        info.LoginUserId = account.ID;
        info.IsFacebookLogin = true;
        PostCompleted(success: true, HttpResult2.SUCCESS_CODE);
    }

    private static void PostCompleted(bool success, int code) =>
        ZariEventCenter.GetInstance().PostEvent(E_ON_USER_SDK_REQ_FACEBOOK_LOGIN_COMPLETED, success, code);

    private static string InDecimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
