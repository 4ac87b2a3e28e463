namespace Carrom.Ludo.Core;

/// <summary>Ludo's dispatcher: runs actions from any thread on the main thread, and carries its node across Ludo's scenes.</summary>
public sealed class MainThreadCall : Component
{
    private static readonly PerGame<MainThreadCall?> Current = new();

    private readonly Lock locker = new();
    private List<Action> waitingList = [];
    private List<Action> workingList = [];
    private volatile int count;

    public static MainThreadCall? instance => Current.Value.OrNull();

    /// <summary>Queues an action for the next drain. Once Ludo has been left there is none, and the action is dropped.</summary>
    public static void AddCall(Action action) => instance?.Enqueue(action);

    /// <inheritdoc cref="AddCall"/>
    public static void SafeCallback(Action action) => AddCall(action);

    protected override void OnCreate()
    {
        Current.Value = this;
        Node.SetParent(SubGameFramework.KeepAliveObject);
    }

    protected override void OnFrame()
    {
        if (count == 0)
        {
            return;
        }

        lock (locker)
        {
            // The swap defers what the actions queue to the next frame.
            count = 0;
            (workingList, waitingList) = (waitingList, workingList);
            workingList.ForEach(RunAndCarryOn);
            workingList.Clear();
        }
    }

    private static void RunAndCarryOn(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error($"A queued call failed: {exception}");
        }
    }

    private void Enqueue(Action action)
    {
        lock (locker)
        {
            waitingList.Add(action);
            count++;
        }
    }
}
