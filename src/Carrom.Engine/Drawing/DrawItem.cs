namespace Carrom.Engine;

/// <summary>A graphic with what it inherits from the nodes above it.</summary>
public readonly record struct DrawItem(Graphic Graphic, float GroupAlpha)
{
    /// <summary>False when a group lets the pointer through.</summary>
    internal bool TakesInput { get; init; }

    /// <summary>Less than 1 inside a control that is dimmed.</summary>
    internal float Brightness { get; init; }

    /// <summary>The innermost mask's place in the list's chain of masks.</summary>
    internal int MaskIndex { get; init; }

    /// <summary>What groups and dimmed controls multiply the graphic's colour by.</summary>
    internal Color InheritedTint => new(Brightness, Brightness, Brightness, GroupAlpha);
}
