/*
 * Splits logging into two halves: the log event only puts formatted text on a queue, and the frame
 * callback takes it off and writes to disk. OnCreate sets this up when the deploy switch is on,
 * choosing the file, deleting old ones and subscribing. RobotInfoToFile bypasses the queue and
 * that switch, appending at once to a separate file for robots.
 */
using System.Collections.Concurrent;

namespace Carrom.Game.Core;

/// <summary>In a build with the file log on, mirrors the log into a file for each day and keeps three days of them.</summary>
public sealed class FileLogger : Component
{
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(3);

    /// <summary>
    /// Entries may be logged from any thread while the frame callback reads, so the queue has to be
    /// a concurrent one.
    /// </summary>
    private readonly ConcurrentQueue<string> _queue = new();
    private string _loggerName = "";

    private static string Folder => Utility.CacheDirectory("CarromLog");

    public static void RobotInfoToFile(string? text, bool withTime, bool appendLineFeed)
    {
        if (!string.IsNullOrEmpty(text))
        {
            Append($"{Folder}/CarromLog_Robot_{Clock.Now.ToInvariant("yy-MM-dd")}.txt", text, withTime, appendLineFeed);
        }
    }

    public void LogToFile(string? text, bool withTime, bool appendLineFeed)
    {
        // The name stays empty unless OnCreate ran with the switch on, which makes this call do
        // nothing.
        if (text is not null && _loggerName.Length > 0)
        {
            Append(_loggerName, text, withTime, appendLineFeed);
        }
    }

    protected override void OnCreate()
    {
        if (DeployOption.fileLogger)
        {
            LogManager();
            Node.KeepAlive();
            Log.Written += OnReceiveLogMsg;
        }
    }

    protected override void OnFrame() => CheckLogs();

    protected override void OnDestroy() => Log.Written -= OnReceiveLogMsg;

    private static void Append(string path, string text, bool withTime, bool appendLineFeed)
    {
        OwnFolders.Check(path);
        string timeLine = withTime ? $"\r\n\r\n---------{Clock.Now.ToInvariant("yyyy-MM-dd HH:mm:ss fff")}{Environment.NewLine}" : "";
        File.AppendAllText(path, timeLine + text + (appendLineFeed ? Environment.NewLine : ""));
    }

    private static string TypeName(LogLevel level) => level switch
    {
        LogLevel.Info => "Log",
        LogLevel.Error => "error",
        _ => level.ToString(),
    };

    private void LogManager()
    {
        // Fixed at creation, so a run that passes midnight goes on writing to the file of the day
        // it began.
        _loggerName = $"{Folder}/CarromLog_{DateHelper.TodayStamp}.txt";
        // The age test covers every file in the folder, robot logs included: one created 73 hours
        // ago goes, one created 71 hours ago stays.
        foreach (string file in Directory.GetFiles(Folder).Where(file => File.GetCreationTimeUtc(file) < Clock.UtcNow - KeptFor))
        {
            SafeFile.DeleteEntry(file);
        }
    }

    private void OnReceiveLogMsg(LogEntry entry) =>
        _queue.Enqueue($"[MSG]:{entry.Message}--\n[station]:{entry.StackTrace}-[LogType]:{TypeName(entry.Level)}");

    // One message a frame, so that a flood of them cannot stall the game.
    private void CheckLogs()
    {
        if (_queue.TryDequeue(out string? message))
        {
            LogToFile(message, withTime: true, appendLineFeed: true);
        }
    }
}
