namespace Carrom.Headless;

/// <summary>How a <see cref="HeadlessGame"/> starts. The defaults are a new player's first start, in English.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The folder for all that the game writes; null makes a temporary one that goes with the game.</summary>
    public string? DataFolder { get; init; }

    public DeviceLanguage Language { get; init; }

    /// <summary>A Wednesday noon, far from the turn of a day or a week.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2025, 1, 15, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>Preferences (int, float or string) stored before the first start.</summary>
    public Dictionary<string, object> Preferences { get; init; } = [];

    /// <summary>No interstitial, app-open ad or banner ever fills.</summary>
    public bool OnlyRewardedAds { get; init; }

    /// <summary>Replaces stand-ins, at every start.</summary>
    public Action<ServiceRegistry>? Services { get; init; }

    /// <summary>JSON that overrides the settings.</summary>
    public string? Settings { get; init; }

    /// <inheritdoc cref="GameHost.BeforeRename"/>
    public Action<string>? BeforeRename { get; init; }

    /// <summary>Starts in an empty scene, with no manager initialised.</summary>
    public bool SkipsSplash { get; init; }
}
