namespace Carrom.Game.Core;

/// <summary>A window whose template carries a <see cref="BombWinBehaviour"/>.</summary>
public class BombWinBase : EffectWinBase;
