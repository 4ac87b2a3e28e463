using Carrom.Platform;

namespace Carrom.SubGames;

/// <summary>Fetches the remote values and reads them by key. No read waits for a fetch.</summary>
public sealed class FirebaseRemoteConfig
{
    private static readonly TimeSpan CacheExpiration = TimeSpan.FromMinutes(300);

    private readonly IRemoteConfigService _service = Services.Get<IRemoteConfigService>();
    private readonly HashSet<string> _reportedClamps = [];
    private bool _fetching;

    public static FirebaseRemoteConfig Instance => GameLoop.Current.Shared<FirebaseRemoteConfig>();

    /// <summary>Called after every successful fetch. It belongs to the game, or to the sub-game while one runs.</summary>
    public Action? OnSuccessEvent { get; set; }

    /// <summary>Activates what was fetched before and starts a fetch, unless one is in flight.</summary>
    public void Initialize()
    {
        if (!_fetching)
        {
            _fetching = true;
            _service.Activate();
            FetchDataAsync().Forget();
        }
    }

    public async Task FetchDataAsync()
    {
        var fetch = _service.Fetch(CacheExpiration);
        await Task.WhenAny(fetch);
        FetchComplete(fetch);
    }

    public int GetIntValue(string key, int defaultValue = 0) => (int)Bounded(key, defaultValue, asInt: true);

    public long GetLongValue(string key, long defaultValue = 0) => Bounded(key, defaultValue, asInt: false);

    public string GetStringValue(string key, string defaultValue = "") => _service.Find(key) ?? defaultValue;

    private long Bounded(string key, long defaultValue, bool asInt) =>
        RemoteValueBounds.Clamp(key, _service.Find(key).ToLong(defaultValue), asInt, Report);

    // Each getter asks anew, so a value out of range is reported only the first time it is seen.
    private void Report(string clamp)
    {
        if (_reportedClamps.Add(clamp))
        {
            Log.Error(clamp);
        }
    }

    private void FetchComplete(Task<FetchOutcome> fetch)
    {
        _fetching = false;
        if (fetch is { IsCompletedSuccessfully: true, Result: FetchOutcome.Success })
        {
            _service.Activate();
            OnSuccessEvent?.Invoke();
        }
    }
}
