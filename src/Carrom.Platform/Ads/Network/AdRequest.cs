namespace Carrom.Platform;

/// <summary>What a load asks the ad network for.</summary>
public sealed record AdRequest(AdKind Kind, string AdUnitId, AdOrientation Orientation = AdOrientation.Portrait);
