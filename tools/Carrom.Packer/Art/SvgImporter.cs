/*
 * Takes the design size from the root's width and height, and lets the view box start at the
 * origin unless the file sets one. With no shared definitions, references must resolve within the
 * file.
 */
namespace Carrom.Packer;

/// <summary>Packs an SVG file as one sprite, named after the file.</summary>
internal sealed class SvgImporter : Importer
{
    public override string Suffix => ".svg";

    public override bool IsSlow => true;

    public override IEnumerable<PackedAsset> Import(SourceFile source)
    {
        var svg = source.Xml;
        var size = new Vector2(svg.Required<float>("width"), svg.Required<float>("height"));
        var drawing = new SvgDrawing(svg, size, svg.Optional("viewBox", SvgDrawing.ViewBox(Vector2.Zero, size)), shared: []);
        return [drawing.Pack(source.Name)];
    }
}
