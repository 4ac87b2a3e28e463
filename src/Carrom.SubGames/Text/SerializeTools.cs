namespace Carrom.SubGames;

/// <summary>Lists and dictionaries as JSON objects, for formats whose top level must be a record.</summary>
public static class SerializeTools
{
    public static string ListToJson<T>(List<T> list) => new Serialization<T> { target = list }.ToJson();

    public static List<T> ListFromJson<T>(string json) => json.FromJson<Serialization<T>>()?.target ?? [];

    public static string DicToJson<TKey, TValue>(Dictionary<TKey, TValue> dictionary)
        where TKey : notnull => new Serialization<TKey, TValue> { keys = [.. dictionary.Keys], values = [.. dictionary.Values] }.ToJson();

    /// <summary>Pairs keys with values, ignoring the surplus of the longer list. A repeated key is an error.</summary>
    public static Dictionary<TKey, TValue> DicFromJson<TKey, TValue>(string json)
        where TKey : notnull => json.FromJson<Serialization<TKey, TValue>>()?.target ?? [];

    private sealed class Serialization<T>
    {
        public List<T> target = [];
    }

    private sealed class Serialization<TKey, TValue>
        where TKey : notnull
    {
        public List<TKey> keys = [];
        public List<TValue> values = [];

        public Dictionary<TKey, TValue> target => keys.Zip(values).ToDictionary();
    }
}
