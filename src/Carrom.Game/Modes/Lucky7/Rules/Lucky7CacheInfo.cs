namespace Carrom.Game.Modes;

/// <summary>What the installation remembers of its Lucky7 rolls. Stamps are Unix milliseconds, and 0 means never.</summary>
public sealed class Lucky7CacheInfo
{
    public long NextFreeTimeStamp { get; set; }

    /// <summary>The rolls completed so far.</summary>
    public long Bout { get; set; }

    /// <summary>Today's rolls on a low balance.</summary>
    public int BankruptcyCount { get; set; }

    /// <summary>Today's ad rolls at a multiple of one.</summary>
    public int AdCount { get; set; }

    public long LastPlayTimestamp { get; set; }

    public DateTime NextFreeDateTime => ToDate(NextFreeTimeStamp);

    public DateTime LastPlayDateTime => ToDate(LastPlayTimestamp);

    private static DateTime ToDate(long stamp) => stamp == 0 ? DateTime.MinValue : DateHelper.ConvertToDate(stamp);
}
