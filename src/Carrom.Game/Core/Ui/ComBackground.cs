namespace Carrom.Game.Core;

/// <summary>A backdrop of two layers that a board skin colours.</summary>
public sealed class ComBackground : Component
{
    [Child("ImageBg0")] private Image imageBg0 = null!;
    [Child("ImageBg1")] private Image imageBg1 = null!;

    public void SetColor(Color colour0, Color colour1) => (imageBg0.Color, imageBg1.Color) = (colour0, colour1);
}
