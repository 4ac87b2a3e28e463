namespace Carrom.Game.Protocol;

/// <summary>The most that the game takes in from outside, from the settings' "limits"; anything past a limit is refused whole.</summary>
public static class InputLimits
{
    /// <summary>The body of one HTTP reply.</summary>
    public static InputLimit WebReplyBytes => Read("limits.webReplyBytes");

    /// <summary>A message body from the game server once it is inflated.</summary>
    public static InputLimit FrameBodyBytes => Read("limits.frameBodyBytes");

    /// <summary>The levels of a season, inflated from an update or read from the file that caches them.</summary>
    public static InputLimit LevelDataBytes => Read("limits.levelDataBytes");

    /// <summary>A picture from outside the game, such as a portrait, in pixels once it is decoded.</summary>
    public static InputLimit PicturePixels => Read("limits.picturePixels");

    /// <summary>What a backup archive may unpack to when it is restored.</summary>
    public static ArchiveLimits Restore => new(Read("limits.restore.bytes"), Read("limits.restore.entries"), Read("limits.restore.ratio"));

    private static InputLimit Read(string setting) => new(Settings.Number(setting), setting);
}
