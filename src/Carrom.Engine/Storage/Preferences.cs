namespace Carrom.Engine;

/// <summary>Small values that outlive the game. A key holds one kind; read as another, it gives the fallback. Main thread only.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static PreferenceStore Store => GameLoop.Current.Shared<PreferenceStore>();

    public static int GetInt(string key, int fallback = 0) => Store.Find(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Store.Find(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static bool HasKey(string key) => Store.Find(key) is not null;

    public static void DeleteKey(string key) => Store.Delete(key);

    /// <summary>Writes a change now rather than at the end of the frame, for a change that must be saved before another save.</summary>
    public static void Save() => Store.Tick();
}
