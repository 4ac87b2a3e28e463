namespace Carrom.Engine;

/// <summary>The running game's seeded chance. Main thread only.</summary>
public static class Rng
{
    /// <summary>The generator behind this class, for rules that take one as an argument.</summary>
    public static Random Gameplay => GameLoop.Current.Random.Gameplay;

    /// <summary>A separate generator for what is only seen or heard.</summary>
    public static Random Cosmetic => GameLoop.Current.Random.Cosmetic;

    /// <summary>An integer from <paramref name="from"/> towards <paramref name="to"/>, which is left out unless the two are equal.</summary>
    public static int Range(int from, int to) => from <= to ? Gameplay.Next(from, to) : Gameplay.Next(to, from) + 1;

    public static float Range(float from, float to) => Gameplay.Between(from, to);

    public static float Between(this Random random, float from, float to) => float.Lerp(from, to, random.NextSingle());

    public static int NextSeed() => Gameplay.Next();

    public static Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Gameplay.NextBytes(bytes);
        return new Guid(bytes);
    }
}
