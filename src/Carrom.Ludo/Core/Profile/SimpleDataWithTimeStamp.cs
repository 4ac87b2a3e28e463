using System.Globalization;

namespace Carrom.Ludo.Core;

/// <summary>A skin that the player owns, for good or on trial.</summary>
[Serializable]
[StoredAs("MorvathCode.Game.Data.SimpleDataWithTimeStamp")]
public sealed class SimpleDataWithTimeStamp
{
    public int Id { get; set; }

    /// <summary>The end of a trial as a Windows file time in decimal digits; null or empty for no end.</summary>
    public string? TimeEndStamp { get; set; }

    /// <summary>An end that cannot be read counts as past.</summary>
    public bool IsUsable =>
        string.IsNullOrEmpty(TimeEndStamp)
        || (long.TryParse(TimeEndStamp, CultureInfo.InvariantCulture, out long end) && end >= Clock.UtcNow.ToFileTimeUtc());

    public static string StampIn(int hours) => Clock.UtcNow.AddHours(hours).ToFileTimeUtc().ToString(CultureInfo.InvariantCulture);
}
