namespace Carrom.Game.Physics;

/// <summary>A balanced tree of fattened boxes, one leaf to a body, that finds what lies near a box or a ray.</summary>
public sealed partial class DynamicTree
{
    public const int nullNode = -1;

    private const int InitialCapacity = 16;

    private readonly TFSettings _settings;
    private DTNode[] nodes = [];
    private int freeList;

    public DynamicTree(TFSettings settings)
    {
        _settings = settings;
        Grow(InitialCapacity);
    }

    public int rootIndex { get; private set; } = nullNode;
    public int nodeCount { get; private set; }
    public int nodeCapacity => nodes.Length;

    public ref readonly DTNode this[int id] => ref nodes[id];

    public AABB GetFatAABB(int id) => nodes[id].aabb;

    public Body GetBody(int id) => nodes[id].body ?? throw new ArgumentOutOfRangeException(nameof(id), id, "The node is no leaf.");

    public int CreateProxy(AABB box, Body body, Fix fattening)
    {
        var id = AllocateNode();
        nodes[id].aabb = box.Expand(fattening);
        nodes[id].body = body;
        InsertLeaf(id);
        return id;
    }

    public void DestroyProxy(int id)
    {
        RemoveLeaf(id);
        FreeNode(id);
    }

    /// <summary>Re-inserts a leaf that has left its box, with room for the motion to go on; answers whether it had to.</summary>
    public bool MoveProxy(int id, AABB box, FixVector2 displacement)
    {
        if (nodes[id].aabb.Contains(box))
            return false;

        RemoveLeaf(id);
        var fat = box.Expand(_settings.aabbFattening);
        nodes[id].aabb = AABB.Union(fat, fat.Shifted(_settings.aabbMultiplier * displacement));
        InsertLeaf(id);
        return true;
    }

    public void ShiftOrigin(FixVector2 newOrigin)
    {
        foreach (ref var node in nodes.AsSpan())
            node.aabb = node.aabb.Shifted(-newOrigin);
    }

    public Fix ComputeCost() =>
        nodes.Take(nodeCount).Where(node => !node.IsLeaf()).Aggregate(Fix.Zero, (cost, node) => cost + node.aabb.Area());

    // The node freed last is handed out first. Ids order the contacts, so this rule is part of how a shot plays out.
    private int AllocateNode()
    {
        if (freeList == nullNode)
            Grow(2 * nodeCapacity);

        var id = freeList;
        freeList = nodes[id].nextNodeIndex;
        nodes[id] = new DTNode { height = 0 };
        nodeCount++;
        return id;
    }

    private void FreeNode(int id)
    {
        nodes[id] = new DTNode { nextNodeIndex = freeList };
        freeList = id;
        nodeCount--;
    }

    private void Grow(int capacity)
    {
        Array.Resize(ref nodes, capacity);
        for (var id = nodeCount; id < capacity; id++)
            nodes[id] = new DTNode { nextNodeIndex = id + 1 < capacity ? id + 1 : nullNode };
        freeList = nodeCount;
    }
}
