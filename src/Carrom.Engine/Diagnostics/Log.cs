namespace Carrom.Engine;

/// <summary>The running game's log. Safe on any thread, and silent where no game runs.</summary>
public static class Log
{
    /// <summary>Raised for every entry that passes the filter, on the thread that wrote it.</summary>
    public static event Action<LogEntry> Written
    {
        add => GameLoop.Current.LogWritten += value;
        remove => GameLoop.Current.LogWritten -= value;
    }

    /// <summary>Entries below this level reach only the host, not the listeners of <see cref="Written"/>.</summary>
    public static LogLevel MinimumLevel
    {
        get => GameLoop.Current.MinimumLogLevel;
        set => GameLoop.Current.MinimumLogLevel = value;
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Reports a bug: a test fails on it. Trouble that the game expects and handles is an <see cref="Error"/>.</summary>
    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs a callback so that its failure is logged and does not reach the caller.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry) => GameLoop.CurrentOrNull?.WriteLog(entry);
}
