namespace Carrom.SubGames;

/// <summary>The running sub-game's view of the remote values, whose keys carry its prefix.</summary>
public sealed class SubGameFirebaseRemoteConfig
{
    public static SubGameFirebaseRemoteConfig Instance { get; } = new();

    public void SetOnSuccessEvent(Action? action) => FirebaseRemoteConfig.Instance.OnSuccessEvent = action;

    public string GetSubGameKey(string? key) => string.IsNullOrWhiteSpace(key) ? "" : SubGameFramework.RemoteConfigPrefix + key;

    public int GetIntValue(string key, int defaultValue = 0) => FirebaseRemoteConfig.Instance.GetIntValue(GetSubGameKey(key), defaultValue);
}
