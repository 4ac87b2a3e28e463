namespace Carrom.Game.Core;

/// <summary>How a message box aligns its message.</summary>
public enum TextAlignEnum
{
    Left = 1,
    Center = 2,
}
