namespace Carrom.Game.Physics;

/// <summary>A shape drawn through a list of vertices in the body's frame.</summary>
public abstract class VertexShape(TFColliderType type) : Shape(type)
{
    public const int MAX_POLY_VERTEX_COUNT = 64;

    private FixVector2[] _vertices = [];
    private FixVector2[] _normals = [];

    /// <summary>The vertices as given, before any scale; setting them recalculates the normals.</summary>
    public ReadOnlySpan<FixVector2> vertices
    {
        get => _vertices;
        set
        {
            _vertices = value.ToArray();
            _normals = CalculateNormals();
        }
    }

    public ReadOnlySpan<FixVector2> normals => _normals;
    public int VertexCount => _vertices.Length;

    public virtual FixVector2 GetVertex(int index) => _vertices[index];

    /// <summary>Takes the convex hull of the points as the outline.</summary>
    public void SetVertices(ReadOnlySpan<FixVector2> points) => vertices = ConvexHull.Of(points, MAX_POLY_VERTEX_COUNT);

    /// <summary>The box always holds the body's position, even when the outline does not.</summary>
    public override void RecalcAABB(FixVector2 position)
    {
        var box = new AABB(position, position);
        for (var i = 0; i < VertexCount; i++)
        {
            var corner = u.Transposed() * GetVertex(i) + position;
            box = AABB.Union(box, new AABB(corner, corner));
        }

        boundingBox = box;
    }

    /// <summary>The first vertex that lies farthest in a direction.</summary>
    public FixVector2 getSupport(FixVector2 dir)
    {
        var support = FixVector2.Zero;
        for (var i = 0; i < VertexCount; i++)
        {
            if (i == 0 || FixVector2.Dot(GetVertex(i), dir) > FixVector2.Dot(support, dir))
                support = GetVertex(i);
        }

        return support;
    }

    protected abstract FixVector2[] CalculateNormals();
}
