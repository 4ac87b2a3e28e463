/*
 * Turns an XML tree with macros into plain XML by recursion: Expand handles one element and
 * ExpandChildren its child nodes, and both return the nodes that the caller puts in their place. A
 * use of a part is evaluated, children included, in the caller's scope before ExpandPart walks the
 * part's body in a new one. Scopes are copied rather than changed, except for the Slotted list,
 * which the copies share and TakeSlotted empties.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Expands parts, slots, repeats, conditions, styles and expressions into plain XML; see docs/content.md.</summary>
public sealed class MacroExpander(MacroLibrary shared)
{
    private const int DeepestNesting = 40;
    private const string Required = "?";

    public XElement Expand(XElement root)
    {
        // Definitions are gathered from the whole tree first, so a use may come before its
        // definition. Their own library keeps them out of the shared one.
        var library = new MacroLibrary(shared);
        root.Descendants().Where(MacroLibrary.IsDefinition).ToList().ForEach(library.Add);
        return Expand(root, new MacroScope(library)).OfType<XElement>().Single();
    }

    private static List<XNode> ExpandChildren(XElement element, MacroScope scope)
    {
        var nodes = new List<XNode>();
        foreach (var node in element.Nodes())
        {
            if (node is XText text)
            {
                nodes.Add(new XText(scope.Interpolate(text.Value)));
            }
            else if (node is XElement { Name.LocalName: "Let" } let)
            {
                // Each attribute sees the ones before it, and the new scope holds only for the
                // siblings that follow.
                scope = let.OwnAttributes().Aggregate(scope, (known, item) => known.With(item.Name.LocalName, Evaluate(let, item.Value, known)));
            }
            else if (node is XElement child && !MacroLibrary.IsDefinition(child))
            {
                nodes.AddRange(Expand(child, scope));
            }
        }

        return nodes;
    }

    private static string Evaluate(XElement element, string text, MacroScope scope) =>
        ContentException.At(scope.UseLocation ?? element.Location(), () => scope.Interpolate(text));

    private static List<XNode> Expand(XElement source, MacroScope scope) => ContentException.At(scope.UseLocation ?? source.Location(), () =>
    {
        // Tested before anything else is evaluated, so a part may use itself under a condition
        // that turns false at some depth.
        if (source.Attribute("if") is { } condition && !Expression.IsTrue(scope.Interpolate(condition.Value)))
        {
            return [];
        }

        if (source.Name == "Component")
        {
            source = new XElement(scope.Interpolate(source.Required<string>("is")), source.Attributes().Where(a => a.Name != "is"), source.Nodes());
        }

        var part = scope.Macros.Find("Part", source.Name.LocalName);
        // A part with a style parameter receives the style as that parameter's value. Otherwise
        // styles are applied here, early enough to fill the part's parameters.
        var element = WithAttributesEvaluated(source, scope, appliesStyles: part?.Attribute("style") is null);
        switch (source.Name.LocalName)
        {
            case "Repeat":
                return ExpandRepeat(source, element, scope);
            case "Slot":
                return TakeSlotted(scope.Slotted, (string?)element.Attribute("name"));
            default:
                element.Add(ExpandChildren(source, scope));
                if (source == scope.HandsChildrenTo)
                {
                    // The children must be in place before ExpandPart runs, since this element may
                    // be a part whose own slots take them.
                    element.Add(TakeSlotted(scope.Slotted, null));
                }

                return part is null ? [element] : ExpandPart(part, element, scope);
        }
    });

    private static XElement WithAttributesEvaluated(XElement source, MacroScope scope, bool appliesStyles)
    {
        var element = new XElement(source.Name);
        foreach (var attribute in source.Attributes().Where(attribute => attribute.Name != "if"))
        {
            // An expression that comes to nothing leaves its attribute out, which is how a part has optional ones.
            string value = scope.Interpolate(attribute.Value);
            element.SetAttributeValue(attribute.Name, value.Length > 0 || attribute.Value.Length == 0 ? value : null);
        }

        element.SetAttributeValue(ContentXml.SourceAttribute, scope.UseLocation ?? source.Location());

        // With a colon it is a drawing's own inline style.
        if (appliesStyles && element.Attribute("style") is { } styles && !styles.Value.Contains(':'))
        {
            styles.Remove();
            ApplyStyles(element, styles.Value, scope);
        }

        return element;
    }

    private static void ApplyStyles(XElement element, string names, MacroScope scope)
    {
        // The element's own attributes win, then the later styles.
        foreach (string name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Reverse())
        {
            var style = scope.Macros.Find("Style", name) ?? throw new ContentException($"There is no style \"{name}\".");
            // The new scope lets a style see constants, but no variables of the place that uses
            // it.
            var values = WithAttributesEvaluated(style, new MacroScope(scope.Macros), appliesStyles: true).OwnAttributes();
            element.Add(values.Where(value => value.Name != "id" && element.Attribute(value.Name) is null).ToList());
        }
    }

    private static List<XNode> ExpandRepeat(XElement source, XElement repeat, MacroScope scope)
    {
        repeat.AllowOnly("var", "index", "in", "from", "to", "count");
        var (variable, index) = (repeat.Optional("var", "i"), repeat.Optional("index", "index"));
        int from = repeat.Optional("from", 0);
        // A list wins over a range, and count over to, which is inclusive: from 2 to 4 gives 4 - 2
        // + 1 = 3 passes. Empty items are kept, so "a;;b" makes three passes as well.
        var values = repeat.Attribute("in")?.Value.Split(';', StringSplitOptions.TrimEntries)
            ?? Enumerable.Range(from, repeat.Optional<int?>("count", null) ?? (repeat.Required<int>("to") - from + 1)).Select(Text);
        return [.. values.SelectMany((value, position) => ExpandChildren(source, scope.With(index, Text(position)).With(variable, value)))];

        static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
    }

    private static List<XNode> TakeSlotted(List<XElement> waiting, string? slot)
    {
        // Each child is taken once, so a second slot of the same name finds none. Its slot
        // attribute goes too, or a part that the child is handed on to would match it against its
        // own slots.
        var taken = waiting.FindAll(child => (string?)child.Attribute("slot") == slot);
        waiting.RemoveAll(taken.Contains);
        taken.Attributes("slot").Remove();
        return [.. taken];
    }

    private static List<XNode> ExpandPart(XElement part, XElement use, MacroScope outer)
    {
        // The outermost part is entered from depth 0, so 41 may nest and the 42nd stops here.
        if (outer.Depth > DeepestNesting)
        {
            throw new ContentException($"The part \"{use.Name.LocalName}\" contains itself.");
        }

        var scope = new MacroScope(outer.Macros) { Slotted = [.. use.Elements()], UseLocation = use.Location(), Depth = outer.Depth + 1 };
        // Parameters are bound in order, so a default may refer to earlier ones. Each is removed
        // from the use, which leaves only the rest for WithRestOnRoot.
        foreach (var parameter in part.OwnAttributes().Where(attribute => attribute.Name != "id"))
        {
            string value = (string?)use.Attribute(parameter.Name)
                ?? (parameter.Value == Required ? use.Required<string>(parameter.Name.LocalName) : scope.Interpolate(parameter.Value));
            scope = scope.With(parameter.Name.LocalName, value);
            use.Attribute(parameter.Name)?.Remove();
        }

        var body = WithRestOnRoot(part, use);
        // The root is looked up in body, which may be a copy, because Expand compares it by
        // reference.
        var nodes = ExpandChildren(body, scope with { HandsChildrenTo = HasDefaultSlot(body) ? null : RootOf(body) });
        // Children without a slot name may still wait here, as when the unnamed slot stood under a
        // false condition. Any child left after this has no place and is a mistake.
        nodes.OfType<XElement>().FirstOrDefault()?.Add(TakeSlotted(scope.Slotted, null));
        return scope.Slotted is [var stray, ..] ? throw stray.Mistake($"The part \"{use.Name.LocalName}\" has no such slot.") : nodes;
    }

    private static bool HasDefaultSlot(XElement body) => body.Descendants("Slot").Any(slot => slot.Attribute("name") is null);

    private static XElement? RootOf(XElement body) => body.Elements().FirstOrDefault(element => element.Name.LocalName != "Let");

    // What the use says beyond the parameters goes to the part's first element, which may be a part in turn; so do its children
    // when the part has no slot for them.
    private static XElement WithRestOnRoot(XElement part, XElement use)
    {
        if (!use.OwnAttributes().Any())
        {
            return part;
        }

        // The definition serves other uses too, so a copy is changed. The values are already
        // evaluated and the body is interpolated again, hence the escaping.
        var body = new XElement(part);
        var root = RootOf(body)!;
        foreach (var attribute in use.OwnAttributes())
        {
            root.SetAttributeValue(attribute.Name, Expression.Escape(attribute.Value));
        }

        return body;
    }
}
