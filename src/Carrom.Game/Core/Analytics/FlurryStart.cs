/*
 * Starts the visit service when the component is created, with its key from the settings, and only
 * then logs a first event, so that the event falls within a started service.
 */
using Carrom.Platform;

namespace Carrom.Game.Core;

/// <summary>Starts the service that counts visits.</summary>
public sealed class FlurryStart : Component
{
    private static readonly TimeSpan VisitContinuation = TimeSpan.FromSeconds(10);

    private static string FLURRY_API_KEY => Settings.Text("analytics.visitsApiKey");

    protected override void OnCreate()
    {
        var visits = LogEventHelper.Direct.Visits;
        visits.Start(new VisitOptions(FLURRY_API_KEY, VisitContinuation, ReportsCrashes: true, WritesOwnLog: false));
        visits.LogEvent("FlurryStart");
    }
}
