using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>Something that happens at one moment of a clip.</summary>
internal abstract class ClipCue(XElement element)
{
    /// <summary>Seconds into the clip; infinite for "end", whatever the clip's length.</summary>
    public float At { get; } = (string?)element.Attribute("at") == "end" ? float.PositiveInfinity : element.Required<float>("at");

    public static ClipCue Read(XElement element, AssetBundle bundle) => element.Name.LocalName switch
    {
        "Event" => new EventCue(element),
        "Sound" => new SoundCue(element, bundle),
        var other => throw element.Mistake($"A clip holds <Track>, <Event> and <Sound>, not <{other}>."),
    };

    public abstract void Fire(Animator animator);

    public virtual void Validate(Animator animator) { }
}
