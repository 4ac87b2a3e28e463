namespace Carrom.Game.Core;

/// <summary>How the operation log is cached and uploaded.</summary>
public sealed class OperateLogConfig
{
    public bool operatelogsupport;
    public int savecachetime;
    public int uploadtime;
    public int maxcachesize;
}
