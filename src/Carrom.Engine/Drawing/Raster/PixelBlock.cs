using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Carrom.Engine;

/// <summary>Eight premultiplied BGRA pixels, their channels spread to sixteen bits so that they can be scaled by 256ths.</summary>
internal readonly record struct PixelBlock(Vector256<ushort> BlueRed, Vector256<ushort> GreenAlpha)
{
    private const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;
    private const ushort Whole = 256;
    private const ushort Brightest = 255;

    [MethodImpl(Inline)]
    public static PixelBlock Unpack(Vector256<uint> pixels) =>
        new(pixels.AsUInt16() & Vector256.Create(Brightest), pixels.AsUInt16() >>> 8);

    /// <summary>The eight pixels again, as unpacked from them: each channel holds at most 255.</summary>
    [MethodImpl(Inline)]
    public Vector256<uint> Packed() => (BlueRed | (GreenAlpha << 8)).AsUInt32();

    /// <summary>The factors of a white tint, which multiply each channel by a whole.</summary>
    public static readonly PixelBlock Untinted = new(Vector256.Create(Whole), Vector256.Create(Whole));

    /// <summary>The factors that multiply pixels by a colour.</summary>
    public static PixelBlock Factors(Color tint, bool keepsAlpha)
    {
        float alpha = Math.Clamp(tint.A, 0f, 1f);
        return new(Pair(tint.B, tint.R), Pair(tint.G, keepsAlpha ? 1f : 0f));

        Vector256<ushort> Pair(float low, float high) => Vector256.Create(Factor(low) | (Factor(high) << 16)).AsUInt16();

        uint Factor(float channel) => (uint)((Math.Clamp(channel, 0f, 1f) * alpha * Whole) + 0.5f);
    }

    [MethodImpl(Inline)]
    public static PixelBlock Lerp(PixelBlock from, PixelBlock to, Vector256<int> share)
    {
        var taken = ForBothChannels(share);
        var kept = Vector256.Create(Whole) - taken;
        return new(Rounded((from.BlueRed * kept) + (to.BlueRed * taken)), Rounded((from.GreenAlpha * kept) + (to.GreenAlpha * taken)));
    }

    [MethodImpl(Inline)]
    public PixelBlock Times(PixelBlock factors) => new(Rounded(BlueRed * factors.BlueRed), Rounded(GreenAlpha * factors.GreenAlpha));

    [MethodImpl(Inline)]
    public PixelBlock Times(Vector256<int> share) => Times(new PixelBlock(ForBothChannels(share), ForBothChannels(share)));

    [MethodImpl(Inline)]
    public PixelBlock Greyed()
    {
        var (blueRed, greenAlpha, low) = (BlueRed.AsInt32(), GreenAlpha.AsInt32(), Vector256.Create(0xFFFF));
        var grey = (((blueRed >>> 16) * 54) + ((greenAlpha & low) * 183) + ((blueRed & low) * 19)) >>> 8;
        return new(ForBothChannels(grey), (grey | (greenAlpha & ~low)).AsUInt16());
    }

    /// <summary>Lays these pixels over others. Colour without alpha hides nothing and so adds its light.</summary>
    [MethodImpl(Inline)]
    public Vector256<uint> Over(Vector256<uint> behind)
    {
        var alpha = GreenAlpha.AsInt32() >>> 16;
        var rest = Unpack(behind).Times(Vector256.Create((int)Whole) - alpha - (alpha >>> 7));
        var brightest = Vector256.Create(Brightest);
        var blueRed = Vector256.Min(BlueRed + rest.BlueRed, brightest);
        return (blueRed | (Vector256.Min(GreenAlpha + rest.GreenAlpha, brightest) << 8)).AsUInt32();
    }

    [MethodImpl(Inline)]
    private static Vector256<ushort> ForBothChannels(Vector256<int> value) => (value | (value << 16)).AsUInt16();

    [MethodImpl(Inline)]
    private static Vector256<ushort> Rounded(Vector256<ushort> scaled) => (scaled + Vector256.Create((ushort)(Whole / 2))) >>> 8;
}
