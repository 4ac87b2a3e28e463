namespace Carrom.Ludo.Core;

/// <summary>A seat's own stream of dice: a 624-word twisted shift register, seeded by repeated multiplication.</summary>
public sealed class RandomNumberGenerator
{
    private const int N = 624;
    private const int M = 397;
    private const uint MATRIX_A = 0x9908B0DF;
    private const uint UPPER_MASK = 0x80000000;
    private const uint LOWER_MASK = 0x7FFFFFFF;
    private const uint TEMPERING_MASK_B = 0x9D2C5680;
    private const uint TEMPERING_MASK_C = 0xEFC60000;
    private const int TEMPERING_SHIFT_U = 11;
    private const int TEMPERING_SHIFT_S = 7;
    private const int TEMPERING_SHIFT_T = 15;
    private const int TEMPERING_SHIFT_L = 18;
    private const double FINAL_CONSTANT = 1d / (1L << 32);
    private const uint SeedMultiplier = 69069;

    private readonly uint[] mt = new uint[N];
    private int mti;

    public RandomNumberGenerator(ulong seed) => sgenrand(seed);

    /// <summary>Starts the stream anew; only the seed's low 32 bits count.</summary>
    public void sgenrand(ulong seed)
    {
        mt[0] = (uint)seed;
        for (mti = 1; mti < N; mti++)
        {
            mt[mti] = mt[mti - 1] * SeedMultiplier;
        }
    }

    /// <summary>The next number, from 0 up to but not including 1.</summary>
    public double genrand()
    {
        if (mti == N)
        {
            Twist();
        }

        uint y = mt[mti++];
        y ^= y >> TEMPERING_SHIFT_U;
        y ^= (y << TEMPERING_SHIFT_S) & TEMPERING_MASK_B;
        y ^= (y << TEMPERING_SHIFT_T) & TEMPERING_MASK_C;
        y ^= y >> TEMPERING_SHIFT_L;
        return y * FINAL_CONSTANT;
    }

    /// <inheritdoc cref="genrand"/>
    public double Generate() => genrand();

    /// <summary>A whole number between the bounds, both included; NaN, without a draw, if they are reversed.</summary>
    public double Generate(int lowerBound, int higherBound) => Math.Floor(Generate((double)lowerBound, higherBound));

    /// <summary>A real number below the higher bound plus one; NaN, without a draw, if the bounds are reversed.</summary>
    public double Generate(double lowerBound, double higherBound) =>
        higherBound < lowerBound ? double.NaN : ((higherBound - lowerBound + 1) * genrand()) + lowerBound;

    private void Twist()
    {
        for (int k = 0; k < N; k++)
        {
            uint y = (mt[k] & UPPER_MASK) | (mt[(k + 1) % N] & LOWER_MASK);
            mt[k] = mt[(k + M) % N] ^ (y >> 1) ^ ((y & 1) * MATRIX_A);
        }

        mti = 0;
    }
}
