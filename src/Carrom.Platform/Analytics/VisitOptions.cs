namespace Carrom.Platform;

/// <summary>How visits are counted; a return within <paramref name="Continuation"/> belongs to the same visit.</summary>
public sealed record VisitOptions(string ApiKey, TimeSpan Continuation, bool ReportsCrashes, bool WritesOwnLog);
