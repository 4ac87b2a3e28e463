namespace Carrom.Engine;

/// <summary>How serious a log entry is, in rising order.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
