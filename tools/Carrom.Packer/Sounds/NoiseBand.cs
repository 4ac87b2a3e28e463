using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Noise through a resonant filter whose cutoff can glide by some semitones: air, slides, shakers and ticks.</summary>
internal sealed record NoiseBand(FilterKind Filter, double Cutoff, double Glide, double Resonance)
{
    // Brings filtered noise near the loudness of a tone of the same gain.
    private const double Level = 2.5;

    public static void Add(XElement layer, Cue cue, Track track, Random random)
    {
        layer.AllowOnly([.. Cue.Attributes, .. Envelope.Attributes, "filter", "cutoff", "glide", "resonance"]);
        var band = new NoiseBand(
            layer.Optional("filter", FilterKind.Band),
            layer.Required<Pitch>("cutoff").Hertz * Pitch.Ratio(cue.Semitones),
            layer.Optional("glide", 0.0),
            Math.Max(0.1, layer.Optional("resonance", 1.0)));
        band.Add(track, cue, Envelope.Of(layer, cue, defaultAttack: 0.002), random);
    }

    // A state-variable filter, which stays stable while its cutoff moves.
    public void Add(Track track, Cue cue, Envelope envelope, Random random)
    {
        var samples = track.Stretch(cue.At, envelope.Seconds);
        double damping = 1 / Resonance;
        double glideStep = Pitch.Ratio(Glide / samples.Length);
        double cutoff = Cutoff;
        double bandState = 0;
        double lowState = 0;
        for (int i = 0; i < samples.Length; i++, cutoff *= glideStep)
        {
            double tuning = Math.Tan(Math.PI * Math.Min(cutoff, Track.HighestHertz) / Track.Rate);
            double noise = (random.NextDouble() * 2) - 1;
            double high = (noise - ((damping + tuning) * bandState) - lowState) / (1 + (tuning * (tuning + damping)));
            double band = (tuning * high) + bandState;
            double low = (tuning * band) + lowState;
            (bandState, lowState) = ((2 * band) - bandState, (2 * low) - lowState);
            double passed = Filter switch { FilterKind.Low => low, FilterKind.High => high / Level, _ => band * Math.Sqrt(damping) };
            samples[i] += (float)(passed * Level * cue.Gain * envelope.At((double)i / Track.Rate));
        }
    }
}
