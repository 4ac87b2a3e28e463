/*
 * Stores a number as a 32-bit integer count of 1/65536 steps and does its arithmetic on that
 * integer. Sums and comparisons work on the raw values directly, while products and quotients
 * widen to long, round, and narrow back to int. Results outside about ±32768 wrap, so callers must
 * keep intermediate values, squares above all, within that range.
 */
using System.Globalization;

namespace Carrom.Game.Physics;

/// <summary>A Q16.16 fixed-point number, whose arithmetic gives the same bits on every machine and wraps instead of throwing.</summary>
public readonly record struct Fix : IComparable<Fix>
{
    public const int FractionBits = 16;
    public const int RawOne = 1 << FractionBits;

    private Fix(int raw) => Raw = raw;

    public static Fix Zero => default;
    public static Fix One => new(RawOne);
    public static Fix Half => new(RawOne / 2);
    public static Fix Epsilon => new(1);
    public static Fix MaxValue => new(int.MaxValue);
    public static Fix MinValue => new(int.MinValue);

    /// <summary>The value times 65536.</summary>
    public int Raw { get; }

    public static Fix FromRaw(int raw) => new(raw);

    /// <summary>
    /// Whole numbers fit from -32768 to 32767; 32768 wraps to -32768.
    /// </summary>
    public static implicit operator Fix(int whole) => new(whole << FractionBits);

    /// <summary>Truncates toward zero, so 0.2 becomes 13107.</summary>
    public static explicit operator Fix(float value) => Truncate(value);

    public static explicit operator int(Fix value) => value.Raw / RawOne;

    /// <summary>
    /// The shift rounds down and the mask adds back a positive fraction, so -1.5 is read as -2 +
    /// 0.5.
    /// </summary>
    public static explicit operator float(Fix value) => (value.Raw >> FractionBits) + (value.Raw & (RawOne - 1)) / (float)RawOne;

    public static Fix operator +(Fix a, Fix b) => new(a.Raw + b.Raw);

    public static Fix operator -(Fix a, Fix b) => new(a.Raw - b.Raw);

    public static Fix operator -(Fix a) => new(-a.Raw);

    /// <summary>
    /// Adding half a step before the shift rounds to nearest, with ties going up: raw 1 times Half
    /// gives raw 1, but raw -1 times Half gives 0.
    /// </summary>
    public static Fix operator *(Fix a, Fix b) => new((int)(((long)a.Raw * b.Raw + RawOne / 2) >> FractionBits));

    /// <summary>The rounded quotient; zero when the divisor is zero.</summary>
    public static Fix operator /(Fix a, Fix b) =>
        b.Raw == 0 ? default : new((int)((((long)a.Raw << (FractionBits + 1)) / b.Raw + 1) >> 1));

    public static bool operator <(Fix a, Fix b) => a.Raw < b.Raw;

    public static bool operator >(Fix a, Fix b) => a.Raw > b.Raw;

    public static bool operator <=(Fix a, Fix b) => a.Raw <= b.Raw;

    public static bool operator >=(Fix a, Fix b) => a.Raw >= b.Raw;

    /// <summary>Reads a decimal such as "0.26", truncating toward zero.</summary>
    public static Fix Parse(string text) => Truncate(double.Parse(text, CultureInfo.InvariantCulture));

    public bool Equals(Fix other) => Raw == other.Raw;

    public override int GetHashCode() => Raw;

    public int CompareTo(Fix other) => Raw.CompareTo(other.Raw);

    /// <summary>
    /// Five decimals do not always survive Parse: raw 2 prints as 0.00003, which reads back as raw
    /// 1.
    /// </summary>
    public override string ToString() => (Raw / (double)RawOne).ToString("0.#####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Going through long keeps the low 32 bits, so a value out of range wraps: 40000 becomes
    /// -25536.
    /// </summary>
    private static Fix Truncate(double value) => new((int)(long)(value * RawOne));
}
