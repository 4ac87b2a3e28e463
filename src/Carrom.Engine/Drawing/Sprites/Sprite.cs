using SkiaSharp;

namespace Carrom.Engine;

/// <summary>A picture. Loading one is cheap: its pixels are decoded when it is first seen, as finely as it is seen.</summary>
public sealed class Sprite : Asset
{
    // A level that is this close to fine enough beats one with four times the pixels.
    private const float DensityTolerance = 0.97f;
    private const int CoarsestLevel = 7;

    private readonly SpriteFile _file;

    public Sprite(AssetData data)
        : this(data.Name, SpriteFile.FromBytes(data.Bytes))
    {
    }

    public Sprite(string name, SpriteFile file)
        : base(name) => _file = file;

    /// <summary>The native size, in design units.</summary>
    public Vector2 Size => _file.Size;

    /// <summary>The margins that keep their size when the sprite is stretched.</summary>
    public Edges Border => _file.Border;

    /// <summary>The design units to a unit of a <see cref="WorldSprite"/>.</summary>
    public float PixelsPerUnit => _file.PixelsPerUnit;

    internal Guid Hash => _file.Hash;

    /// <summary>Makes a sprite of a PNG, JPEG or WebP file's bytes; null if they are not a picture.</summary>
    /// <param name="density">The picture's pixels to a design unit.</param>
    public static Sprite? FromPicture(string name, byte[] encoded, float density = 1f) =>
        encoded.Length > 0 && SKBitmap.DecodeBounds(encoded) is { IsEmpty: false } info
            ? new Sprite(name, new SpriteFile(new Vector2(info.Width, info.Height) / density, density, [encoded]))
            : null;

    /// <summary>The colour at a column and row of the native size, counted from the bottom left and limited to the sprite.</summary>
    public Color GetPixel(int x, int y)
    {
        using var lease = TextureCache.Shared.Lease();
        var image = TextureFor(1f).Image;
        using var pixels = image.PeekPixels();
        var color = pixels.GetPixelColor(
            Math.Clamp((int)((x + 0.5f) / Size.X * image.Width), 0, image.Width - 1),
            Math.Clamp((int)((Size.Y - y - 0.5f) / Size.Y * image.Height), 0, image.Height - 1));
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    /// <summary>The coarsest level with at least this many pixels to a design unit, so that no draw skips pixels and shimmers.</summary>
    internal Texture TextureFor(float density) => Level(LevelFor(density));

    /// <summary>The texture that <see cref="TextureFor"/> would give, if it is at hand; null where it would have to be made.</summary>
    internal Texture? FindTextureFor(float density) => TextureCache.Shared.Find(new TextureKey(Hash, LevelFor(density)));

    private int LevelFor(float density) => (int)Math.Clamp(MathF.Log2(_file.Density / (density * DensityTolerance)), 0f, CoarsestLevel);

    private Texture Level(int level)
    {
        var key = new TextureKey(Hash, level);
        return TextureCache.Shared.Find(key) ?? TextureCache.Shared.Add(key, MakeLevel(level));
    }

    private Texture MakeLevel(int level) =>
        level < _file.Pictures.Count ? Texture.Decode(_file.Pictures[level].Span) : Level(level - 1).Halved();
}
