using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>Reads the XML that the packer has expanded, in which every element says where in the sources it came from.</summary>
public static class ContentXml
{
    /// <summary>The attribute that holds an element's source file and line.</summary>
    public const string SourceAttribute = "_src";

    public static XElement Parse(ReadOnlyMemory<byte> bytes) => XElement.Load(new MemoryStream(bytes.ToArray()));

    public static string? Location(this XElement element) => (string?)element.Attribute(SourceAttribute);

    /// <summary>The attributes that the author wrote.</summary>
    public static IEnumerable<XAttribute> OwnAttributes(this XElement element) =>
        element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration && !attribute.Name.LocalName.StartsWith('_'));

    public static T Required<T>(this XElement element, string name) =>
        element.Attribute(name) is { } attribute
            ? ContentException.At(element.Location(), () => ContentValues.Parse<T>(attribute.Value))
            : throw element.Mistake($"<{element.Name.LocalName}> needs \"{name}\".");

    public static T Optional<T>(this XElement element, string name, T fallback) =>
        element.Attribute(name) is null ? fallback : element.Required<T>(name);

    /// <summary>Fails on an attribute that is not one of these, so that a misspelling cannot pass silently.</summary>
    public static void AllowOnly(this XElement element, params IReadOnlyCollection<string> names)
    {
        if (element.OwnAttributes().FirstOrDefault(attribute => !names.Contains(attribute.Name.LocalName)) is { } unknown)
        {
            throw element.Mistake($"<{element.Name.LocalName}> has no \"{unknown.Name}\"; it takes {string.Join(", ", names)}.");
        }
    }

    public static ContentException Mistake(this XElement element, string problem) => new(problem, element.Location());
}
