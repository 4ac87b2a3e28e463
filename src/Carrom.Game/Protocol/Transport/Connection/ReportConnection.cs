namespace Carrom.Game.Protocol;

/// <summary>How one connection attempt went.</summary>
public sealed class ReportConnection
{
    public string host = "";
    public string ip = "";
    public bool connected;

    /// <summary>Milliseconds since the attempt began.</summary>
    public long time;

    public int userid;
    public string version = "";
    public string caches = "";
    public string device = "";
    public string reachability = "";
}
