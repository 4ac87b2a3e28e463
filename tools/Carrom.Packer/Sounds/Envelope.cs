using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>The loudness of a held layer over time: it swells, holds for the rest of its length and dies away.</summary>
internal readonly record struct Envelope(double Attack, double Length, double Release)
{
    public static readonly string[] Attributes = ["attack", "length", "release"];

    public double Seconds => Length + Release;

    public static Envelope Of(XElement layer, Cue cue, double defaultAttack)
    {
        // Shorter edges would click.
        double attack = Math.Max(0.0005, layer.Optional("attack", defaultAttack));
        double release = Math.Max(0.005, layer.Optional("release", 0.1));
        return new Envelope(attack, layer.Optional("length", cue.NoteSeconds ?? attack), release);
    }

    public double At(double seconds)
    {
        double rise = Math.Min(1, seconds / Attack);
        double fall = Math.Clamp((Seconds - seconds) / Release, 0, 1);
        return rise * rise * (3 - (2 * rise)) * fall * fall * fall;
    }
}
