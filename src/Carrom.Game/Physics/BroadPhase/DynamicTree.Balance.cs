/*
 * Keeps the tree of boxes correct and shallow while leaves come and go. Inserting picks a sibling,
 * puts a new parent above the pair and walks up to the root; removing lets the sibling take the
 * parent's place and walks up in the same way. On the walk each node is rotated if its children's
 * heights differ by more than one, then its box and height are fitted again. An inner node has
 * exactly two children, and its box encloses both.
 */
namespace Carrom.Game.Physics;

public sealed partial class DynamicTree
{
    private void InsertLeaf(int leaf)
    {
        if (rootIndex == nullNode)
        {
            Replace(nullNode, nullNode, leaf);
            return;
        }

        var sibling = PickBestSibling(nodes[leaf].aabb);
        var parent = AllocateNode();
        // Must come before Adopt, which overwrites the sibling's parentIndex that is read here.
        Replace(nodes[sibling].parentIndex, sibling, parent);
        Adopt(parent, sibling, leaf);
        RebalanceUpFrom(parent);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == rootIndex)
        {
            rootIndex = nullNode;
            return;
        }

        var parent = nodes[leaf].parentIndex;
        var grandparent = nodes[parent].parentIndex;
        // A parent with one child left would serve no purpose, so the sibling moves up and the
        // parent is freed.
        var sibling = nodes[parent].leftChildIndex == leaf ? nodes[parent].rightChildIndex : nodes[parent].leftChildIndex;
        Replace(grandparent, parent, sibling);
        FreeNode(parent);
        // If the parent was the root, the grandparent is nullNode and the walk ends at once.
        RebalanceUpFrom(grandparent);
    }

    /// <summary>Descends to the node beside which a new box adds the least perimeter to the tree.</summary>
    private int PickBestSibling(AABB box)
    {
        var id = rootIndex;
        while (!nodes[id].IsLeaf())
        {
            ref var node = ref nodes[id];
            var combined = AABB.Union(node.aabb, box).Area();
            // Stopping here needs a new parent around both boxes; going on enlarges this node in
            // any case. With a perimeter of 10 that would grow to 12, stopping costs 24 and each
            // way down starts at 4.
            var costHere = 2 * combined;
            var inherited = 2 * (combined - node.aabb.Area());
            var costLeft = GrowthOf(node.leftChildIndex, box) + inherited;
            var costRight = GrowthOf(node.rightChildIndex, box) + inherited;
            // Stops only if this is cheaper than both children; on a tie the descent goes on.
            if (costHere < costLeft && costHere < costRight)
                break;

            id = costLeft < costRight ? node.leftChildIndex : node.rightChildIndex;
        }

        return id;
    }

    private Fix GrowthOf(int id, AABB box)
    {
        var combined = AABB.Union(box, nodes[id].aabb).Area();
        // A leaf would need a new parent, so the whole joint perimeter counts; an inner node
        // already exists, so only its increase does.
        return nodes[id].IsLeaf() ? combined : combined - nodes[id].aabb.Area();
    }

    private void RebalanceUpFrom(int id)
    {
        while (id != nullNode)
        {
            // Children are settled before their parent, so Rotate can compare their heights while
            // this node's own is still the old one; Adopt then refits it.
            id = Rotate(id);
            Adopt(id, nodes[id].leftChildIndex, nodes[id].rightChildIndex);
            id = nodes[id].parentIndex;
        }
    }

    /// <summary>Lifts the taller child of a lopsided node into its place, and answers which node is there now.</summary>
    private int Rotate(int id)
    {
        if (nodes[id].height < 2)
            return id;

        var (left, right) = (nodes[id].leftChildIndex, nodes[id].rightChildIndex);
        var balance = nodes[right].height - nodes[left].height;
        if (Math.Abs(balance) <= 1)
            return id;

        var riser = balance > 0 ? right : left;
        var (first, second) = (nodes[riser].leftChildIndex, nodes[riser].rightChildIndex);
        // The taller grandchild stays with the riser and the shorter goes down. With a left child
        // of height 0 and a right one of height 2 over heights 1 and 0, the node ends at height 1
        // and the riser at 2, where the node would have had 3.
        var (kept, handedDown) = nodes[first].height > nodes[second].height ? (first, second) : (second, first);
        // Reads the node's old parent, so it must run before the riser adopts the node.
        Replace(nodes[id].parentIndex, id, riser);
        // The lowered node is fitted first, because the riser's box and height are computed from
        // it.
        Adopt(id, riser == left ? handedDown : left, riser == right ? handedDown : right);
        Adopt(riser, id, kept);
        return riser;
    }

    /// <summary>Makes two nodes the children of a third, and fits its box and height to them.</summary>
    private void Adopt(int parent, int left, int right)
    {
        ref var node = ref nodes[parent];
        (node.leftChildIndex, node.rightChildIndex) = (left, right);
        node.aabb = AABB.Union(nodes[left].aabb, nodes[right].aabb);
        node.height = 1 + Math.Max(nodes[left].height, nodes[right].height);
        nodes[left].parentIndex = nodes[right].parentIndex = parent;
    }

    /// <summary>Puts a node where a child of <paramref name="parent"/> was, or at the root when there is no parent.</summary>
    private void Replace(int parent, int child, int replacement)
    {
        // Only links change here; the boxes and heights above are refitted by RebalanceUpFrom.
        nodes[replacement].parentIndex = parent;
        if (parent == nullNode)
            rootIndex = replacement;
        else if (nodes[parent].leftChildIndex == child)
            nodes[parent].leftChildIndex = replacement;
        else
            nodes[parent].rightChildIndex = replacement;
    }
}
