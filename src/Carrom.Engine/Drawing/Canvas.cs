namespace Carrom.Engine;

/// <summary>
/// Makes its node a 720 x 1280 sheet of design units. The outermost canvas covers the screen; one inside another moves with
/// its parent and is drawn in its turn, unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Component
{
    public const string DefaultLayer = "Default";

    [Bind]
    public string SortingLayer { get; set; } = DefaultLayer;

    [Bind]
    public int SortingOrder { get; set; }

    /// <summary>Gives a nested canvas its own layer and order; an outermost canvas always has them.</summary>
    [Bind]
    public bool OverrideSorting { get; set; }

    protected internal override void Validate() => SortingLayers.Validate(Node.Loop.Host, SortingLayer);
}
