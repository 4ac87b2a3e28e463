/*
 * Collects texts over many files and packs them only at the end. Import checks each text, files it
 * in _texts under its table and key, and returns no assets. Merged then writes an English and a
 * Hindi asset for each table that has texts, so it must run after the last Import.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Merges the texts that lie beside each feature into one table for each language: Ludo's, and the host game's.</summary>
internal sealed partial class TextsImporter : Importer
{
    private static readonly TableFormat Host = new("abs/abcommon", "english", "hindi", Separator: '=', LineBreak: "<br/>");
    private static readonly TableFormat Ludo = new("subgame_ludo_game_config", "string_EN", "string_HI", Separator: ':', LineBreak: "\\n");

    /// <summary>
    /// Shared by the imports of all files. The table is part of the key, so both tables may use the
    /// same key.
    /// </summary>
    private readonly ConcurrentDictionary<(TableFormat Table, string Key), XElement> _texts = new();

    public override string Suffix => ".texts.xml";

    public override IEnumerable<PackedAsset> Import(SourceFile source)
    {
        var table = source.Area == "Ludo" ? Ludo : Host;
        foreach (var text in source.RawXml.Elements())
        {
            Check(text, table);
            // GetOrAdd returns the element that came first. If that is not this very element, the
            // key is already taken, be it in this file or another.
            var first = _texts.GetOrAdd((table, text.Required<string>("key")), text);
            if (first != text)
            {
                throw text.Mistake($"{first.Location()} has this key too.");
            }
        }

        return [];
    }

    public override IEnumerable<(string Bundle, PackedAsset Asset)> Merged()
    {
        // Sorting before grouping keeps each table's lines in ordinal order of their keys,
        // whatever order the files were imported in.
        foreach (var texts in _texts.OrderBy(text => text.Key.Key, StringComparer.Ordinal).GroupBy(text => text.Key.Table, text => text.Value))
        {
            var table = texts.Key;
            yield return (table.Bundle, Pack(table.English, texts.Select(text => table.Line(text, "en"))));
            yield return (table.Bundle, Pack(table.Hindi, texts.Select(text => table.Line(text, "hi"))));
        }
    }

    private static PackedAsset Pack(string name, IEnumerable<string> lines) =>
        new(nameof(TextAsset), name, Encoding.UTF8.GetBytes(string.Join('\n', lines)));

    private static void Check(XElement text, TableFormat table)
    {
        text.AllowOnly("key", "en", "hi");
        var (english, hindi) = (text.Required<string>("en"), text.Required<string>("hi"));
        // Compares sets, so order and repetition are free: "{0} of {1}" goes with "{1}: {0}", but
        // not with "{0}".
        if (!Placeholders(english).SetEquals(Placeholders(hindi)))
        {
            throw text.Mistake("The two languages must have the same {0} placeholders.");
        }

        // The colon parts key from text in Ludo's lines.
        if (table == Ludo && (english + hindi).Contains(table.Separator))
        {
            throw text.Mistake("Ludo's tables cannot hold a colon.");
        }
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    private sealed record TableFormat(string Bundle, string English, string Hindi, char Separator, string LineBreak)
    {
        /// <summary>
        /// The text holds a line break as a backslash and an n, which becomes the table's own mark;
        /// for Ludo that is the same two characters.
        /// </summary>
        public string Line(XElement text, string language) =>
            text.Required<string>("key") + Separator + text.Required<string>(language).Replace("\\n", LineBreak);
    }
}
