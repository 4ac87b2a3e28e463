using Carrom.Game.Protocol;

namespace Carrom.Game.Core;

/// <summary>Facts that many features need and no manager owns: who the app, the device and the player are, and what scenes share.</summary>
public sealed partial class GlobalInfo
{
    private const int HardIdLength = 31;

    private GlobalInfo()
    {
        deviceid = Utility.md5(DeviceIdentity.UniqueId + abbr);
        hardid = deviceid[..HardIdLength];
        encryptDeviceid = EncryptId(deviceid);
        encryptHardid = EncryptId(hardid);
    }

    public enum ELogonState
    {
        Invalid,
        Valid,
    }

    public static GlobalInfo Instance => GameLoop.Current.Shared<GlobalInfo>();

    public string deviceid { get; }
    public string hardid { get; }
    public string encryptDeviceid { get; }
    public string encryptHardid { get; }

    public string abbr => "zntk";
    public int channel { get; } = RlsDbg.APP_CHANNEL;
    public int gameid => 1016;
    public int AppID => 2881016;
    public string gameVersion { get; } = Device.Current.AppVersion;
    public string lobbyVersion => "5.0.20200403";
    public string packageName { get; } = Settings.Text("app.id");
    public string language { get; } = Device.Current.CultureName;
    public int fbUserType => 50;
    public int FBUserType => fbUserType;
    public int downloadGroup => 6;
    public string utm => "";
    public string ifa => "";

    // The web services know only the phone's platform codes.
    public string OsNameStr => "Android";
    public int OsName => 6;
    public int Os => 1;

    public MyUserInfo? myUserInfo { get; set; }

    /// <summary>The game server's user, and 0 without one. Saves belong to <see cref="GameDataUserId"/> instead.</summary>
    public int CurrentUserid => myUserInfo?.Userid ?? 0;

    public string DefaultLoaclCachePassword => Settings.Text("passwords.defaultCache");

    private static string EncryptId(string id) => $"###{SecurityHelper.ToAESEncrypt(id, Settings.Text("services.deviceIdKey"))}###";

    /// <summary>A user who is logged in to the game server.</summary>
    public sealed class MyUserInfo(int userid, string nickName, string headUrl, string acessToken)
    {
        public int Userid { get; } = userid;
        public string NickName { get; set; } = nickName;
        public string HeadUrl { get; } = headUrl;
        public string AcessToken { get; } = acessToken;
    }
}
