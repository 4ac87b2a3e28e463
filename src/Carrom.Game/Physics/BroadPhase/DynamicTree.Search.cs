/*
 * Walks the box tree depth first, for a box in Query and for a segment in RaycastAll, which
 * Raycast narrows to one hit. Both keep the ids still to visit in a Walk on the stack, skip a
 * subtree as soon as its box fails the test, and hand the surviving leaves to the callback, whose
 * answer steers the rest. A callback must not change the tree, because waiting ids would go stale.
 */
namespace Carrom.Game.Physics;

public sealed partial class DynamicTree
{
    /// <summary>A walk keeps at most one node waiting on each level of the tree.</summary>
    private int WalkDepth => nodes[rootIndex].height + 1;

    /// <summary>Reports every leaf whose fattened box overlaps <paramref name="box"/>, right subtrees first.</summary>
    public void Query(ITreeQueryCallback callback, AABB box)
    {
        // WalkDepth reads the root's height, so an empty tree has to leave before nodes is indexed
        // with -1.
        if (rootIndex == nullNode)
            return;

        var walk = new Walk(stackalloc int[WalkDepth], rootIndex);
        while (walk.TryPop(out var id))
        {
            ref var node = ref nodes[id];
            if (!node.aabb.Overlaps(box))
                continue;

            if (!node.IsLeaf())
                walk.PushChildren(node);
            else if (!callback.QueryCallback(id))
                return;
        }
    }

    /// <summary>The nearest hit before the end of the segment, or an empty one.</summary>
    public TFRaycastHit2D Raycast(ITreeRaycastCallback callback, FixVector2 pointA, FixVector2 pointB, int mask)
    {
        var outputs = new List<TFRaycastOutput>();
        var limit = RaycastAll(callback, pointA, pointB, mask, outputs);
        return outputs.Select(output => output.hit).Where(hit => hit.fraction < limit).DefaultIfEmpty().MinBy(hit => hit.fraction);
    }

    /// <summary>Lists the hits in the order found, and answers the fraction the callback cut the ray to.</summary>
    public Fix RaycastAll(ITreeRaycastCallback callback, FixVector2 pointA, FixVector2 pointB, int mask, List<TFRaycastOutput> outputs)
    {
        outputs.Clear();
        var maxFraction = Fix.One;
        var ray = pointB - pointA;
        // A ray without length has no direction to normalise; outputs has been emptied by now, so
        // old hits never remain.
        if (rootIndex == nullNode || ray.LengthSquared <= Fix.Zero)
            return maxFraction;

        var across = FixVector2.Cross(Fix.One, ray.Normalized);
        var reach = AABB.Spanning(pointA, pointB);
        var walk = new Walk(stackalloc int[WalkDepth], rootIndex);
        while (walk.TryPop(out var id))
        {
            ref var node = ref nodes[id];
            if (!node.aabb.Overlaps(reach) || LiesBeside(node.aabb, pointA, across))
                continue;

            if (!node.IsLeaf())
            {
                walk.PushChildren(node);
                continue;
            }

            var answer = callback.RayCastCallback(pointA, pointB, maxFraction, id, out var hit, mask);
            if (answer < Fix.Zero)
                continue;
            if (hit)
                outputs.Add(new TFRaycastOutput(id, hit));
            // The hit is stored before this break, and maxFraction keeps its earlier value:
            // answering zero would make Raycast filter out every hit.
            if (answer == Fix.Zero)
                break;
            // With a ray from (0,0) to (10,0), an answer of 0.5 ends reach at (5,0); across still
            // holds, as the direction is the same.
            if (answer != maxFraction)
                (maxFraction, reach) = (answer, AABB.Spanning(pointA, pointA + answer * ray));
        }

        return maxFraction;
    }

    /// <summary>
    /// Tests the endless line, not the segment, so the overlap with reach must bound the ends. For
    /// a ray along the x axis, a box centred 3 above it with extents (1,1) is skipped, since 3 &gt;
    /// 1.
    /// </summary>
    private static bool LiesBeside(in AABB box, FixVector2 pointOnLine, FixVector2 across) =>
        FixMath.Abs(FixVector2.Dot(across, pointOnLine - box.GetCenter())) > FixVector2.Dot(FixVector2.Abs(across), box.GetExtents());

    /// <summary>The nodes that a search has still to visit.</summary>
    private ref struct Walk
    {
        /// <summary>
        /// Room for the height plus one is enough: at height 2 the root gives way to two children,
        /// and one of those to two more, which leaves three waiting.
        /// </summary>
        private readonly Span<int> _waiting;
        private int _count;

        public Walk(Span<int> room, int root)
        {
            _waiting = room;
            _waiting[_count++] = root;
        }

        public void PushChildren(in DTNode node)
        {
            _waiting[_count++] = node.leftChildIndex;
            _waiting[_count++] = node.rightChildIndex;
        }

        /// <summary>
        /// nullNode marks the end of the walk, so it must not be pushed as a child.
        /// </summary>
        public bool TryPop(out int id)
        {
            id = _count > 0 ? _waiting[--_count] : nullNode;
            return id != nullNode;
        }
    }
}
