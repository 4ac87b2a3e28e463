namespace Carrom.Game.Match;

/// <summary>The second player's slider, above the board.</summary>
public sealed class OpponentSliderBar : SliderBar;
