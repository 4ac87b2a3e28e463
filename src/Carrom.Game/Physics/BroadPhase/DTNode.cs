namespace Carrom.Game.Physics;

/// <summary>One node of the <see cref="DynamicTree"/>: a body's leaf, the box around two children, or a free slot.</summary>
public struct DTNode()
{
    public AABB aabb;
    public Body? body;
    public int parentIndex = DynamicTree.nullNode;
    public int nextNodeIndex = DynamicTree.nullNode;
    public int leftChildIndex = DynamicTree.nullNode;
    public int rightChildIndex = DynamicTree.nullNode;

    /// <summary>Zero for a leaf and −1 for a free slot.</summary>
    public int height = -1;

    public readonly bool IsLeaf() => leftChildIndex == DynamicTree.nullNode;
}
