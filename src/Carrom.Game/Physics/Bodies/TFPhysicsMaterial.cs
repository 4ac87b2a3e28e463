namespace Carrom.Game.Physics;

/// <summary>How a body rubs and bounces against others, and how fast the board slows it.</summary>
public sealed record TFPhysicsMaterial
{
    public static TFPhysicsMaterial Default { get; } = new();

    public Fix staticFriction { get; init; } = (Fix)0.4f;
    public Fix dynamicFriction { get; init; } = (Fix)0.2f;
    public Fix bounciness { get; init; }

    /// <summary>The share of its velocity that the body loses in each step.</summary>
    public Fix groundFriction { get; init; } = (Fix)0.04f;
}
