namespace Carrom.Engine;

/// <summary>A named font in both weights, so that a label keeps its weight when a language gives it another font.</summary>
public sealed class FontFace : Asset
{
    public const string DefaultName = "Default";

    private static readonly PerGame<FontFace> DefaultFace = new(static () =>
        GameLoop.Current.Host.Package?.Resolve<FontFace>(DefaultName) ?? new FontFace(DefaultName, SystemFonts.Plain, SystemFonts.Plain));

    private readonly Typeface _bold;
    private readonly Typeface _regular;

    public FontFace(AssetData data)
        : base(data.Name)
    {
        var font = ContentXml.Parse(data.Bytes);
        font.AllowOnly("name", "bold", "regular", "legacyEncoded");
        _bold = data.Bundle.Resolve<FontFile>(font.Required<string>("bold")).Typeface;
        _regular = data.Bundle.Resolve<FontFile>(font.Required<string>("regular")).Typeface;
        IsLegacyEncoded = font.Optional("legacyEncoded", false);
    }

    internal FontFace(string name, Typeface bold, Typeface regular)
        : base(name)
    {
        _bold = bold;
        _regular = regular;
    }

    /// <summary>The font of labels that name none; the system's in a game without content.</summary>
    public static FontFace Default
    {
        get => DefaultFace.Value;
        internal set => DefaultFace.Value = value;
    }

    /// <summary>Whether the font keeps its Devanagari in the places of Latin letters, so that text must be converted for it.</summary>
    public bool IsLegacyEncoded { get; }

    internal Typeface this[FontWeight weight] => weight == FontWeight.Bold ? _bold : _regular;
}
