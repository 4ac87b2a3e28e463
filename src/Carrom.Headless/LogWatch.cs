using System.Collections.Concurrent;

namespace Carrom.Headless;

/// <summary>Keeps a game's log and turns the exceptions in it into failures.</summary>
internal sealed class LogWatch
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly ConcurrentQueue<Exception> _unexpected = new();
    private Func<Exception, bool>? _claim;

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public void Write(LogEntry entry)
    {
        _entries.Enqueue(entry);
        if (entry.Exception is { } exception && _claim?.Invoke(exception) != true)
        {
            _unexpected.Enqueue(exception);
        }
    }

    /// <summary>Reports each exception once, so that ending the game does not hide the first failure behind a second.</summary>
    public void ThrowIfAnyLogged()
    {
        if (_unexpected.TryDequeue(out var first))
        {
            _unexpected.Clear();
            throw new DriverException($"The game logged {first.GetType().Name}: {first.Message}", first);
        }
    }

    public T Expect<T>(Action steps)
        where T : Exception
    {
        T? first = null;
        _claim = exception =>
        {
            first ??= exception as T;
            return exception is T;
        };
        try
        {
            steps();
        }
        finally
        {
            _claim = null;
        }

        return first ?? throw new DriverException($"The game logged no {typeof(T).Name}.");
    }
}
