using SkiaSharp;

namespace Carrom.Headless;

/// <summary>Writes pictures to disk.</summary>
public static class PngFile
{
    // Several times faster than the default, for files that are only looked at.
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    public static void SavePng(this SKImage picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = picture.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, Quick);
    }
}
