using System.Text;
using System.Text.Json;

namespace Carrom.Platform;

/// <summary>Serves the members of a JSON object in the data folder, if there is one. Every fetch reads the file again.</summary>
public sealed class LocalRemoteConfig(string dataFolder) : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private Dictionary<string, JsonElement>? _fetched;
    private Dictionary<string, JsonElement>? _active;

    public bool Fails { get; set; }

    public async Task<FetchOutcome> Fetch(TimeSpan cacheExpiration)
    {
        if (await Background.Run(Read) is not { } values || Fails)
        {
            return FetchOutcome.Failure;
        }

        _fetched = values;
        return FetchOutcome.Success;
    }

    public void Activate() => _active = _fetched ?? _active;

    public string? Find(string key)
    {
        // Until a fetch is activated, the file stands for what an earlier run fetched.
        _active ??= Read() ?? [];
        return _active.TryGetValue(key, out var value) ? value.ToString() : null;
    }

    private Dictionary<string, JsonElement>? Read()
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            return SafeFile.Read(path) is { } bytes ? RecordJson.Read<Dictionary<string, JsonElement>>(Encoding.UTF8.GetString(bytes)) : [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {FileName}: {exception.Message}");
            return null;
        }
    }
}
