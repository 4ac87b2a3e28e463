namespace Carrom.Game.Economy.ImageLoading;

/// <summary>One piece of background work, whose result comes back on the main thread unless the scene has ended.</summary>
public sealed class AsyncTask : Component
{
    private const int DefaultThreadCount = 5;

    private static readonly PerGame<Node?> Host = new();

    // The limit is kept here, since capping the real thread pool would starve everything else in the process.
    private static readonly PerGame<int> ThreadMaxCount = new(() => DefaultThreadCount);

    private Func<object?>? _doInBackground;
    private Action<object?>? _onPostExecute;
    private bool _isQueued;
    private Task<object?>? _work;

    private bool IsWorking => _work is { IsCompleted: false };

    public static AsyncTask GetInstance() => (Host.Value = Host.Value.OrNull() ?? new Node(nameof(AsyncTask))).Add<AsyncTask>();

    /// <summary>Sets how many tasks may work at once.</summary>
    public AsyncTask SetThreadMaxCount(int count)
    {
        ThreadMaxCount.Value = Math.Max(1, count);
        return this;
    }

    public AsyncTask SetDoInBackground(Func<object?>? function)
    {
        _doInBackground = function;
        return this;
    }

    public AsyncTask SetOnPostExecute(Action<object?>? callback)
    {
        _onPostExecute = callback;
        return this;
    }

    public AsyncTask Excute()
    {
        _isQueued = true;
        return this;
    }

    protected override void OnFrame()
    {
        if (_work is { IsCompleted: true })
        {
            Remove();
            object? result = _work.GetAwaiter().GetResult();
            _onPostExecute?.Invoke(result);
        }
        else if (_isQueued && _work is null && Node.AllInChildren<AsyncTask>().Count(task => task.IsWorking) < ThreadMaxCount.Value)
        {
            _work = Background.Run(() => _doInBackground?.Invoke());
        }
    }
}
