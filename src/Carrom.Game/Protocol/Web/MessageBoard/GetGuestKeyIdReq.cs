/*
 * Takes a snapshot of the user, app and device at construction, so it should be created when the
 * request is due, once GlobalInfo holds the current user.
 */
namespace Carrom.Game.Protocol;

/// <summary>Asks for the identity under which this device writes to the message board.</summary>
public sealed class GetGuestKeyIdReq
{
    public int SourceID = 1;
    public int UserID = GlobalInfo.Instance.CurrentUserid;
    /// <summary>
    /// Falls back to empty text while there is no user info or the nickname is null.
    /// </summary>
    public string UserName = GlobalInfo.Instance.myUserInfo?.NickName ?? "";
    public string AppVersion = GlobalInfo.Instance.gameVersion;
    public string MobileOS = GlobalInfo.Instance.OsNameStr;
    public string OSVersion = Device.Current.OperatingSystem;
    public string MobileModel = Device.Current.Model;
    public string MobileBrand = Device.Current.Model;
    public string HardSign = GlobalInfo.Instance.deviceid;
    public int AppID = GlobalInfo.Instance.AppID;
    public int ChannelID = GlobalInfo.Instance.channel;
    public string PackageName = GlobalInfo.Instance.packageName;
}
