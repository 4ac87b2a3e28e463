namespace Carrom.Game.Core;

/// <summary>A window whose template carries a <see cref="PopupWinBehaviour"/>.</summary>
public class PopupWinBase : EffectWinBase;
