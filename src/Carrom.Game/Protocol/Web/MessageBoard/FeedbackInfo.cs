/*
 * Bundles a support message with facts read from GlobalInfo, Device and Preferences as the object
 * is constructed, so a later change of user or network does not reach an existing instance.
 */
namespace Carrom.Game.Protocol;

/// <summary>A player's message to support, with the facts about the app and the device.</summary>
public sealed class FeedbackInfo(string message)
{
    private const int NoNetwork = 0;
    private const int LocalNetwork = 20;

    public long AppID = GlobalInfo.Instance.AppID;
    /// <summary>
    /// Comes from the stored preferences, not from GlobalInfo, and is -1 when no user id has been
    /// stored.
    /// </summary>
    public long UserID = Preferences.GetInt(RlsDbg.KEY_USERID, -1);
    public long Scorce;
    public string AppVersion = GlobalInfo.Instance.gameVersion;
    public string MobileOS = GlobalInfo.Instance.OsNameStr;
    public int ChannelID = GlobalInfo.Instance.channel;
    public string PackageName = GlobalInfo.Instance.packageName;
    public long LoaclTimestamp = DateHelper.UnixNow;
    public string DeviceId = GlobalInfo.Instance.deviceid;
    public string UserIP = "";
    public string MobileModel = Device.Current.Model;
    public string MobileBrand = Device.Current.Model;
    public string OSVersion = Device.Current.OperatingSystem;
    /// <summary>
    /// Tells only reachable from unreachable: 20 for a connection of whatever kind, 0 for none.
    /// </summary>
    public int NetworkType = Device.Current.IsNetworkReachable ? LocalNetwork : NoNetwork;
    public string Message = message;
    public int MessageType = 1;
    public string ExtendContent = "";
    public int LocalSender;
}
