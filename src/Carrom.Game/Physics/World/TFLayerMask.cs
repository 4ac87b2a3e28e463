namespace Carrom.Game.Physics;

/// <summary>A set of body layers, one bit to each.</summary>
public readonly record struct TFLayerMask(int mask)
{
    public static implicit operator TFLayerMask(int mask) => new(mask);

    public static implicit operator int(TFLayerMask layers) => layers.mask;

    public bool Contains(int layer) => (mask & (1 << layer)) != 0;
}
