namespace Carrom.Engine;

/// <summary>Where a layout puts what does not fill it, as a fraction of its rectangle; written like an anchor ("top-left").</summary>
public readonly record struct LayoutAlign(Vector2 Fraction)
{
    public static LayoutAlign Parse(string text) => new(NodeAttributes.ParsePoint(text));
}
