using System.Security.Cryptography;

namespace Carrom.Engine;

/// <summary>A sprite as it is packed: its measures and its encoded pictures, each half as fine as the one before.</summary>
/// <param name="Density">The pixels to a design unit of the first picture.</param>
/// <param name="Hash">Tells equal pictures from different ones, across bundles and games.</param>
public sealed record SpriteFile(Vector2 Size, float Density, IReadOnlyList<ReadOnlyMemory<byte>> Pictures, Guid Hash)
{
    private const int HashLength = 16;

    public SpriteFile(Vector2 size, float density, IReadOnlyList<ReadOnlyMemory<byte>> pictures)
        : this(size, density, pictures, new Guid(SHA256.HashData(pictures[0].Span).AsSpan(0, HashLength)))
    {
    }

    public Edges Border { get; init; }

    public float PixelsPerUnit { get; init; } = Screen.UnitsPerWorldUnit;

    /// <summary>Reads the measures; the pictures stay where they lie in the bundle.</summary>
    public static SpriteFile FromBytes(ReadOnlyMemory<byte> bytes)
    {
        var hash = new Guid(Take(HashLength).Span);
        var size = new Vector2(Number(), Number());
        var border = new Edges(Number(), Number(), Number(), Number());
        var (density, pixelsPerUnit) = (Number(), Number());
        var pictures = new List<ReadOnlyMemory<byte>>();
        while (!bytes.IsEmpty)
        {
            pictures.Add(Take(BitConverter.ToInt32(Take(sizeof(int)).Span)));
        }

        return new SpriteFile(size, density, pictures, hash) { Border = border, PixelsPerUnit = pixelsPerUnit };

        float Number() => BitConverter.ToSingle(Take(sizeof(float)).Span);

        ReadOnlyMemory<byte> Take(int length)
        {
            var taken = bytes[..length];
            bytes = bytes[length..];
            return taken;
        }
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Hash.ToByteArray());
        Array.ForEach([Size.X, Size.Y, Border.Left, Border.Top, Border.Right, Border.Bottom, Density, PixelsPerUnit], writer.Write);
        foreach (var picture in Pictures)
        {
            writer.Write(picture.Length);
            writer.Write(picture.Span);
        }

        return stream.ToArray();
    }
}
