/*
 * Adds reverberation to a track that already holds its layers. Add lengthens the track for the
 * tail, runs the dry samples through the echo lines side by side into one wet buffer, smears that
 * buffer through each Diffuse in turn, and mixes it back in.
 */
namespace Carrom.Packer;

/// <summary>The reverberation of a small, soft room: damped echoes side by side, then smeared.</summary>
internal static class Room
{
    private const double TailSeconds = 0.7;
    private const float Absorption = 0.35f;
    private const float Smear = 0.6f;

    // In samples, and prime, so that no two echoes keep falling together.
    private static readonly int[] EchoDelays = [1123, 1289, 1433, 1601, 1777, 1951];
    private static readonly int[] SmearDelays = [557, 239, 83];

    public static void Add(Track track, float amount)
    {
        var samples = track.Stretch(0, ((double)track.Samples.Length / Track.Rate) + TailSeconds);
        float[] wet = new float[samples.Length];
        foreach (int delay in EchoDelays)
        {
            AddEchoes(samples, wet, delay);
        }

        Array.ForEach(SmearDelays, delay => Diffuse(wet, delay));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * amount / MathF.Sqrt(EchoDelays.Length);
        }
    }

    private static void AddEchoes(ReadOnlySpan<float> dry, float[] wet, int delay)
    {
        // Damping gives the loss for one sample, so its power over the delay is the loss for one
        // trip round, and long and short lines die away together.
        float feedback = (float)Math.Pow(Track.Damping(TailSeconds), delay);
        float[] line = new float[delay];
        float dulled = 0f;
        for (int i = 0; i < dry.Length; i++)
        {
            dulled = float.Lerp(line[i % delay], dulled, Absorption);
            line[i % delay] = dry[i] + (dulled * feedback);
            wet[i] += dulled * feedback;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        float[] line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % delay];
            line[i % delay] = samples[i] + (delayed * Smear);
            // Taking the value just stored makes this an all-pass filter, which spreads echoes in
            // time without colouring them.
            samples[i] = delayed - (line[i % delay] * Smear);
        }
    }
}
