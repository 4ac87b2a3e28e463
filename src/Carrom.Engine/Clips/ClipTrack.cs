using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>The keys of one property of one node, which is found by its path from the animator.</summary>
internal sealed class ClipTrack
{
    private readonly string _property;
    private readonly bool _isLate;
    private readonly string? _location;
    private readonly Func<Node, Action<float>?> _bind;

    private ClipTrack(XElement element, string property, string keysText, AssetBundle bundle)
    {
        var keys = ClipKey.ParseAll(keysText);
        Path = element.Optional("path", ".");
        Length = keys[^1].Time;
        _property = property;
        _isLate = element.Optional("late", false);
        _location = element.Location();
        _bind = new TrackBinder(keys, bundle).For(property);
    }

    public string Path { get; }

    public float Length { get; }

    /// <summary>Reads the tracks of an element: one as property="x" keys="…", or any number as x="…".</summary>
    public static List<ClipTrack> Read(XElement element, AssetBundle bundle) => ContentException.At(element.Location(), () =>
    {
        var tracks = element.OwnAttributes()
            .Where(attribute => attribute.Name.LocalName is not ("path" or "late" or "keys"))
            .Select(attribute => attribute.Name == "property"
                ? new ClipTrack(element, attribute.Value, element.Required<string>("keys"), bundle)
                : new ClipTrack(element, attribute.Name.LocalName, attribute.Value, bundle))
            .ToList();
        return tracks.Count > 0 ? tracks : throw new ContentException("<Track> names no property.");
    });

    /// <summary>What shows the track at a time on a node; null if the node lacks the component.</summary>
    public Action<float>? Bind(Node node) => _bind(node);

    public void Validate(Node root) => ContentException.At(_location, () =>
    {
        var node = _isLate ? root.TryFind(Path) : root.Find(Path);
        if (node is not null && Bind(node) is null && !_isLate)
        {
            throw new ContentException($"No component of {node} has \"{_property}\".");
        }
    });
}
