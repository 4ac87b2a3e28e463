/*
 * Builds a self-contained SVG document from a piece of content XML and packs it as a sprite. The
 * constructor does the checking: it tests size and border, gathers the shared definitions that the
 * art refers to, and converts the elements into the SVG namespace through ToSvg. Pack then only
 * serialises the finished document, has SvgRasteriser draw it and adds the border and scale. A
 * drawing does not change after construction, which lets its callers pack several at once.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>The checked art of one sprite, as a document of its own that holds just the shared definitions it uses.</summary>
internal sealed partial class SvgDrawing
{
    private const float LongestSide = 4096f;
    private const int ColorMatrixColumns = 5;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// These describe the sprite rather than the drawing, so they are kept off the root of the SVG
    /// document.
    /// </summary>
    private static readonly FrozenSet<string> SpriteAttributes = ["name", "size", "border", "pixelsPerUnit"];

    // The renderer skips what it does not know, which would turn a misspelt part into a silent hole.
    private static readonly FrozenSet<string> KnownElements =
    [
        "svg", "g", "defs", "use", "symbol", "title", "desc", "style", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon",
        "linearGradient", "radialGradient", "stop", "pattern", "clipPath", "mask", "marker", "filter",
    ];

    /// <summary>
    /// Taken from the art, because _document is built anew and has no line information of its own.
    /// </summary>
    private readonly string? _location;
    private readonly Vector2 _size;
    private readonly Edges _border;
    private readonly float _pixelsPerUnit;
    private readonly XElement _document;

    public SvgDrawing(XElement art, Vector2 size, string viewBox, Dictionary<string, XElement> shared)
    {
        _location = art.Location();
        _size = size;
        _border = art.Optional("border", default(Edges));
        _pixelsPerUnit = art.Optional("pixelsPerUnit", Screen.UnitsPerWorldUnit);
        // Both bounds are inclusive, and a side that is NaN fails the pattern too.
        if (size is not { X: >= 1f and <= LongestSide, Y: >= 1f and <= LongestSide })
        {
            throw art.Mistake($"A sprite's sides must be from 1 to {LongestSide} units long.");
        }

        if (_border.Total.X > size.X || _border.Total.Y > size.Y)
        {
            throw art.Mistake("The border is larger than the sprite.");
        }

        _document = new XElement(
            Svg + "svg",
            art.OwnAttributes().Where(attribute => !SpriteAttributes.Contains(attribute.Name.LocalName)),
            new XElement(Svg + "defs", DefinitionsUsedBy(art, shared).Select(ToSvg)),
            art.Elements().Select(ToSvg));
        // SetAttributeValue adds or overwrites, so the root agrees with the checked size even if
        // the art brought a width, height or viewBox along.
        _document.SetAttributeValue("width", size.X);
        _document.SetAttributeValue("height", size.Y);
        _document.SetAttributeValue("viewBox", viewBox);
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point in every culture: "-12.5 -10 25 20".
    /// </summary>
    public static string ViewBox(Vector2 corner, Vector2 size) => FormattableString.Invariant($"{corner.X} {corner.Y} {size.X} {size.Y}");

    /// <summary>The elements that have an id; of several with the same, as a part used twice leaves them, the first.</summary>
    public static Dictionary<string, XElement> ById(IEnumerable<XElement> elements) =>
        elements.Attributes("id").DistinctBy(id => id.Value).ToDictionary(id => id.Value, id => id.Parent!);

    public PackedAsset Pack(string name) => ContentException.At(_location, () =>
    {
        var file = SvgRasteriser.Rasterise(_document.ToString(SaveOptions.DisableFormatting), _size);
        return new PackedAsset(nameof(Sprite), name, (file with { Border = _border, PixelsPerUnit = _pixelsPerUnit }).ToBytes());
    });

    /// <summary>
    /// Follows references through a list that grows while it is walked. If the art names "a" and
    /// the shared "a" names "b", the list becomes art, a, b, and the result is a, b.
    /// </summary>
    private static List<XElement> DefinitionsUsedBy(XElement art, Dictionary<string, XElement> shared)
    {
        // Starting with the art's own ids lets a local definition win over a shared one of the
        // same name. Since an id can be added only once, definitions that refer to each other do
        // not loop.
        var known = ById(art.Descendants()).Keys.ToHashSet();
        List<XElement> users = [art];
        for (int i = 0; i < users.Count; i++)
        {
            foreach (var attribute in users[i].DescendantsAndSelf().Attributes())
            {
                if (IdNamedBy(attribute) is { } id && known.Add(id))
                {
                    users.Add(shared.GetValueOrDefault(id) ?? throw attribute.Parent!.Mistake($"Nothing has the id \"{id}\"."));
                }
            }
        }

        // The first entry is the art itself, which the constructor adds separately.
        return users[1..];
    }

    /// <summary>
    /// Going by the local name accepts both href and xlink:href. "#glow" and "url(#glow)" both give
    /// "glow"; other values give null.
    /// </summary>
    private static string? IdNamedBy(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#')
        : UrlReference().Match(attribute.Value) is { Success: true } match ? match.Groups[1].Value
        : null;

    /// <summary>
    /// Rebuilds the element and, recursively, its children in the SVG namespace, since content
    /// files may leave it out. Nodes that are not elements, such as text, are carried over as they
    /// are. Names that start with "fe" pass without being listed, which covers the filter
    /// primitives.
    /// </summary>
    private static XElement ToSvg(XElement element)
    {
        string name = element.Name.LocalName;
        if (!KnownElements.Contains(name) && !name.StartsWith("fe", StringComparison.Ordinal))
        {
            throw element.Mistake(name == "text" ? "Art holds no <text>: use a label." : $"Art cannot hold <{name}>.");
        }

        var children = element.Nodes().Select(node => node is XElement child ? ToSvg(child) : node);
        var converted = new XElement(Svg + name, element.OwnAttributes(), children);
        // A missing type counts as "matrix", the default in SVG; the other types have values that
        // are not laid out in rows of five.
        if (name == "feColorMatrix" && element.Optional("type", "matrix") == "matrix" && converted.Attribute("values") is { } matrix)
        {
            // In the row "0 0 0 0 0.5" only the fifth cell is an offset, and it becomes 0.5 / 255
            // = 0.001960784.
            matrix.Value = ContentException.At(element.Location(), () => WithOffsetsScaledDown(matrix.Value));
        }

        return converted;
    }

    // Svg.Skia multiplies the last column of a colour matrix by 255, though Skia takes it from 0 to 1 as SVG does.
    private static string WithOffsetsScaledDown(string matrix) => string.Join(
        ' ',
        matrix.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select((cell, i) => ContentValues.Parse<float>(cell) / (i % ColorMatrixColumns == ColorMatrixColumns - 1 ? byte.MaxValue : 1))
            .Select(cell => cell.ToString("F9", CultureInfo.InvariantCulture)));

    [GeneratedRegex(@"url\(\s*#([^)\s]+)\s*\)")]
    private static partial Regex UrlReference();
}
