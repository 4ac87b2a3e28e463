namespace Carrom.Game.Physics;

/// <summary>The settings of a physics world; every board runs on the defaults.</summary>
public sealed class TFSettings
{
    public const int LayerCount = 32;

    /// <summary>Whether the world is stepped at every fixed tick.</summary>
    public bool AutoSimulation { get; set; } = true;

    public Fix deltaTime { get; init; } = (Fix)(1f / 60);
    public FixVector2 gravity { get; init; }
    public Fix biasRelative { get; init; } = (Fix)0.95f;
    public Fix biasAbsolute { get; init; } = (Fix)0.01f;
    public int solveCollisionIterations { get; init; } = 1;

    /// <summary>The margin around a body's box when it re-enters the tree, in world units.</summary>
    public Fix aabbFattening { get; init; } = Fix.One;

    /// <summary>How many steps of motion that box makes room for.</summary>
    public Fix aabbMultiplier { get; init; } = Fix.One;

    // Kept with the settings, though the simulation reads none of these four: in particular, layers never filter pairs.
    public Fix minimumFrictionImpulse { get; init; }
    public TFPhysicsMaterial? defaultMaterial { get; init; }
    public string[] layers { get; } = [.. Enumerable.Repeat("", LayerCount)];
    public int[] layerCollisionMatrix { get; } = new int[LayerCount];

    /// <summary>Compares two separations with a bias, so that a near tie picks the same reference face in every step.</summary>
    public bool BiasGreaterThan(Fix a, Fix b) => a >= b * biasRelative + a * biasAbsolute;
}
