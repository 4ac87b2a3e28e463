namespace Carrom.Engine;

/// <summary>One line of the log, with the exception that caused it, if any.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public string StackTrace => Exception?.StackTrace ?? "";

    public override string ToString() => $"[{Level}] {Exception?.ToString() ?? Message}";
}
