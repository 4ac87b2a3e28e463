namespace Carrom.Game.Economy;

/// <summary>One flying coin.</summary>
public sealed class CoinEffectBehaviour : FlyingTreasure;
