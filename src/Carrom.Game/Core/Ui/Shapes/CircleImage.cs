namespace Carrom.Game.Core;

/// <summary>Draws its sprite as a disc as wide as its node, black beyond the filled share, and takes input only inside it.</summary>
public sealed class CircleImage : MeshImage
{
    private readonly List<MeshVertex> uIVerticesList = [];

    [Bind]
    public int segementCount
    {
        get;
        set
        {
            field = value;
            InvalidateMesh();
        }
    } = 100;

    [Bind]
    public float fillPercent
    {
        get;
        set
        {
            field = value;
            InvalidateMesh();
        }
    } = 1f;

    /// <summary>The centre, and a rim whose last point closes it.</summary>
    public int circleVertexCount => segementCount + 2;

    public static MeshVertex GetUIVertex(Vector2 position, Vector2 uv, Color color) => new(position, uv, color);

    public static bool IsYInRange(Vector2 point, Vector2 vertex1, Vector2 vertex2) =>
        point.Y >= Math.Min(vertex1.Y, vertex2.Y) && point.Y <= Math.Max(vertex1.Y, vertex2.Y);

    public override bool Contains(Vector2 localPoint) => Mesh.TriangleCount > 0 && ClickPointIsVaild(localPoint);

    /// <summary>Whether a ray to the right of the point crosses the last mesh's rim an odd number of times.</summary>
    public bool ClickPointIsVaild(Vector2 point)
    {
        bool isInside = false;
        for (int i = 0; i < uIVerticesList.Count; i++)
        {
            var (from, to) = (uIVerticesList[i].Position, uIVerticesList[(i + 1) % uIVerticesList.Count].Position);

            // An edge leaves out its upper end, so that a ray through a corner counts once.
            if (IsYInRange(point, from, to) && point.Y < Math.Max(from.Y, to.Y))
            {
                isInside ^= point.X <= float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            }
        }

        return isInside;
    }

    protected override void BuildMesh(Mesh mesh)
    {
        uIVerticesList.Clear();
        var rect = Node.Rect;
        int grey = (int)(fillPercent * byte.MaxValue);
        int filled = (int)MathF.Round((fillPercent * segementCount) + 2f) - 1;
        mesh.AddVertex(VertexAt(rect, Vector2.Zero, fillPercent < 1f ? Color.FromBytes(grey, grey, grey) : Color));
        for (int i = 0; i <= segementCount; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Math.Max(1, segementCount));
            uIVerticesList.Add(VertexAt(rect, new Vector2(cos, sin) * rect.Size.X / 2f, i < filled ? Color : Color.Black));
            mesh.AddVertex(uIVerticesList[i]);
        }

        for (int k = 1; k <= segementCount; k++)
        {
            mesh.AddTriangle(k, 0, k + 1);
        }
    }

    private MeshVertex VertexAt(Rect rect, Vector2 fromCentre, Color color) =>
        GetUIVertex(rect.Centre + fromCentre, Sprite is null ? Vector2.Zero : new Vector2(0.5f) + (fromCentre / rect.Size), color);
}
