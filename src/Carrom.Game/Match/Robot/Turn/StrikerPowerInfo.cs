namespace Carrom.Game.Match;

/// <summary>Reserved for what a pull may need to remember; it holds nothing.</summary>
public sealed record StrikerPowerInfo;
