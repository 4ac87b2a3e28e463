/*
 * Lets callers report an event by name, with or without parameters.
 */
namespace Carrom.Platform;

/// <summary>Takes named events.</summary>
public interface IAnalyticsSink
{
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}
