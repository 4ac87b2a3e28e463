namespace Carrom.Game.Core;

/// <summary>Marks a text in a template, and does nothing else.</summary>
public sealed class TextMarker : Component;
