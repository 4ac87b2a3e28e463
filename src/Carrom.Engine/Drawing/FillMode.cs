namespace Carrom.Engine;

/// <summary>The way an <see cref="Image"/> is uncovered as its fill amount grows.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
