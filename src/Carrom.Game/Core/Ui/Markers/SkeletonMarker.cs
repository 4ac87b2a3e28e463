namespace Carrom.Game.Core;

/// <summary>Marks an animated figure in a template, and does nothing else.</summary>
public sealed class SkeletonMarker : Component;
