using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Carrom.Engine;

/// <summary>Takes distances along one side of a drawn rectangle to the texture's pixels: a border, a middle and a border.</summary>
/// <param name="Length">The side's length in local units.</param>
/// <param name="Texels">The texture's length in pixels.</param>
internal readonly record struct TexelAxis(float Length, int Texels)
{
    public float MiddleStart { get; init; }

    public float MiddleEnd { get; init; } = Length;

    public float BorderDensity { get; init; }

    public float MiddleDensity { get; init; } = Texels / Length;

    /// <summary>The texture's pixel at the side's start.</summary>
    public float Shift { get; init; }

    public bool Repeats { get; init; }

    /// <summary>Whether the side maps straight onto the texture, without borders or repeats.</summary>
    public bool IsPlain => MiddleStart == 0f && MiddleEnd == Length && BorderDensity == 0f && !Repeats;

    /// <summary>The most texture pixels that one local unit along the side moves past.</summary>
    public float SteepestDensity => MathF.Max(MiddleDensity, BorderDensity);

    /// <summary>How much of each of eight surface pixels lies between the side's ends, from 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<float> Coverage(Vector256<float> at, float pixelsPerUnit) => Coverage(at, Vector256.Create(Length), Vector256.Create(pixelsPerUnit));

    /// <summary><see cref="Coverage(Vector256{float}, float)"/> of a side of the length given, for a loop that keeps both at hand.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<float> Coverage(Vector256<float> at, Vector256<float> length, Vector256<float> pixelsPerUnit) => Vector256.ClampNative(
        (Vector256.MinNative(at, length - at) * pixelsPerUnit) + Vector256.Create(0.5f),
        Vector256<float>.Zero,
        Vector256<float>.One);

    /// <summary>The two pixels around each of eight places, always inside the texture, and the second one's share in 256ths.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) Locate(Vector256<float> at)
    {
        var middleStart = Vector256.Create(MiddleStart);
        var inMiddle = Vector256.ClampNative(at, middleStart, Vector256.Create(MiddleEnd)) - middleStart;
        var texel = (inMiddle * MiddleDensity) + ((at - inMiddle) * BorderDensity) + Vector256.Create(Shift - 0.5f);
        if (Repeats)
        {
            texel -= Vector256.Floor(texel / Texels) * Texels;
        }

        var last = Vector256.Create(Texels - 1);
        var exact = Vector256.ConvertToInt32Native((texel * 256f) + Vector256.Create(0.5f));
        exact = Vector256.Max(exact, Vector256<int>.Zero);
        var first = Vector256.Min(exact >> 8, last);
        var afterLast = Repeats ? Vector256<int>.Zero : last;
        var second = Vector256.ConditionalSelect(Vector256.Equals(first, last), afterLast, first + Vector256<int>.One);
        return (first, second, exact & Vector256.Create(0xFF));
    }

    /// <summary>
    /// <see cref="Locate"/> for a plain side, to the bit: where nothing lies outside the middle, what the borders would add is
    /// nothing, and a pixel's neighbour is at most the last.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) LocatePlain(Vector256<float> at) => LocatePlain(
        at, Vector256.Create(Length), Vector256.Create(MiddleDensity), Vector256.Create(Shift - 0.5f), Vector256.Create(Texels - 1));

    /// <summary>
    /// <see cref="LocatePlain(Vector256{float})"/> of a side of the length, density, shift less half a pixel and last pixel
    /// given, for a loop that keeps them at hand.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (Vector256<int> First, Vector256<int> Second, Vector256<int> Share) LocatePlain(
        Vector256<float> at, Vector256<float> length, Vector256<float> density, Vector256<float> shiftLessHalf, Vector256<int> last)
    {
        var inMiddle = Vector256.ClampNative(at, Vector256<float>.Zero, length);
        var texel = (inMiddle * density) + shiftLessHalf;
        var exact = Vector256.Max(Vector256.ConvertToInt32Native((texel * 256f) + Vector256.Create(0.5f)), Vector256<int>.Zero);
        var first = Vector256.Min(exact >> 8, last);
        return (first, Vector256.Min(first + Vector256<int>.One, last), exact & Vector256.Create(0xFF));
    }
}
