/*
 * Turns one Clip element into tracks and time-sorted cues, and rejects it on loading if its timing
 * cannot work. ClipPlayback walks the cues by index and relies on their order. The name in Next is
 * only stored here; ClipSet checks it once all clips are read.
 */
using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>One keyframe animation: tracks that set values over time, and cues that fire at moments.</summary>
public sealed class Clip
{
    internal Clip(XElement element, AssetBundle bundle)
    {
        if (element.Name != "Clip")
        {
            throw element.Mistake($"Expected <Clip>, not <{element.Name}>.");
        }

        element.AllowOnly("name", "length", "loop", "next");
        Location = element.Location();
        Name = element.Required<string>("name");
        Loops = element.Optional("loop", false);
        Next = element.Optional<string?>("next", null);
        Tracks = [.. element.Elements("Track").SelectMany(track => ClipTrack.Read(track, bundle))];
        var cues = element.Elements().Where(child => child.Name != "Track");
        Cues = [.. cues.Select(cue => ClipCue.Read(cue, bundle)).OrderBy(cue => cue.At)];

        // A cue at "end" has an infinite time and is left out, and the appended 0 gives Max a
        // value for an empty clip. Keys up to 0.3 and a cue at 0.5 need 0.5 seconds, which is also
        // the default length.
        float needed = Tracks.Select(track => track.Length).Concat(Cues.Select(cue => cue.At)).Where(float.IsFinite).Append(0f).Max();
        Length = element.Optional("length", needed);
        if (Length < needed)
        {
            throw element.Mistake($"\"{Name}\" ends before its last key or cue.");
        }

        // While a clip loops, ClipPlayback never finishes it, so a next clip would not get its
        // turn.
        if (Loops && (Length == 0f || Next is not null))
        {
            throw element.Mistake($"\"{Name}\" loops, so it needs a length and cannot have a next clip.");
        }
    }

    public string Name { get; }

    /// <summary>Seconds for one pass.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>The clip that follows this one.</summary>
    public string? Next { get; }

    internal string? Location { get; }

    internal ClipTrack[] Tracks { get; }

    /// <summary>In order of time.</summary>
    internal ClipCue[] Cues { get; }
}
