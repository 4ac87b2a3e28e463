namespace Carrom.Game.Physics;

/// <summary>A collider whose outline a template gives as "x,y; x,y; ..." about the body's position.</summary>
public abstract class TFVertexCollider : TFCollider
{
    public abstract override VertexShape Shape { get; }

    [Bind]
    public FixVector2[] vertices
    {
        get => Shape.vertices.ToArray();
        set => Shape.vertices = value;
    }

    public int VertexCount => Shape.VertexCount;

    public FixVector2 GetVertex(int index) => Shape.GetVertex(index);

    /// <summary>Takes the convex hull of the points as the outline.</summary>
    public void SetVertices(ReadOnlySpan<FixVector2> points) => Shape.SetVertices(points);
}
