/*
 * Stands in for all four analytics services by noting each report in one shared queue. Every
 * service is a Sink that turns its calls into LogEvent, which hands an entry to Remember. The
 * queue is touched only under its own lock, so reports and reads may come from different threads.
 */
namespace Carrom.Platform;

/// <summary>Sends and stores nothing; it remembers the latest reports so that a test can read them.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    private const int RememberedEntries = 2000;

    private readonly Queue<AnalyticsEntry> _entries = new();

    /// <summary>
    /// Four separate sinks, because an entry tells its service by the sink object itself.
    /// </summary>
    public LocalAnalytics() => (Visits, Events, Attribution, Social) = (new Sink(this), new Sink(this), new Sink(this), new Sink(this));

    public IVisitAnalytics Visits { get; }

    public IEventAnalytics Events { get; }

    public IAttribution Attribution { get; }

    public IAnalyticsSink Social { get; }

    /// <summary>The reports to all services, oldest first.</summary>
    public IReadOnlyList<AnalyticsEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                // Copies under the lock, so a caller can walk the list while new reports arrive.
                return [.. _entries];
            }
        }
    }

    public IReadOnlyList<string> NamesSentTo(IAnalyticsSink service) =>
        [.. Entries.Where(entry => entry.Service == service).Select(entry => entry.Name)];

    private void Remember(AnalyticsEntry entry)
    {
        lock (_entries)
        {
            _entries.Enqueue(entry);
            // Each call adds one entry, so removing one is enough: the 2001st pushes out the
            // first.
            if (_entries.Count > RememberedEntries)
            {
                _entries.Dequeue();
            }
        }
    }

    private sealed class Sink(LocalAnalytics owner) : IVisitAnalytics, IEventAnalytics, IAttribution
    {
        public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
            owner.Remember(new AnalyticsEntry(this, name, parameters));

        /// <summary>
        /// Notes only the continuation time; the API key stays out of the entries.
        /// </summary>
        public void Start(VisitOptions options) => LogEvent(nameof(Start), (nameof(options.Continuation), options.Continuation));

        /// <summary>
        /// Begin and end share the event's name and differ only in the "timer" value.
        /// </summary>
        public void BeginTimedEvent(string name) => LogEvent(name, ("timer", "begin"));

        public void EndTimedEvent(string name) => LogEvent(name, ("timer", "end"));

        /// <summary>
        /// The parameter names come from nameof, so renaming an argument changes what is recorded.
        /// </summary>
        public void LogAdRevenue(string network, string currency, double amount) =>
            LogEvent("AdRevenue", (nameof(network), network), (nameof(currency), currency), (nameof(amount), amount));

        public void LogRevenue(string currency, double amount) =>
            LogEvent("Revenue", (nameof(currency), currency), (nameof(amount), amount));

        public Task<string> RequestInstallationToken() => Background.Run(() => "local");
    }
}
