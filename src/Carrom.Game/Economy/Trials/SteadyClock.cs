namespace Carrom.Game.Economy;

/// <summary>Counts on from the moment of its creation, whatever is done to the device's date afterwards.</summary>
internal sealed class SteadyClock
{
    private readonly DateTime _startedAt = Clock.Now;
    private readonly long _startStamp = Clock.Wall.GetTimestamp();

    public long UnixNow => DateHelper.ConvertToUnixTimestamp(_startedAt + Clock.Wall.GetElapsedTime(_startStamp));
}
