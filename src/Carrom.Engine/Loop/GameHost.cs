namespace Carrom.Engine;

/// <summary>Everything that differs between the window, the tests and the workbench.</summary>
public sealed record GameHost
{
    /// <summary>The private folder that holds all saves and preferences.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that holds everything the game writes, the data folder among it; the data folder when unset.</summary>
    public string? OwnFolder { get; init; }

    /// <summary>The date, time and time zone.</summary>
    public required TimeProvider Wall { get; init; }

    /// <summary>Seeds every random source of the run.</summary>
    public int Seed { get; init; }

    /// <summary>Runs background work at the start of the next frame instead of on a thread, so that a seed repeats a run.</summary>
    public bool RunsWorkInline { get; init; }

    public SettingsFile Settings { get; init; } = SettingsFile.Empty;

    public Device Device { get; init; } = new();

    public ContentPackage? Package { get; init; }

    public ComponentCatalog Components { get; init; } = new();

    /// <summary>The names of the sorting layers, back to front.</summary>
    public IReadOnlyList<string> SortingLayers { get; init; } = [Canvas.DefaultLayer];

    public ServiceRegistry Services { get; init; } = new();

    /// <summary>Receives every log entry, before the game's own filter.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>
    /// Told the path of each save just before its new contents are renamed over it: the folder then stands as a crash at
    /// that instant would leave it.
    /// </summary>
    public Action<string>? BeforeRename { get; init; }
}
