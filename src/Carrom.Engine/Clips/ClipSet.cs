/*
 * Loads the clips of one asset, keyed by name, and checks the names by which they refer to each
 * other. The constructor adds all clips before it follows the default and next names, so a clip
 * may name one that stands after it. An unknown name therefore fails the load instead of the
 * playing.
 */
namespace Carrom.Engine;

/// <summary>The named clips that one <see cref="Animator"/> can play.</summary>
public sealed class ClipSet : Asset
{
    private readonly OrderedDictionary<string, Clip> _clips = [];

    public ClipSet(AssetData data)
        : base(data.Name)
    {
        var root = ContentXml.Parse(data.Bytes);
        root.AllowOnly("name", "default");
        foreach (var element in root.Elements())
        {
            var clip = new Clip(element, data.Bundle);
            if (!_clips.TryAdd(clip.Name, clip))
            {
                throw element.Mistake($"{this} has two clips \"{clip.Name}\".");
            }
        }

        Default = Follow(root.Optional<string?>("default", null), root.Location());
        // Only a check, so the result is dropped: Animator looks the next clip up by name when
        // this one ends.
        foreach (var clip in Clips)
        {
            Follow(clip.Next, clip.Location);
        }
    }

    public IReadOnlyList<Clip> Clips => _clips.Values;

    /// <summary>The clip that plays whenever the animator becomes live.</summary>
    public Clip? Default { get; }

    public Clip this[string name] => TryGet(name) ?? throw new ContentException($"{this} has no clip \"{name}\".");

    public Clip? TryGet(string name) => _clips.GetValueOrDefault(name);

    private Clip? Follow(string? name, string? location) => name is null ? null : ContentException.At(location, () => this[name]);
}
