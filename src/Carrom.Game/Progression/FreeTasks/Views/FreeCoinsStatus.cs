namespace Carrom.Game.Progression;

/// <summary>What a free-coins button shows: the time until the next set once all is collected, or whether it takes an ad.</summary>
internal readonly record struct FreeCoinsStatus(string? Countdown, bool NeedsAd)
{
    public const float RefreshSeconds = 1f;

    public bool IsResting => Countdown is not null;

    public static FreeCoinsStatus Read()
    {
        var tasks = FreeTaskMgr.GetInstance();
        bool isAllCollected = tasks.GetCanCollectCount() == 0;
        var timed = tasks.GetFreeCoinAwardInfo();
        return isAllCollected ? new((timed.NextDateTime - Clock.Now).ToClockText(), NeedsAd: false) : new(null, timed.Received);
    }
}
