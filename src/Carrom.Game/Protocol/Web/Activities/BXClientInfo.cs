namespace Carrom.Game.Protocol;

/// <summary>The app and device that an install report comes from.</summary>
public sealed class BXClientInfo
{
    public long UserId;
    public string DeviceId = GlobalInfo.Instance.deviceid;
    public string PackageName = GlobalInfo.Instance.packageName;
    public string Version = GlobalInfo.Instance.gameVersion;
    public int MainGameId = GlobalInfo.Instance.gameid;
    public string GameCode = GlobalInfo.Instance.abbr;
    public string Ifa = GlobalInfo.Instance.ifa;
}
