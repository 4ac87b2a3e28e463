namespace Carrom.Engine;

/// <summary>How a sprite's colours reach the screen.</summary>
/// <param name="Tint">Multiplies the sprite.</param>
/// <param name="Additive">Adds light instead of covering.</param>
/// <param name="Greyscale">Drains the colour.</param>
public readonly record struct Ink(Color Tint, bool Additive = false, bool Greyscale = false)
{
    /// <summary>Whether this does no more than fade.</summary>
    internal bool IsPlain => this == new Ink(Color.White.WithAlpha(Tint.A));
}
