namespace Carrom.Ludo.Core;

/// <summary>Lays tokens that share a cell side by side.</summary>
public static class TokenStack
{
    private const int MostInSmallStack = 4;
    private const float SmallStackScale = 0.8f;
    private const float LargeStackScale = 0.5f;

    /// <param name="tile">The shared cell.</param>
    /// <param name="tokens">Front to back; one without a view counts towards the stack's size but takes no slot.</param>
    /// <param name="fewestSlots">Rules out the layouts with fewer slots.</param>
    public static void LayOut(Tile tile, IReadOnlyList<IChessManView?> tokens, int fewestSlots = 0)
    {
        var slots = tokens.Count > 1
            ? Define.CHESS_POS.First(layout => layout.Key >= Math.Max(tokens.Count, fewestSlots)).Value
            : [Vector2.Zero];
        float scale = tokens.Count switch
        {
            <= 1 => 1f,
            <= MostInSmallStack => SmallStackScale,
            _ => LargeStackScale,
        };
        foreach (var (slot, token) in tokens.OfType<IChessManView>().Index())
        {
            token.DoSqueeze(scale, Define.GetGameViewPos(tile) + slots[slot]);
            token.SortingOrder = Define.GetMapIndex(tile) - slot;
        }
    }
}
