namespace Carrom.Game.Physics;

/// <summary>Marks an integer as the number of a physics layer, for tools that edit it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TFLayerAttribute : Attribute;
