namespace Carrom.Engine;

/// <summary>What a parameter marked with <see cref="ContentNameAttribute"/> names.</summary>
public enum ContentKind
{
    /// <summary>A bundle's path.</summary>
    Bundle,

    /// <summary>An asset of the kind that the method's type argument gives.</summary>
    Asset,
    Template,
    Sprite,
    SoundClip,
    TextAsset,
    FontFace,

    /// <summary>A clip of some <see cref="ClipSet"/>.</summary>
    Clip,

    /// <summary>A key of a language table.</summary>
    Text,
}

/// <summary>
/// Marks a parameter that names content. The packer reads the game's code and checks every constant passed to one against the
/// packed content, failing the build at the line of the call; a name made while the game runs is left to the test that plays it.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class ContentNameAttribute(ContentKind kind) : Attribute
{
    public ContentKind Kind { get; } = kind;

    /// <summary>The bundle that must hold the asset, or the language table's; any bundle when neither this nor <see cref="BundleFrom"/> says.</summary>
    public string? Bundle { get; init; }

    /// <summary>The parameter that names the bundle, or "this" for the bundle that the method is called on.</summary>
    public string? BundleFrom { get; init; }

    /// <summary>For a text key: the table's <see cref="TextAsset"/> in <see cref="Bundle"/>, whose lines are a key, the separator and the text.</summary>
    public string? Table { get; init; }

    public char Separator { get; init; } = '=';
}
