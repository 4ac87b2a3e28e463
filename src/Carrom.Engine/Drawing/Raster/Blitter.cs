using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// Draws textures straight into the memory of a surface that has no graphics card, eight pixels at a time. Skia's raster path
/// takes about 20 ns a pixel for anything turned, tinted or additive, so that one wheel or glow would cost a whole frame.
/// </summary>
internal sealed unsafe class Blitter : IDisposable
{
    private const int Lanes = 8;
    private const float HardEdgePixelsPerUnit = 1e9f;

    // Keeps a hard edge that runs through the centres of pixels from half covering them.
    private const float PixelCentre = 0.501f;

    private readonly SKPixmap _pixmap = new();
    private uint* _pixels;
    private int _stride;

    /// <summary>Takes hold of the canvas's pixels for this frame, if they lie in memory and the processor has the instructions.</summary>
    public void Attach(SKCanvas canvas)
    {
        bool isUsable = Avx2.IsSupported && SKImageInfo.PlatformColorType == SKColorType.Bgra8888
            && canvas.Surface?.PeekPixels(_pixmap) == true && _pixmap.ColorType == SKColorType.Bgra8888;
        _pixels = isUsable ? (uint*)_pixmap.GetPixels() : null;
        _stride = _pixmap.RowBytes / sizeof(uint);
    }

    /// <summary>Lays a texture down pixel for pixel; see <see cref="TryDraw"/> for the answer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryCopy(SKCanvas canvas, Texture texture, Vector2 corner, Ink ink)
    {
        if (_pixels is null || !canvas.IsClipRect)
        {
            return false;
        }

        var place = SKRectI.Create((int)corner.X, (int)corner.Y, (int)texture.Size.X, (int)texture.Size.Y);
        var area = SKRectI.Intersect(place, canvas.DeviceClipBounds);
        var tint = PixelBlock.Factors(ink.Tint, keepsAlpha: !ink.Additive);
        for (int row = area.Top; row < area.Bottom; row++)
        {
            uint* texels = (uint*)texture.Pixels + ((row - place.Top) * place.Width) - place.Left;
            for (int column = area.Left; column < area.Right; column += Lanes)
            {
                var inside = FirstLanes(area.Right - column);
                Put(column, row, inside, PixelBlock.Unpack(Avx2.MaskLoad(texels + column, inside)).Times(tint), ink.Greyscale);
            }
        }

        return true;
    }

    /// <summary>Answers false, having drawn nothing, where Skia has to do it: see <see cref="Attach"/>, and under a rounded clip.</summary>
    public bool TryDraw(SKCanvas canvas, Texture texture, (TexelAxis X, TexelAxis Y) axes, Matrix3x2 toDevice, Ink ink, bool softEdges)
    {
        if (_pixels is null || !canvas.IsClipRect || !Matrix3x2.Invert(toDevice, out var toLocal))
        {
            return false;
        }

        var bounds = toDevice.ToSkia().MapRect(SKRect.Create(axes.X.Length, axes.Y.Length));
        var area = SKRectI.Ceiling(SKRect.Intersect(SKRect.Inflate(bounds, 0.5f, 0.5f), canvas.DeviceClipBounds), outwards: true);
        var edgeSharpness = softEdges
            ? Vector2.One / new Vector2(float.Hypot(toLocal.M11, toLocal.M21), float.Hypot(toLocal.M12, toLocal.M22))
            : new Vector2(HardEdgePixelsPerUnit);
        Fill(area, texture, axes.X, axes.Y, toLocal, edgeSharpness, ink);
        return true;
    }

    public void Dispose() => _pixmap.Dispose();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static PixelBlock Sample(uint* texels, in TexelAxis across, in TexelAxis down, Vector256<float> x, Vector256<float> y)
    {
        var (left, right, shareX) = across.Locate(x);
        var (top, bottom, shareY) = down.Locate(y);
        (top, bottom) = (top * across.Texels, bottom * across.Texels);
        var upper = PixelBlock.Lerp(Fetch(texels, top + left), Fetch(texels, top + right), shareX);
        var lower = PixelBlock.Lerp(Fetch(texels, bottom + left), Fetch(texels, bottom + right), shareX);
        return PixelBlock.Lerp(upper, lower, shareY);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static PixelBlock Fetch(uint* texels, Vector256<int> places) =>
        PixelBlock.Unpack(Avx2.GatherVector256(texels, places, sizeof(uint)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> FirstLanes(int count) => Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(count)).AsUInt32();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(int column, int row, Vector256<uint> inside, PixelBlock color, bool greyscale)
    {
        uint* target = _pixels + (row * _stride) + column;
        Avx2.MaskStore(target, inside, (greyscale ? color.Greyed() : color).Over(Avx2.MaskLoad(target, inside)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(SKRectI area, Texture texture, TexelAxis across, TexelAxis down, Matrix3x2 toLocal, Vector2 edgeSharpness, Ink ink)
    {
        var tint = PixelBlock.Factors(ink.Tint, keepsAlpha: !ink.Additive);
        uint* texels = (uint*)texture.Pixels;
        var (left, right, bottom) = (area.Left, area.Right, area.Bottom);
        for (int row = area.Top; row < bottom; row++)
        {
            var start = Vector2.Transform(new Vector2(PixelCentre, row + PixelCentre), toLocal);
            for (int column = left; column < right; column += Lanes)
            {
                var columns = Vector256.Create(column) + Vector256<int>.Indices;
                var x = (Vector256.ConvertToSingle(columns) * toLocal.M11) + Vector256.Create(start.X);
                var y = (Vector256.ConvertToSingle(columns) * toLocal.M12) + Vector256.Create(start.Y);
                var covered = across.Coverage(x, edgeSharpness.X) * down.Coverage(y, edgeSharpness.Y);
                var coverage = Vector256.ConvertToInt32Native(covered * 256f);
                if (coverage == Vector256<int>.Zero)
                {
                    continue;
                }

                var color = Sample(texels, across, down, x, y).Times(tint).Times(coverage);
                Put(column, row, FirstLanes(right - column), color, ink.Greyscale);
            }
        }
    }
}
