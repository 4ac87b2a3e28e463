/*
 * Turns the leaves that moved into a sorted list of manifolds. CollectKeys queries the tree with
 * each moved leaf's fattened box, and QueryCallback packs every new pair into an integer key,
 * relying on getPairsProxyID and _queried being set before the query starts. Find then sorts the
 * keys, unpacks them and drops pairs that cannot touch. The manifolds stay in the pool, so the
 * next Find overwrites those handed out before.
 */
namespace Carrom.Game.Physics;

/// <summary>Finds the pairs of bodies that may touch, each once and in solving order, reusing its manifolds from step to step.</summary>
internal sealed class PairFinder(TFSettings settings) : ITreeQueryCallback
{
    private readonly List<long> _keys = [];
    private readonly List<Manifold> _pool = [];
    private bool[] _queried = [];
    private int getPairsProxyID;

    public void Find(DynamicTree tree, List<int> movedBodies, List<Manifold> pairs)
    {
        CollectKeys(tree, movedBodies);
        // Pairs (4,5) and (2,8) both weigh 22, so the smaller first id puts (2,8) ahead.
        _keys.Sort();
        pairs.Clear();
        foreach (var key in _keys)
        {
            var (smallerId, largerId) = ManifoldComparer.IdsOf(key);
            var (a, b) = (tree.GetBody(smallerId), tree.GetBody(largerId));
            if (CanTouch(a, b))
                pairs.Add(Rent(pairs.Count, a, b));
        }
    }

    public bool QueryCallback(int proxyId)
    {
        // A leaf that has had its own query has found this pair already.
        if (!_queried[proxyId])
            _keys.Add(ManifoldComparer.KeyOf(Math.Min(proxyId, getPairsProxyID), Math.Max(proxyId, getPairsProxyID)));
        return true;
    }

    private static bool CanTouch(Body a, Body b) =>
        (a.bodyType != TFBodyType.Static || b.bodyType != TFBodyType.Static) && a.IsActive && b.IsActive;

    private void CollectKeys(DynamicTree tree, List<int> movedBodies)
    {
        if (_queried.Length < tree.nodeCapacity)
            _queried = new bool[tree.nodeCapacity];
        // Marks last for one Find only, which is why a larger array need not copy the old ones.
        Array.Clear(_queried);
        _keys.Clear();
        foreach (var id in movedBodies)
        {
            if (id == DynamicTree.nullNode || _queried[id])
                continue;

            // Marked before the query, so that a leaf does not pair with itself. If 3 and 7 both
            // moved, the query for 3 adds the pair and the one for 7 skips it.
            _queried[id] = true;
            getPairsProxyID = id;
            tree.Query(this, tree.GetFatAABB(id));
        }
    }

    private Manifold Rent(int index, Body a, Body b)
    {
        // Indices come from pairs.Count and rise by one from zero, so the pool is never more than
        // one short.
        if (index == _pool.Count)
            _pool.Add(new Manifold(a, b, settings));
        else
            _pool[index].Reset(a, b);
        return _pool[index];
    }
}
