using System.Text.Json;

namespace Carrom.Engine;

/// <summary>Addresses, ids, keys and passwords from a JSON file, looked up by dotted path such as "content.bundleKey".</summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, JsonElement> _values;

    private SettingsFile(Dictionary<string, JsonElement> values) => _values = values;

    public static SettingsFile Empty { get; } = new([]);

    /// <summary>These settings with every value that the JSON text gives replaced.</summary>
    public SettingsFile OverriddenBy(string json)
    {
        var values = new Dictionary<string, JsonElement>(_values);
        using var document = JsonDocument.Parse(json, Lenient);
        Flatten(document.RootElement.Clone(), "", values);
        return new SettingsFile(values);
    }

    /// <summary>
    /// These settings with the values that the JSON text gives in their place, where each is of the same kind as the
    /// value it replaces, a number in place of a positive whole one is one too, the paths named fixed keep their length
    /// and those named floors are never lowered. Each value refused is reported once.
    /// </summary>
    public SettingsFile OverriddenBy(string json, Func<string, bool> isFixedLength, Func<string, bool> isFloor, Action<string> refuse)
    {
        var offered = new Dictionary<string, JsonElement>();
        using (var document = JsonDocument.Parse(json, Lenient))
        {
            Flatten(document.RootElement.Clone(), "", offered);
        }

        var values = new Dictionary<string, JsonElement>(_values);
        foreach (var (path, value) in offered)
        {
            if (!_values.TryGetValue(path, out var current))
            {
                values[path] = value;
            }
            else if (KindOf(value) != KindOf(current))
            {
                refuse($"\"{path}\" must be {KindOf(current)}, not {KindOf(value)}");
            }
            else if (isFixedLength(path) && value.ToString().Length != current.ToString().Length)
            {
                refuse($"\"{path}\" must be {current.ToString().Length} characters long, not {value.ToString().Length}");
            }
            else if (IsPositiveWhole(current) && !IsPositiveWhole(value))
            {
                refuse($"\"{path}\" must be a whole number from 1 to {int.MaxValue}, not {value}");
            }
            else if (isFloor(path) && value.GetInt32() < current.GetInt32())
            {
                refuse($"\"{path}\" must be at least {current}, not {value}");
            }
            else
            {
                values[path] = value;
            }
        }

        return new SettingsFile(values);
    }

    public bool Has(string path) => _values.ContainsKey(path);

    /// <summary>The value at a path as text; a missing setting is a bug and throws.</summary>
    public string Text(string path) => Value(path).ToString();

    public int Number(string path) => Value(path).GetInt32();

    public IReadOnlyList<string> Texts(string path) => [.. Value(path).EnumerateArray().Select(item => item.ToString())];

    private static void Flatten(JsonElement element, string path, Dictionary<string, JsonElement> values)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            values[path] = element;
            return;
        }

        foreach (var property in element.EnumerateObject())
        {
            Flatten(property.Value, path.Length == 0 ? property.Name : $"{path}.{property.Name}", values);
        }
    }

    // Every number that the game reads is a size or a count, read as a 32-bit whole number.
    private static bool IsPositiveWhole(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && number > 0;

    private static string KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Array => "a list",
        JsonValueKind.Null => "null",
        _ => "a group",
    };

    private JsonElement Value(string path) =>
        _values.TryGetValue(path, out var value) ? value : throw new KeyNotFoundException($"{FileName} has no \"{path}\".");
}
