namespace Carrom.Platform;

/// <summary>What the ad network says a watched ad is worth; the game decides for itself what to grant.</summary>
public sealed record AdReward(string Type, double Amount);
