namespace Carrom.Platform;

/// <summary>The four services that the game reports to.</summary>
public interface IAnalytics
{
    /// <summary>Counts visits and times events.</summary>
    IVisitAnalytics Visits { get; }

    /// <summary>The event stream of the platform that also serves the remote configuration.</summary>
    IEventAnalytics Events { get; }

    IAttribution Attribution { get; }

    /// <summary>The social network's app events.</summary>
    IAnalyticsSink Social { get; }
}
