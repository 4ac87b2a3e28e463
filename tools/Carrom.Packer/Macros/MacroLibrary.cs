/*
 * Keeps definitions by element name and id together, so a Part and a Style may share an id. Add
 * checks for duplicates in its own library only, while Find goes on to the outer one.
 */
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Parts, styles and constants by id: those of all *.parts.xml files, or one file's own on top of them.</summary>
public sealed class MacroLibrary(MacroLibrary? outer = null)
{
    public const string Suffix = ".parts.xml";

    private readonly Dictionary<(string Kind, string Id), XElement> _definitions = [];

    public static bool IsDefinition(XElement element) => element.Name.LocalName is "Part" or "Style" or "Constant";

    public void AddAll(XElement library)
    {
        foreach (var element in library.Elements())
        {
            Add(IsDefinition(element) ? element : throw element.Mistake("A parts file holds only <Part>, <Style> and <Constant>."));
        }
    }

    public void Add(XElement definition)
    {
        var key = (definition.Name.LocalName, definition.Required<string>("id"));
        if (!_definitions.TryAdd(key, definition))
        {
            throw definition.Mistake($"{_definitions[key].Location()} defines this id too.");
        }
    }

    /// <summary>
    /// The library's own definition is tried first, so a file can replace a shared one for itself;
    /// null means that no level has it.
    /// </summary>
    public XElement? Find(string kind, string id) => _definitions.GetValueOrDefault((kind, id)) ?? outer?.Find(kind, id);
}
