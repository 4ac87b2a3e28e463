namespace Carrom.Game.Core;

/// <summary>Runs actions from any thread on the main thread, once a frame and in the order in which they were queued.</summary>
public sealed class MainThreadCall : Component
{
    private static readonly PerGame<MainThreadCall?> Current = new();

    private readonly Lock _locker = new();
    private Queue<Action> _waitingQueue = new();
    private Queue<Action> _workingQueue = new();
    private volatile int _count;

    /// <summary>The dispatcher, which the first scene creates before anything can queue.</summary>
    public static MainThreadCall instance => GetInstance() ?? throw new InvalidOperationException("The dispatcher does not exist yet.");

    public int MainThreadID { get; private set; }

    public static MainThreadCall? GetInstance() => Current.Value;

    public void AddCall(Action action)
    {
        lock (_locker)
        {
            _waitingQueue.Enqueue(action);
            _count++;
        }
    }

    public void SafeCallback(Action action) => AddCall(action);

    public void SafeCallback<T>(Action<T> action, T a) => AddCall(() => action(a));

    public void SafeCallback<T1, T2>(Action<T1, T2> action, T1 a, T2 b) => AddCall(() => action(a, b));

    public void SafeCallback<T1, T2, T3>(Action<T1, T2, T3> action, T1 a, T2 b, T3 c) => AddCall(() => action(a, b, c));

    public void SafeCallback<T1, T2, T3, T4>(Action<T1, T2, T3, T4> action, T1 a, T2 b, T3 c, T4 d) => AddCall(() => action(a, b, c, d));

    protected override void OnCreate()
    {
        Current.Value = this;
        MainThreadID = Environment.CurrentManagedThreadId;
        Node.KeepAlive();
    }

    protected override void OnFrame()
    {
        if (_count == 0)
        {
            return;
        }

        lock (_locker)
        {
            // The swap defers what the actions queue to the next frame. Those behind a failing action wait for their queue's next turn.
            _count = 0;
            (_workingQueue, _waitingQueue) = (_waitingQueue, _workingQueue);
            while (_workingQueue.TryDequeue(out var action))
            {
                action();
            }
        }
    }
}
