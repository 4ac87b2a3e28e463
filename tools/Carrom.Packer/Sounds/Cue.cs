using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>When, how loud and how high a layer plays, as the elements around it have decided.</summary>
internal sealed record Cue(double At = 0, double Gain = 1, double Semitones = 0)
{
    /// <summary>The attributes that every element of a recipe takes.</summary>
    public static readonly string[] Attributes = ["at", "gain", "transpose"];

    /// <summary>The note of an enclosing tune, which replaces a layer's own pitch.</summary>
    public Pitch? Note { get; init; }

    /// <summary>How long that note lasts, for layers with no length of their own.</summary>
    public double? NoteSeconds { get; init; }

    public Cue Shifted(double seconds, double gain, double semitones) =>
        this with { At = At + seconds, Gain = Gain * gain, Semitones = Semitones + semitones };

    public Cue Within(XElement element) =>
        Shifted(element.Optional("at", 0.0), element.Optional("gain", 1.0), element.Optional("transpose", 0.0));

    public double HertzOf(XElement layer) => (Note ?? layer.Required<Pitch>("pitch")).Hertz * Pitch.Ratio(Semitones);
}
