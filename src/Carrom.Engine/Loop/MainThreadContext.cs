using System.Collections.Concurrent;

namespace Carrom.Engine;

/// <summary>Brings the code after an <c>await</c> back to the game's thread, at the start of a frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => Queue(d, state);

    /// <summary>Runs a callback at the start of the next frame; the game's own way in from other threads.</summary>
    public void Queue(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Sets where the code after an <c>await</c> on this thread resumes; only the game loop sets it.</summary>
    public static void Install(SynchronizationContext? context) => SetSynchronizationContext(context);

    public void RunPosted()
    {
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var item); left--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (OperationCanceledException)
            {
                // An async method whose owner was destroyed ends this way.
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
