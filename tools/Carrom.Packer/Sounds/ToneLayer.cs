using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>A held note, from a flute to brass, that can glide; like a blown note it grows brighter as it grows louder.</summary>
internal static class ToneLayer
{
    private const int MostHarmonics = 16;
    private const double VibratoHertz = 5.5;
    private const double VibratoOnsetSeconds = 0.25;
    private const double BrightestRollOff = 0.85;

    public static void Add(XElement layer, Cue cue, Track track)
    {
        layer.AllowOnly([.. Cue.Attributes, .. Envelope.Attributes, "pitch", "glide", "brightness", "vibrato"]);
        var envelope = Envelope.Of(layer, cue, defaultAttack: 0.02);
        double hertz = cue.HertzOf(layer);
        double glide = layer.Optional("glide", 0.0);
        double vibrato = layer.Optional("vibrato", 0.0);
        double rollOff = BrightestRollOff * Math.Clamp(layer.Optional("brightness", 0.3), 0, 1);
        int harmonics = Math.Min(MostHarmonics, (int)(Track.HighestHertz / (hertz * Pitch.Ratio(Math.Max(0, glide)))));

        var samples = track.Stretch(cue.At, envelope.Seconds);
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double seconds = (double)i / Track.Rate;
            double level = envelope.At(seconds);
            double waver = vibrato * Math.Min(1, seconds / VibratoOnsetSeconds) * Math.Sin(Math.Tau * VibratoHertz * seconds);
            phase += Math.Tau * hertz * Pitch.Ratio((glide * i / samples.Length) + waver) / Track.Rate;
            samples[i] += (float)(cue.Gain * level * Wave(phase, harmonics, rollOff * (0.5 + (0.5 * level))));
        }
    }

    // Each harmonic is weaker than the one below by the roll-off; the sum has the power of one sine.
    private static double Wave(double phase, int harmonics, double rollOff)
    {
        var (sine, cosine) = Math.SinCos(phase);
        double below = 0;
        double sum = 0;
        double weight = Math.Sqrt(1 - (rollOff * rollOff));
        for (int harmonic = 0; harmonic < harmonics; harmonic++, weight *= rollOff)
        {
            sum += sine * weight;
            (below, sine) = (sine, (2 * cosine * sine) - below);
        }

        return sum;
    }
}
