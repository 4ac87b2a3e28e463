/*
 * Checks the tree that finds bodies by their boxes: its answers, its shape, its node pool and when
 * a leaf is moved. Leaves hold boxes that are larger than the bodies, so a query is right when it
 * matches the enlarged boxes and not the ones passed in. Ids returned by CreateProxy are the
 * handles for later moves, lookups and removal.
 */
using Carrom.Game.Physics;
using static Carrom.Game.Tests.Physics.TestBodies;

namespace Carrom.Game.Tests.Physics;

public sealed class DynamicTreeTests
{
    [Fact]
    public void QueriesMatchAPlainSearchAndTheTreeStaysShallowWhileLeavesComeMoveAndGo()
    {
        // A fixed seed repeats the same run each time, so a failure can be reproduced.
        var random = new Random(7);
        var tree = new DynamicTree(new TFSettings());
        var ids = new List<int>();
        AABB AnyBox() => AABB.Around(V(random.NextSingle() * 10, random.NextSingle() * 10), (Fix)random.NextSingle());

        for (var round = 0; round < 2000; round++)
        {
            ids.Add(tree.CreateProxy(AnyBox(), Circle(0, 0), Fix.Half));
            tree.MoveProxy(ids[random.Next(ids.Count)], AnyBox(), V(-0.5f, 0.5f));
            if (ids.Count > 100)
            {
                var id = ids[random.Next(ids.Count)];
                ids.Remove(id);
                tree.DestroyProxy(id);
            }

            var (box, found) = (AnyBox(), new Collector());
            tree.Query(found, box);
            Assert.Equal(ids.Where(id => tree.GetFatAABB(id).Overlaps(box)).Order(), found.Order());
        }

        // A binary tree with n leaves has n - 1 parents, so the 100 leaves left here need 199
        // nodes. No tree of 100 leaves can be lower than 7, since 2 to the 6th is only 64.
        Assert.Equal(2 * ids.Count - 1, tree.nodeCount);
        Assert.InRange(tree[tree.rootIndex].height, 7, 12);
    }

    [Fact]
    public void TheFirstLeafIsTheRootTheSecondSharesAParentAndThePoolDoublesWhenFull()
    {
        var tree = new DynamicTree(new TFSettings());
        var first = tree.CreateProxy(AABB.Around(V(0, 0), 1), Circle(0, 0), Fix.Zero);
        Assert.Equal(first, tree.rootIndex);

        var second = tree.CreateProxy(AABB.Around(V(5, 0), 1), Circle(5, 0), Fix.Zero);
        Assert.Equal((first, second, 1), (tree[tree.rootIndex].leftChildIndex, tree[tree.rootIndex].rightChildIndex, tree[tree.rootIndex].height));

        tree.DestroyProxy(first);
        Assert.Equal((second, DynamicTree.nullNode), (tree.rootIndex, tree[second].parentIndex));

        // Leaf and parent make two nodes a body: the ninth body needs the seventeenth node.
        for (var i = 1; i < 9; i++)
            tree.CreateProxy(AABB.Around(V(i, i), 1), Circle(i, i), Fix.Zero);
        Assert.Equal((17, 32), (tree.nodeCount, tree.nodeCapacity));
    }

    /// <summary>
    /// Created with a margin of 0.5, the box spans -1.5 to 1.5, and a move that just reaches -1.5
    /// still fits. The next one reaches -2, so the leaf gets the margin of 1 from the settings,
    /// spanning -3 to 1, and is stretched by the movement to -4.
    /// </summary>
    [Fact]
    public void ALeafIsReinsertedOnlyWhenItLeavesItsBoxAndThenGrowsTheWayItMoves()
    {
        var tree = new DynamicTree(new TFSettings { aabbFattening = Fix.One });
        var id = tree.CreateProxy(AABB.Around(V(0, 0), 1), Circle(0, 0), Fix.Half);

        Assert.False(tree.MoveProxy(id, AABB.Around(V(-0.5f, 0), 1), V(-0.5f, 0)));
        Assert.True(tree.MoveProxy(id, AABB.Around(V(-1, 0), 1), V(-1, 0.5f)));
        Assert.Equal(new AABB(V(-4, -2), V(1, 2.5f)), tree.GetFatAABB(id));
    }

    private sealed class Collector : List<int>, ITreeQueryCallback
    {
        public bool QueryCallback(int proxyId)
        {
            Add(proxyId);
            // Returning true keeps the query going, which the comparison with the full search
            // needs.
            return true;
        }
    }
}
