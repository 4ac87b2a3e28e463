namespace Carrom.Platform;

/// <summary>An interstitial is ready.</summary>
public sealed record AdMobAdInterstitialLoadedEventArgs;

/// <summary>No interstitial came.</summary>
public sealed record AdMobAdInterstitialFailedToLoadEventArgs(int errorCode, string errorString);

/// <summary>An interstitial has come on the screen.</summary>
public sealed record AdMobAdInterstitialOpeningEventArgs;

/// <summary>An interstitial could not be shown.</summary>
public sealed record AdMobAdInterstitialFailedToShowEventArgs(int errorCode, string errorString, string adUnitId);

/// <summary>The player closed an interstitial.</summary>
public sealed record AdMobAdInterstitialClosedEventArgs(string adUnitId);

/// <summary>An interstitial counts as seen.</summary>
public sealed record AdMobAdInterstitialDidRecordImpressionEventArgs;
