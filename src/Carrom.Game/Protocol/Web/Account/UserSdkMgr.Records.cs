namespace Carrom.Game.Protocol;

public sealed partial class UserSdkMgr
{
    /// <summary>Asks for the account of a social login.</summary>
    public sealed class FBUserLogin
    {
        public OAuthInfo OAuthInfo = new();
        public MobileHardInfo MobileHardInfo = new();
        public string AppID = "";
        public string DeviceID = "";
        public string ChannelID = "";
        public int DownloadGroup;
        public int OSName;
        public int MainGameID;
        public int RecommenderID;
        public string Utm = "";
        public string Ifa = "";
        public int UpdateFromGuest;
        public bool EnableMainGameAppLogin;
    }

    /// <summary>Binds a social login to an existing account.</summary>
    public sealed class FBUserBind
    {
        public OAuthInfo OAuthInfo = new();
        public string DeviceID = "";
        public string ChannelID = "";
        public string AppID = "";
        public int OSName;
        public int MainGameID;
    }

    /// <summary>The proof of a social login.</summary>
    public sealed class OAuthInfo
    {
        public string OpenID = "";
        public string AccessToken = "";
        public string PartnerAppID = "";
        public int UserType;
        public int UserID;
    }

    /// <summary>The enciphered hardware ids of the device.</summary>
    public sealed class MobileHardInfo
    {
        public string WifiID = "";
        public string SystemID = "";
        public string ImeiID = "";
        public string ImsiID = "";
        public string SimSerialNO = "";
    }

    /// <summary>The payload of an authorisation.</summary>
    public sealed class LoginResultData
    {
        public UserInfo? UserInfo;
    }

    /// <summary>An account and its key.</summary>
    public sealed class UserInfo
    {
        public int ID;
        public string UserIdKey = "";
    }
}
