namespace Carrom.Platform;

/// <summary>The forms that an ad takes.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}
