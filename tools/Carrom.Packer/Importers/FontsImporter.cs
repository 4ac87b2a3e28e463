using System.Text;

namespace Carrom.Packer;

/// <summary>Packs each &lt;Font&gt; of a file: a name for a pair of font files.</summary>
internal sealed class FontsImporter : Importer
{
    public override string Suffix => ".fonts.xml";

    public override IEnumerable<PackedAsset> Import(SourceFile source) =>
        source.Xml.Elements().Select(
            font => new PackedAsset(nameof(FontFace), font.Required<string>("name"), Encoding.UTF8.GetBytes(font.ToString())));
}
