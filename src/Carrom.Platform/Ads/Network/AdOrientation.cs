namespace Carrom.Platform;

/// <summary>How a full-screen ad is turned.</summary>
public enum AdOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    AutoRotation,
}
