namespace Carrom.App;

/// <summary>What a host hands in; everything else about the game is the same in all of them.</summary>
public sealed record Launch(DataFolders Folders, TimeProvider Wall, int Seed)
{
    public Device Device { get; init; } = new();

    /// <inheritdoc cref="GameHost.RunsWorkInline"/>
    public bool RunsWorkInline { get; init; }

    /// <summary>JSON that overrides both the shipped settings and the data folder's.</summary>
    public string? Settings { get; init; }

    /// <summary>Replaces stand-ins with the host's own services.</summary>
    public Action<ServiceRegistry>? Services { get; init; }

    /// <inheritdoc cref="GameHost.LogSink"/>
    public Action<LogEntry>? LogSink { get; init; }

    /// <inheritdoc cref="GameHost.BeforeRename"/>
    public Action<string>? BeforeRename { get; init; }
}
