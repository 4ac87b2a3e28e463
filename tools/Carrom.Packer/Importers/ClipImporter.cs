/*
 * Splits a file into clip sets, each serialised as compact XML in UTF-8. It is an iterator, so a
 * wrong element is reported only when the caller reaches it.
 */
using System.Text;
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Packs one &lt;ClipSet&gt;, named after its file, or the named ones of a &lt;Clips&gt; file.</summary>
internal sealed class ClipImporter : Importer
{
    public override string Suffix => ".clips.xml";

    public override IEnumerable<PackedAsset> Import(SourceFile source)
    {
        foreach (var set in source.Xml.Name == "Clips" ? source.Xml.Elements() : [source.Xml])
        {
            if (set.Name != "ClipSet")
            {
                throw set.Mistake($"Expected <ClipSet>, not <{set.Name}>.");
            }

            // Cuts the whole suffix off the file name, so "hud.clips.xml" gives "hud".
            string name = set.Optional("name", source.FileName[..^Suffix.Length]);
            yield return new PackedAsset(nameof(ClipSet), name, Encoding.UTF8.GetBytes(set.ToString(SaveOptions.DisableFormatting)));
        }
    }
}
