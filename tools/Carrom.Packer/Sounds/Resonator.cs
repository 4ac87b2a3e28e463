namespace Carrom.Packer;

/// <summary>How a body rings: its modes as multiples of its pitch, and how much sooner the high ones die away.</summary>
internal sealed record Resonator(double DecaySeconds, double HighDamping, double[] Ratios, double[] Levels)
{
    public static Resonator Of(Material material) => material switch
    {
        Material.Wood => new(0.09, 0.7, [1, 1.47, 2.09, 2.56, 3.39, 4.61, 6.2], [1, 0.6, 0.65, 0.4, 0.35, 0.22, 0.12]),
        Material.Board => new(0.2, 0.8, [1, 1.58, 2.04, 2.61, 3.3, 4.2, 5.5, 7.3], [1, 0.8, 0.55, 0.6, 0.4, 0.3, 0.2, 0.12]),

        // A disc is never quite round, so its modes come in close pairs that shimmer.
        Material.Coin => new(0.45, 0.45, [1, 1.006, 1.73, 2.33, 2.342, 3.91, 4.11], [1, 0.5, 0.45, 0.55, 0.3, 0.25, 0.18]),
        Material.Bell => new(1.2, 0.8, [1, 1.003, 2, 2.76, 4.07, 5.4], [1, 0.3, 0.35, 0.28, 0.12, 0.08]),
        Material.Glass => new(0.7, 0.6, [1, 2.32, 4.25, 6.63], [1, 0.4, 0.2, 0.1]),
        Material.Marimba => new(0.6, 1.0, [1, 3.98, 9.9], [1, 0.35, 0.1]),
        Material.String => new(1.0, 0.65, [1, 2, 3.001, 4.003, 5.006, 6.01, 7.02, 8.03], [1, 0.7, 0.5, 0.28, 0.1, 0.14, 0.12, 0.07]),
        _ => new(0.3, 1.1, [1, 1.59, 2.14, 2.3, 2.65, 2.92], [1, 0.45, 0.3, 0.2, 0.15, 0.1]),
    };
}
