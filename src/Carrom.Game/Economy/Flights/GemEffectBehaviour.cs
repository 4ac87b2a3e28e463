namespace Carrom.Game.Economy;

/// <summary>One flying gem.</summary>
public sealed class GemEffectBehaviour : FlyingTreasure;
