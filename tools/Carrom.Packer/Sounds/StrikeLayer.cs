/*
 * Adds one blow to the track as decaying sine waves plus a short burst of filtered noise. Add
 * reads the material's modes and the layer's attributes, hands each mode below Track.HighestHertz
 * to AddMode, then lets a NoiseBand make the tick. Hardness steers both: a harder blow has a
 * shorter contact, brighter overtones and a louder tick.
 */
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>A body struck or plucked once: a sum of dying modes, and the tick of the contact.</summary>
internal static class StrikeLayer
{
    private const double SoftestContactSeconds = 0.004;
    private const double HardestContactSeconds = 0.0002;
    private const double TickSeconds = 0.012;
    private const double TickLevel = 0.5;

    // No two blows land on quite the same spot.
    private const double OvertoneVariation = 0.4;

    public static void Add(XElement layer, Cue cue, Track track, Random random)
    {
        layer.AllowOnly([.. Cue.Attributes, "material", "pitch", "decay", "hardness"]);
        var body = Resonator.Of(layer.Optional("material", Material.Wood));
        double hertz = cue.HertzOf(layer);
        double decay = layer.Optional("decay", body.DecaySeconds);
        double hardness = Math.Clamp(layer.Optional("hardness", 0.6), 0, 1);
        double contact = double.Lerp(SoftestContactSeconds, HardestContactSeconds, Math.Sqrt(hardness));
        foreach (var (ratio, level) in body.Ratios.Zip(body.Levels).Where(mode => mode.First * hertz < Track.HighestHertz))
        {
            // The fundamental keeps its exact level and draws no random number; overtones vary
            // between 0.8 and 1.2 times theirs.
            double variation = ratio == 1 ? 1 : 1 + (OvertoneVariation * (random.NextDouble() - 0.5));
            // At hardness 0.7 the exponent is 0 and the table's levels stand; softer blows weaken
            // high modes, harder ones lift them.
            double gain = cue.Gain * level * variation * Math.Pow(ratio, 1.5 * (hardness - 0.7));
            AddMode(track, cue.At, hertz * ratio, gain, decay / Math.Pow(ratio, body.HighDamping), contact);
        }

        var tick = new NoiseBand(FilterKind.Band, Math.Min(hertz * 3, 6000), Glide: 0, Resonance: 0.7);
        var tickCue = cue with { Gain = cue.Gain * TickLevel * hardness * hardness };
        tick.Add(track, tickCue, new Envelope(contact, contact, TickSeconds), random);
    }

    private static void AddMode(Track track, double at, double hertz, double gain, double decay, double contact)
    {
        // Rung on to a ten-thousandth, where stopping cannot be heard.
        var samples = track.Stretch(at, decay * 4 / 3);
        // Each multiplication by this number turns the phase by one sample and shrinks it, so no
        // sine is computed in the loop.
        var turn = Complex.FromPolarCoordinates(Track.Damping(decay), Math.Tau * hertz / Track.Rate);
        var phase = new Complex(gain, 0);
        double contactSamples = contact * Track.Rate;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += (float)(phase.Imaginary * Math.Min(1, i / contactSamples));
            phase *= turn;
        }
    }
}
