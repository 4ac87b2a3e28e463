namespace Carrom.Game.Core;

/// <summary>The data centre's answer to a start-up report.</summary>
public sealed class StartupLogRespData
{
    public int ReportIntervalDays;
}
