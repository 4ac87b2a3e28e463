namespace Carrom.Game.Protocol;

/// <summary>When to ask for new e-mails again.</summary>
public sealed class EmailAsyncData
{
    public long IntervalSeconds;
    public long SysTime;
}
