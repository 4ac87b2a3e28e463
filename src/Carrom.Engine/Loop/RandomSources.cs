namespace Carrom.Engine;

/// <summary>The two generators of a run, kept apart so that a new sparkle never changes a die.</summary>
internal sealed class RandomSources(int seed)
{
    public Random Gameplay { get; } = new(seed);

    public Random Cosmetic { get; } = new(~seed);
}
