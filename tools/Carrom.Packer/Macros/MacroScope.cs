using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>The names that an expression can see at one place, and what the enclosing part was given.</summary>
internal sealed record MacroScope(MacroLibrary Macros)
{
    public IReadOnlyDictionary<string, string> Variables { get; init; } = new Dictionary<string, string>();

    /// <summary>The expanded children of the part's use, waiting for their slots.</summary>
    public List<XElement> Slotted { get; init; } = [];

    /// <summary>Where the outermost enclosing part was used: that is the line an author can mend.</summary>
    public string? UseLocation { get; init; }

    public int Depth { get; init; }

    /// <summary>The element of the part that takes the use's children when the part has no slot for them: its first.</summary>
    public XElement? HandsChildrenTo { get; init; }

    public MacroScope With(string name, string value) => this with { Variables = new Dictionary<string, string>(Variables) { [name] = value } };

    public string Lookup(string name) =>
        Variables.TryGetValue(name, out string? value) ? value
        : Macros.Find("Constant", name) is { } constant ? new MacroScope(Macros).Interpolate(constant.Required<string>("value"))
        : throw new ContentException($"There is no parameter or constant \"{name}\".");

    public string Interpolate(string text) => Expression.Interpolate(text, Lookup);
}
