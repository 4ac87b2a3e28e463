/*
 * Splits a file into templates and serialises each as compact XML, one at a time as the caller
 * enumerates them. A template without a name takes the source's.
 */
using System.Text;
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Packs one &lt;Template&gt;, named after its file, or the named ones of a &lt;Templates&gt; file.</summary>
internal sealed class TemplateImporter : Importer
{
    public override string Suffix => ".xml";

    public override IEnumerable<PackedAsset> Import(SourceFile source)
    {
        foreach (var template in source.Xml.Name == "Templates" ? source.Xml.Elements() : [source.Xml])
        {
            if (template.Name != "Template")
            {
                throw template.Mistake($"Expected <Template>, not <{template.Name}>.");
            }

            string name = template.Optional("name", source.Name);
            // Name and area are written onto the element before it is serialised, so the packed
            // XML carries both, even where the name came from the file.
            template.SetAttributeValue("name", name);
            template.SetAttributeValue(Template.AreaAttribute, source.Area);
            yield return new PackedAsset(nameof(Template), name, Encoding.UTF8.GetBytes(template.ToString(SaveOptions.DisableFormatting)));
        }
    }
}
