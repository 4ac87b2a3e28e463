namespace Carrom.Game.Core;

/// <summary>An image skewed into a parallelogram.</summary>
public sealed class ShapeImage : MeshImage
{
    private const int TopLeft = 1;
    private const int TopRight = 2;

    /// <summary>How far the top edge lies to the right.</summary>
    [Bind]
    public float offset
    {
        get;
        set
        {
            field = value;
            InvalidateMesh();
        }
    }

    protected override void BuildMesh(Mesh mesh)
    {
        base.BuildMesh(mesh);
        for (int corner = TopLeft; corner <= TopRight; corner++)
        {
            mesh[corner] = mesh[corner] with { Position = mesh[corner].Position + new Vector2(offset, 0f) };
        }
    }
}
