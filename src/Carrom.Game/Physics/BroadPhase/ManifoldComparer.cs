namespace Carrom.Game.Physics;

/// <summary>The order in which pairs are solved: by 3a + 2b of their proxy ids, and by the ids themselves where that ties.</summary>
public sealed class ManifoldComparer : IComparer<Manifold>
{
    private const int IdBits = 20;
    private const long IdMask = (1 << IdBits) - 1;

    public int Compare(Manifold? x, Manifold? y) => KeyOf(x).CompareTo(KeyOf(y));

    /// <summary>A number that sorts as the pair does and holds both its ids, so that a step sorts plain integers.</summary>
    internal static long KeyOf(int smallerId, int largerId) =>
        ((3L * smallerId + 2L * largerId) << (2 * IdBits)) | ((long)smallerId << IdBits) | (uint)largerId;

    internal static (int SmallerId, int LargerId) IdsOf(long key) => ((int)((key >> IdBits) & IdMask), (int)(key & IdMask));

    private static long KeyOf(Manifold? pair) => pair is null ? -1 : KeyOf(pair.A.ProxyID, pair.B.ProxyID);
}
