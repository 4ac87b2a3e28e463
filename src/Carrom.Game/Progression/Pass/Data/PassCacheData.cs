namespace Carrom.Game.Progression;

/// <summary>One week of the pass as it is stored. Times are Unix seconds.</summary>
public sealed class PassCacheData
{
    private const int DaysInWeek = 7;

    public int CurLevelExp;
    public int CurLevel;
    public long StartTimeStamp;
    public long EndTimeStamp;
    public List<PassLevelStatus> AwardStatus = [];

    /// <summary>The owed records whose keys have been added and that the wallet may not have cleared yet.</summary>
    public List<long> Settled = [];

    /// <summary>An untouched pass for the week, Monday to Monday, in which a moment lies.</summary>
    public static PassCacheData ForWeekOf(DateTime moment)
    {
        var monday = moment.Date.AddDays(-((moment.DayOfWeek - DayOfWeek.Monday + DaysInWeek) % DaysInWeek));
        return new PassCacheData
        {
            CurLevel = 1,
            StartTimeStamp = DateHelper.ConvertToUnixTimestamp(monday),
            EndTimeStamp = DateHelper.ConvertToUnixTimestamp(monday.AddDays(DaysInWeek)),
            AwardStatus = [new PassLevelStatus()],
        };
    }

    public bool Covers(long time) => StartTimeStamp <= time && time < EndTimeStamp;

    internal bool FitsPassOf(int levels) =>
        CurLevel >= 1 && CurLevel <= levels && AwardStatus?.TrueForAll(static level => level is { ItemStatus: [_, _] }) == true;
}
