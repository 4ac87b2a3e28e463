namespace Carrom.Game.Core;

/// <summary>Marks a particle effect in a template, and does nothing else.</summary>
public sealed class ParticleMarker : Component;
