/*
 * Keeps the preferences in one dictionary, filled at construction through SafeFile and saved as
 * JSON with a separate table for each kind of value. Set and Delete mark a change, and Tick, which
 * Preferences.Save also calls, writes the whole dictionary if one is marked. Dispose writes
 * whatever is still unsaved.
 */
using System.Text;
using System.Text.Json;

namespace Carrom.Engine;

/// <summary>Holds the preferences and writes them at the end of every frame in which one changed.</summary>
internal sealed class PreferenceStore : IFrameSystem, IDisposable
{
    private readonly GameLoop _loop = GameLoop.Current;
    private readonly Dictionary<string, object> _values;
    private bool _hasChanged;
    private bool _lastWriteFailed;

    public PreferenceStore() => _values = SafeFile.ReadOrSetAside(FilePath, Parse) ?? [];

    public FramePhase Phase => FramePhase.Layout;

    private string FilePath => Path.Combine(_loop.Host.DataFolder, Preferences.FileName);

    public object? Find(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        // Boxed values are equal only when their types match, so setting 1f over a stored 1 is a
        // change and switches the key's kind.
        if (!value.Equals(Find(key)))
        {
            _values[key] = value;
            NoteChange();
        }
    }

    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            NoteChange();
        }
    }

    public void Tick()
    {
        if (_hasChanged)
        {
            Write();
        }
    }

    public void Dispose()
    {
        if (_hasChanged || _lastWriteFailed)
        {
            Write();
        }
    }

    private static Dictionary<string, object> Parse(byte[] bytes)
    {
        var stored = RecordJson.Read<Stored>(Encoding.UTF8.GetString(bytes)) ?? throw new JsonException("The file is empty.");
        // A key present in two tables makes ToDictionary throw, and ReadOrSetAside then treats the
        // file as damaged.
        return Boxed(stored.Ints).Concat(Boxed(stored.Floats)).Concat(Boxed(stored.Texts)).ToDictionary();

        static IEnumerable<(string, object)> Boxed<T>(Dictionary<string, T> values)
            where T : notnull => values.Select(pair => (pair.Key, (object)pair.Value));
    }

    private void NoteChange()
    {
        _hasChanged = true;

        // A paused game may never see another frame.
        if (_loop.IsPaused)
        {
            Write();
        }
    }

    private void Write()
    {
        var stored = new Stored { Ints = ValuesOf<int>(), Floats = ValuesOf<float>(), Texts = ValuesOf<string>() };
        // Cleared even if the write fails, so a failure is retried at the next change or in
        // Dispose, not every frame.
        _hasChanged = false;
        _lastWriteFailed = !SafeFile.TryWrite(FilePath, Encoding.UTF8.GetBytes(RecordJson.Write(stored)));
    }

    /// <summary>
    /// Selects by runtime type, so a value of a fourth type would be left out of the file without
    /// an error.
    /// </summary>
    private Dictionary<string, T> ValuesOf<T>() =>
        _values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private sealed class Stored
    {
        public Dictionary<string, int> Ints = [];
        public Dictionary<string, float> Floats = [];
        public Dictionary<string, string> Texts = [];
    }
}
