/*
 * Carries the details of an available update as plain values without logic; a new instance has
 * empty texts, zeros and false flags, so an unset State reads as 0.
 */
namespace Carrom.Game.Protocol;

/// <summary>Whether a newer version of the game exists, and where.</summary>
public sealed class CheckUpdateInfo
{
    public int State;
    public string Version = "";
    public string LowerVersion = "";
    public int UpdateWay;
    public string Description = "";
    public bool Overlook;
    public string PackageName = "";
    public string Link = "";
    public string ChannelName = "";
    public string DownloadUrl = "";
    public long FileSize;
    public string MD5 = "";
    public bool SilentUpdate;
    public bool SilentUpdateFinishTip;
}
