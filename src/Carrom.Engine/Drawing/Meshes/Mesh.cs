/*
 * Collects vertices and index triples, and turns them into Skia vertices only when ToSkia is
 * asked. The result is kept until a change to either list disposes it, so a caller must ask again
 * after a change. Contains reads the lists directly and needs no build, whereas Bounds is set only
 * by one.
 */
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>Coloured, textured triangles in a node's local coordinates.</summary>
public sealed class Mesh
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<ushort> _corners = [];
    private SKVertices? _built;

    public IReadOnlyList<MeshVertex> Vertices => _vertices;

    public int TriangleCount => _corners.Count / 3;

    /// <summary>Valid once <see cref="ToSkia"/> has answered a mesh.</summary>
    internal Rect Bounds { get; private set; }

    public MeshVertex this[int index]
    {
        get => _vertices[index];
        set
        {
            _vertices[index] = value;
            Forget();
        }
    }

    public void Clear()
    {
        _vertices.Clear();
        _corners.Clear();
        Forget();
    }

    public void AddVertex(MeshVertex vertex)
    {
        _vertices.Add(vertex);
        Forget();
    }

    public void AddTriangle(int a, int b, int c)
    {
        // An index below 0 or above 65535 throws here, before anything is added; one that names no
        // vertex is caught only in Build.
        _corners.AddRange(checked((ushort)a), checked((ushort)b), checked((ushort)c));
        Forget();
    }

    /// <summary>Adds the whole sprite over a rectangle, as the vertices bottom left, top left, top right and bottom right.</summary>
    public void AddQuad(Rect rect, Color color)
    {
        // Indices count from the vertices already there: after four, the triangles are (4, 5, 6)
        // and (6, 7, 4).
        int first = _vertices.Count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX])
        {
            AddVertex(new MeshVertex(rect.PointAt(corner), corner, color));
        }

        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Whether a point lies in one of the triangles.</summary>
    public bool Contains(Vector2 point)
    {
        for (int i = 0; i < _corners.Count; i += 3)
        {
            var (a, b, c) = (Corner(i) - point, Corner(i + 1) - point, Corner(i + 2) - point);
            var turns = (Vector2.Cross(a, b), Vector2.Cross(b, c), Vector2.Cross(c, a));
            // Turns of one sign mean inside, whichever way the triangle winds, and a zero is an
            // edge. Three zeros mean a triangle without area, which holds no point.
            if (turns is (( >= 0f, >= 0f, >= 0f) or ( <= 0f, <= 0f, <= 0f)) and not (0f, 0f, 0f))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Without triangles this answers null and leaves Bounds as it was.
    /// </summary>
    internal SKVertices? ToSkia() => _built ??= _corners.Count == 0 ? null : Build();

    private Vector2 Corner(int index) => _vertices[_corners[index]].Position;

    private SKVertices Build()
    {
        Vector2[] positions = [.. _vertices.Select(vertex => vertex.Position)];
        var min = positions.Aggregate(Vector2.Min);
        // Spans all vertices, even those that no triangle uses.
        Bounds = new Rect(min, positions.Aggregate(Vector2.Max) - min);
        return SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. positions.Select(position => position.ToSkia())],
            [.. _vertices.Select(vertex => vertex.Uv.ToSkia())],
            [.. _vertices.Select(vertex => vertex.Color.ToSkia())],
            _corners.Max() < positions.Length ? [.. _corners] : throw new InvalidOperationException("A triangle names a missing vertex."));
    }

    private void Forget()
    {
        // Frees the native copy now, so one handed out earlier must not be drawn after a change.
        _built?.Dispose();
        _built = null;
    }
}
