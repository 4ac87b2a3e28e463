/*
 * Follows a handful of messages through the log's two outlets, the Written event, which the
 * minimum level filters, and the host's sink, which it does not.
 */
namespace Carrom.Engine.Tests;

public sealed class LogTests
{
    [Fact]
    public void Listeners_hear_what_passes_the_filter_from_any_thread_and_the_host_hears_everything()
    {
        var (heard, hosted) = (new List<string>(), new List<string>());
        using (var rig = new EngineRig(host => host with { LogSink = entry => hosted.Add(entry.Message) }))
        {
            Log.Written += entry => heard.Add($"{entry.Level} {entry.Message}");
            Log.MinimumLevel = LogLevel.Warning;

            Log.Info("quiet");
            Log.Warning("loud");
            var worker = new Thread(() => Log.Error("from a worker"));
            worker.Start();
            // Joining puts the worker's entry before the guarded failure, so both lists have one
            // fixed order.
            worker.Join();
            Log.Guard(() => throw new InvalidOperationException("broken"));
            Log.Info("after the failure");
        }

        // The rig is disposed by now, so neither list may hold this message.
        Log.Info("no game");

        Assert.Equal(["Warning loud", "Error from a worker", "Exception InvalidOperationException: broken"], heard);
        Assert.Equal(["quiet", "loud", "from a worker", "InvalidOperationException: broken", "after the failure"], hosted);
    }
}
