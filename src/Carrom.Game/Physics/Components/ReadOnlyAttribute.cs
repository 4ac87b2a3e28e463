namespace Carrom.Game.Physics;

/// <summary>Marks a value that tools may show but not edit.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
