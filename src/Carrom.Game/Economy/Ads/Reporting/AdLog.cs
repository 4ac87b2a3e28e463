namespace Carrom.Game.Economy;

/// <summary>Writes the steps of ads to the operation log, with the codes that it knows them by.</summary>
internal static class AdLog
{
    /// <summary>The number of the one ad network.</summary>
    public const int Network = 1;

    public const int Succeeded = 0;
    public const int Failed = 1;
    public const int LoadSucceeded = 1000;
    public const int LoadNeedless = 1002;

    public const int RefusedBanned = 1;
    public const int RefusedInCoolDown = 2;
    public const int RefusedStillOpen = 3;
    public const int RefusedNotLoaded = 5;
    public const int RewardedNotLoaded = 2;

    public static void Log(this AdAction action, object? a = null, object? b = null, object? c = null, object? d = null) =>
        OperateLogMgr.GetInstance().LogAction((int)action, a, b, c, d);

    public static double MillisecondsSince(DateTime time) => (Clock.Now - time).TotalMilliseconds;
}
