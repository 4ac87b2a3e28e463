namespace Carrom.Engine;

/// <summary>A corner of a mesh's triangles.</summary>
/// <param name="Uv">The place in the sprite, from (0, 0) at its bottom left to (1, 1).</param>
public readonly record struct MeshVertex(Vector2 Position, Vector2 Uv, Color Color);
