using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>Remembers the formation that was placed last, so that the opening hint can tell whether the break is still to come.</summary>
public sealed class PuckCacheMgr : Singleton<PuckCacheMgr>
{
    private Pucks? _pucks;

    public void SavePuckCache(IReadOnlyDictionary<int, FixVector2> positions) =>
        _pucks = new Pucks([.. positions.Select(piece => new Puck(piece.Key, piece.Value.X.Raw, piece.Value.Y.Raw))]);

    /// <summary>Whether any piece is pocketed, missing or the least bit off its saved place; true when nothing was saved.</summary>
    /// <param name="pieces">By id, any component on the node of each piece's body.</param>
    public bool HasPuckMoved<TPiece>(IReadOnlyDictionary<int, TPiece> pieces)
        where TPiece : Component
    {
        return _pucks is null || pieces.Values.Any(piece => !piece.Node.Active) || !_pucks.pucks.TrueForAll(IsInPlace);

        bool IsInPlace(Puck saved) =>
            pieces.TryGetValue(saved.id, out var piece) && piece.Node.Get<TFRigidbody>().Position == FixVector2.FromRaw(saved.x, saved.y);
    }

    /// <summary>One piece as it was placed, in raw fixed point and with the board's shift.</summary>
    public sealed record Puck(int id, int x, int y);

    /// <summary>A saved formation; no board places one rotated.</summary>
    public sealed record Pucks(List<Puck> pucks, bool rotated = false);
}
