namespace Carrom.Platform;

/// <summary>One thing that a <see cref="LocalAnalytics"/> service was told.</summary>
public sealed record AnalyticsEntry(IAnalyticsSink Service, string Name, IReadOnlyList<(string Name, object Value)> Parameters);
