namespace Carrom.Game.Core;

/// <summary>Reads a language's table: lines of "key=value", where "&lt;br/&gt;" breaks a line and a later key wins.</summary>
internal static class StringTable
{
    public static Dictionary<string, string> Load(AssetBundle bundle, string language) =>
        Parse(bundle.TryLoad<TextAsset>(language)?.Text ?? "");

    public static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>();
        foreach (string line in text.Split('\n'))
        {
            if (line.Trim().Replace("<br/>", "\n\r").Split('=', 2) is [var key, var value])
            {
                table[key] = value;
            }
        }

        return table;
    }
}
