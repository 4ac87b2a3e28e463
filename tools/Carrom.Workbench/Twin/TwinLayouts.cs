using SkiaSharp;

namespace Carrom.Workbench;

/// <summary>
/// The window sizes that a twin goes through, as a player resizing the window would: the screen at other scales, some of
/// them not whole, with margins above and below or at the sides. Each resize makes a new surface and asks for the whole again.
/// </summary>
internal static class TwinLayouts
{
    /// <summary>Four seconds of frames in each size.</summary>
    public const int FramesEach = 240;

    private static readonly SKSizeI[] Sizes = [new(540, 960), new(640, 960), new(480, 900), new(720, 1280)];

    public static SKSizeI At(int frame) => Sizes[frame / FramesEach % Sizes.Length];
}
