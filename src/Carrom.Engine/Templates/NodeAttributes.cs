/*
 * Reads the placement and state of a node from its template element. TemplateBuilder calls Apply
 * once for each node it makes, and uses Names to tell these attributes from those meant for a
 * component on the same element. Absent attributes have defaults, such as a centred anchor and
 * pivot, a scale of one and an active node.
 */
using System.Collections.Frozen;
using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>The attributes of a template element that describe its node.</summary>
internal static class NodeAttributes
{
    /// <summary>
    /// An attribute that Apply reads must be listed here too, or on an element that is also a
    /// component it would be looked up as a member of that component.
    /// </summary>
    public static readonly FrozenSet<string> Names =
        ["name", "at", "size", "anchor", "pivot", "inset", "scale", "rotation", "active", "tag", "layer"];

    public static void Apply(XElement element, Node node)
    {
        (node.AnchorMin, node.AnchorMax) = ParseAnchor(element.Optional("anchor", "centre"));
        node.Pivot = ParsePoint(element.Optional("pivot", "centre"));
        if (element.Optional<Edges?>("inset", null) is { } inset)
        {
            // Insets count inward from each side, so right and top are negated: left 10, right 20,
            // top 30 and bottom 40 give the offsets (10, 40) and (-20, -30).
            node.SetOffsets(new Vector2(inset.Left, inset.Bottom), -new Vector2(inset.Right, inset.Top));
        }

        // Position and size are added, not assigned, so that they adjust what the inset has set
        // instead of replacing it.
        node.AnchoredPosition += element.Optional("at", Vector2.Zero);
        node.SizeDelta += element.Optional("size", Vector2.Zero);
        node.Scale = element.Optional("scale", Vector2.One);
        node.Rotation = element.Optional("rotation", 0f);
        node.Active = element.Optional("active", true);
        node.Tag = element.Optional("tag", "");
        node.Layer = element.Optional("layer", 0);
    }

    // One point, or two (separated by a space) for a node that stretches between them.
    private static (Vector2 Min, Vector2 Max) ParseAnchor(string text) => text.Split(' ') switch
    {
        ["fill"] => (Vector2.Zero, Vector2.One),
        [var a, var b] => (Vector2.Min(ParsePoint(a), ParsePoint(b)), Vector2.Max(ParsePoint(a), ParsePoint(b))),
        _ => (ParsePoint(text), ParsePoint(text)),
    };

    /// <summary>
    /// Points are fractions with y upward, so "top-left" is (0, 1). Text that is none of the names
    /// is parsed as a vector.
    /// </summary>
    internal static Vector2 ParsePoint(string text) => text switch
    {
        "top-left" => new(0f, 1f),
        "top" => new(0.5f, 1f),
        "top-right" => new(1f, 1f),
        "left" => new(0f, 0.5f),
        "centre" => new(0.5f, 0.5f),
        "right" => new(1f, 0.5f),
        "bottom-left" => new(0f, 0f),
        "bottom" => new(0.5f, 0f),
        "bottom-right" => new(1f, 0f),
        _ => ContentValues.Parse<Vector2>(text),
    };
}
