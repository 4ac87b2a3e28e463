namespace Carrom.Game.Progression;

/// <summary>One of the five free-coin slots.</summary>
public sealed class FreeCoinAwardInfo
{
    /// <summary>0 is the timed slot, 1 to 4 take an ad.</summary>
    public int Id;

    public int PropId;
    public long Count;
    public bool Received;

    /// <summary>The cool-down, in minutes.</summary>
    public int CD;

    /// <summary>When the set is drawn again, in Unix milliseconds; 0 until the timed slot is collected.</summary>
    public long NextDateTimeStamp;

    public DateTime NextDateTime => NextDateTimeStamp == 0 ? DateTime.MinValue : DateHelper.ConvertToDate(NextDateTimeStamp);
}
