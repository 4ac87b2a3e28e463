using Microsoft.Extensions.Time.Testing;

namespace Carrom.Headless;

/// <summary>A clock that moves only when told to. As on a device, setting the calendar moves neither timestamps nor timers.</summary>
internal sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private readonly FakeTimeProvider _steady = new(start.ToUniversalTime());
    private TimeSpan _calendarOffset;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => _steady.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => _steady.GetUtcNow() + _calendarOffset;

    public override long GetTimestamp() => _steady.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        _steady.CreateTimer(callback, state, dueTime, period);

    public void Pass(TimeSpan time) => _steady.Advance(time);

    public void MoveCalendar(TimeSpan by) => _calendarOffset += by;
}
