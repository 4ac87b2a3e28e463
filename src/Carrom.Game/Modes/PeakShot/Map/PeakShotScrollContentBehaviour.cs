namespace Carrom.Game.Modes;

/// <summary>Offers the cards of the map its pop-up parent and its pool of level buttons.</summary>
public sealed class PeakShotScrollContentBehaviour : Component
{
    [Bind] public Node PopParent { get; private set; } = null!;
    [Bind] public PeakShotLevelItemPool LevelPool { get; private set; } = null!;
}
