using Carrom.Platform;

namespace Carrom.SubGames;

/// <summary>Fetches the remote values and reads them by key. No read waits for a fetch.</summary>
public sealed class FirebaseRemoteConfig
{
    private static readonly TimeSpan CacheExpiration = TimeSpan.FromMinutes(300);

    private readonly IRemoteConfigService _service = Services.Get<IRemoteConfigService>();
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

    /// <summary>The low 32 bits of <see cref="GetLongValue"/>.</summary>
    public int GetIntValue(string key, int defaultValue = 0) => unchecked((int)GetLongValue(key, defaultValue));

    public long GetLongValue(string key, long defaultValue = 0) => _service.Find(key).ToLong(defaultValue);

    public string GetStringValue(string key, string defaultValue = "") => _service.Find(key) ?? defaultValue;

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
