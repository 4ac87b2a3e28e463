/*
 * Resolves a sound while its clip is loading and plays it when the cue fires, at a volume and
 * pitch of 1 unless the element says otherwise.
 */
using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>Plays a sound once.</summary>
internal sealed class SoundCue : ClipCue
{
    private readonly SoundClip _sound;
    private readonly float _volume;
    private readonly float _pitch;

    public SoundCue(XElement element, AssetBundle bundle)
        : base(element)
    {
        element.AllowOnly("at", "clip", "volume", "pitch");
        // Resolved here and not in Fire, so an unknown sound fails the load.
        _sound = ContentException.At(element.Location(), () => bundle.Resolve<SoundClip>(element.Required<string>("clip")));
        _volume = element.Optional("volume", 1f);
        _pitch = element.Optional("pitch", 1f);
    }

    public override void Fire(Animator animator) => Audio.Play(_sound, _volume, _pitch);
}
