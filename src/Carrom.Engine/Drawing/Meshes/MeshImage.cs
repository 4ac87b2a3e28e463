namespace Carrom.Engine;

/// <summary>An image whose shape and colours a subclass builds from triangles. It takes input only on them.</summary>
public abstract class MeshImage : Image
{
    private readonly Mesh _mesh = new();
    private (Rect, Color, Sprite?)? _builtFor;

    /// <summary>The mesh, built anew if the rectangle, colour or sprite has changed.</summary>
    public Mesh Mesh
    {
        get
        {
            if (_builtFor != (Node.Rect, Color, Sprite))
            {
                _builtFor = (Node.Rect, Color, Sprite);
                _mesh.Clear();
                BuildMesh(_mesh);
            }

            return _mesh;
        }
    }

    public override bool Contains(Vector2 localPoint) => Mesh.Contains(localPoint);

    protected internal override void Draw(DrawContext context) =>
        context.DrawMesh(Mesh, Sprite, new Ink(context.InheritedTint, Additive, Greyscale));

    /// <summary>Fills an empty mesh; the vertices carry the image's colour. The base adds the plain rectangle.</summary>
    protected virtual void BuildMesh(Mesh mesh) => mesh.AddQuad(Node.Rect, Color);

    /// <summary>Call when something else that <see cref="BuildMesh"/> reads has changed.</summary>
    protected void InvalidateMesh() => _builtFor = null;
}
