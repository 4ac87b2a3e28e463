namespace Carrom.Game.Lobby;

/// <summary>What a <see cref="PropItemBehaviour"/> shows beside its picture.</summary>
public sealed record PropItemSettings
{
    public static PropItemSettings Default { get; } = new();

    public float Width { get; init; }

    public float Height { get; init; }

    public bool ShowNum { get; init; }

    public bool ShowBackground { get; init; }
}
