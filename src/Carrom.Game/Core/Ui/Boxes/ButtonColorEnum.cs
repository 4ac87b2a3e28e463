namespace Carrom.Game.Core;

/// <summary>The look of a message box's button.</summary>
public enum ButtonColorEnum
{
    /// <summary>The main choice, drawn green.</summary>
    Yellow = 1,

    /// <summary>The second choice, drawn in wood.</summary>
    Blue = 2,
}
