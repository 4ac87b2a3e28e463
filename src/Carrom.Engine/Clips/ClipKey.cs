using System.Globalization;

namespace Carrom.Engine;

/// <summary>A key of a track as it is written, "0.3: 1.2 outBack": a time, and a value with perhaps the easing that leads to it.</summary>
internal readonly record struct ClipKey(float Time, string Text)
{
    /// <summary>Reads keys separated by semicolons; a value without a time stands at 0.</summary>
    public static ClipKey[] ParseAll(string text)
    {
        ClipKey[] keys = [.. text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(Parse)];
        return keys is [{ Time: >= 0f }, ..] && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
            ? keys
            : throw new ContentException($"\"{text}\" is not a list of keys in order of time, such as \"0: 0.2; 0.3: 1 outBack\".");
    }

    public (string Value, Ease Ease) SplitEase() =>
        Text.LastIndexOf(' ') is > 0 and var space && char.IsLetter(Text[space + 1])
            ? (Text[..space].TrimEnd(), ContentValues.Parse<Ease>(Text[(space + 1)..]))
            : (Text, Ease.Linear);

    private static ClipKey Parse(string text) =>
        text.Split(':', 2, StringSplitOptions.TrimEntries) is [var at, var value]
        && float.TryParse(at, CultureInfo.InvariantCulture, out float time)
            ? new ClipKey(time, value)
            : new ClipKey(0f, text);
}
