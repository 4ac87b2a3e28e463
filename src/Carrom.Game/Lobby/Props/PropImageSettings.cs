namespace Carrom.Game.Lobby;

/// <summary>How a <see cref="PropImageBehaviour"/> looks.</summary>
public sealed record PropImageSettings
{
    public static PropImageSettings Default { get; } = new();

    /// <summary>The picture's size; zero keeps the template's.</summary>
    public Vector2 SizeDelta { get; init; }
}
