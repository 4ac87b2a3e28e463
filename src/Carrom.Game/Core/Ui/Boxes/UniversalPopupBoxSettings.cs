namespace Carrom.Game.Core;

/// <summary>The frame of a <see cref="UniversalPopupBox"/>.</summary>
public sealed class UniversalPopupBoxSettings
{
    public const float DEFAULT_WIDTH = 626f;

    public static UniversalPopupBoxSettings Default { get; } = new();

    public float Width { get; init; } = DEFAULT_WIDTH;

    /// <summary>Without the button, the background and the back key do not close the box either.</summary>
    public bool ShowCloseButton { get; init; } = true;

    /// <summary>A negative order keeps the template's.</summary>
    public int CustomSortingOrder { get; init; } = 20;
}
