using SkiaSharp;

namespace Carrom.Engine;

/// <summary>What one drawing needs, kept where the crew's threads can read it: a copy to a place, a sampled picture, or a colour.</summary>
internal readonly record struct RasterJob(SKRectI Area, Texture? Texture, PixelBlock Tint, bool Greyscale)
{
    public bool IsFilled { get; init; }

    /// <summary>The premultiplied colour of a fill, or the paint's colour of a picture that Skia draws.</summary>
    public uint Color { get; init; }

    public SKRectI Place { get; init; }

    public bool IsSampled { get; init; }

    public bool IsLaid { get; init; }

    /// <summary>Drawn by Skia, stretched over <see cref="Size"/> by <see cref="ToDevice"/> and faded by <see cref="Color"/>.</summary>
    public bool IsPainted { get; init; }

    public Matrix3x2 ToDevice { get; init; }

    public SKSamplingOptions Sampling { get; init; }

    /// <summary>Where a text's picture that Skia draws lies, instead of a stretch over <see cref="Size"/>.</summary>
    public TextPlace? Text { get; init; }

    public Vector2 Size { get; init; }

    public (TexelAxis X, TexelAxis Y) Axes { get; init; }

    public Matrix3x2 ToLocal { get; init; }

    public Vector2 EdgeSharpness { get; init; }

    /// <summary>The texture's <see cref="Texture.ClearReach"/>, where samples may pass over its clear squares.</summary>
    public int[]? ClearReach { get; init; }

    /// <summary>The texture's <see cref="Texture.Greys"/>, where a picture stretched straight over its rectangle is sampled from them.</summary>
    public byte[]? Greys { get; init; }

    /// <summary>For a laid picture, the runs of wholly opaque pixels in each row of its texture; null where they are not looked for.</summary>
    public int[]? OpaqueSpans { get; init; }

    /// <summary>For a laid picture, the runs of each row of its texture outside which it shows nothing; null where they are not looked for.</summary>
    public int[]? ShownSpans { get; init; }
}
