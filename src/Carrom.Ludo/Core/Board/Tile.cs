namespace Carrom.Ludo.Core;

/// <summary>A cell of the board, counted from its top left corner.</summary>
[Serializable]
public readonly record struct Tile(int Col, int Row)
{
    /// <summary>Where a token is while it waits in its yard.</summary>
    public static Tile Empty => new(-1, -1);
}
