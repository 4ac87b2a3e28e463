using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>
/// The window sizes that a twin goes through, as a player resizing the window would: the screen at other scales, some of
/// them not whole, with margins above and below or at the sides. Each resize makes a new surface and asks for the whole again.
/// </summary>
internal sealed class TwinLayouts(IReadOnlyList<SKSizeI> sizes)
{
    /// <summary>Four seconds of frames in each size.</summary>
    public const int FramesEach = 240;

    public static readonly TwinLayouts Usual = new([new(540, 960), new(640, 960), new(480, 900), new(720, 1280)]);

    /// <summary>The pixels of the largest size.</summary>
    public long LargestPixels => sizes.Max(size => (long)size.Width * size.Height);

    public SKSizeI At(int frame) => sizes[frame / FramesEach % sizes.Count];

    /// <summary>Sizes written as "WxH", apart by commas; false unless each is one.</summary>
    public static bool TryParse(string text, out TwinLayouts layouts)
    {
        var sizes = text.Split(',').Select(size => FirstSwitchProbe.TryParseWindow(size, out var window) ? window : (SKSizeI?)null).ToList();
        layouts = new TwinLayouts([.. sizes.OfType<SKSizeI>()]);
        return sizes.Count > 0 && sizes.All(size => size is not null);
    }

    public override string ToString() => string.Join(", ", sizes.Select(size => $"{size.Width}x{size.Height}"));
}
