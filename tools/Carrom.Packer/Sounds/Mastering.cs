namespace Carrom.Packer;

/// <summary>Finishes a sound: clean ends or a seamless loop, an even loudness, and no clipping.</summary>
internal static class Mastering
{
    // Effects are levelled by their loudest moment, loops by their whole length; decibels below full scale.
    private const double EffectDecibels = -18;
    private const double LoopDecibels = -25;
    private const double MomentSeconds = 0.1;
    private const double HighestPeak = 0.8;

    private const double FadeInSeconds = 0.0003;
    private const double FadeOutSeconds = 0.01;
    private const float InaudibleShareOfPeak = 0.002f;

    public static short[] FinishEffect(Span<float> samples, double decibels)
    {
        float inaudible = Peak(samples) * InaudibleShareOfPeak;
        while (Math.Abs(samples[^1]) < inaudible)
        {
            samples = samples[..^1];
        }

        for (int i = 0; i < samples.Length; i++)
        {
            float rise = Math.Min(1f, (float)i / Track.Count(FadeInSeconds));
            samples[i] *= rise * Math.Min(1f, (float)(samples.Length - 1 - i) / Track.Count(FadeOutSeconds));
        }

        return Level(samples, Loudness(samples, Track.Count(MomentSeconds)), EffectDecibels, decibels);
    }

    /// <summary>What rings on past the loop's end is laid over its start, where a second round would have it.</summary>
    public static short[] FinishLoop(ReadOnlySpan<float> samples, double seconds, double decibels)
    {
        float[] loop = new float[Track.Count(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            loop[i % loop.Length] += samples[i];
        }

        return Level(loop, Loudness(loop, loop.Length), LoopDecibels, decibels);
    }

    private static double Factor(double decibels) => Math.Pow(10, decibels / 20);

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return float.IsNormal(peak) ? peak : throw new ContentException("The recipe makes no sound.");
    }

    // The root mean square of the loudest window.
    private static double Loudness(ReadOnlySpan<float> samples, int window)
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double leaving = i >= window ? samples[i - window] : 0;
            energy += ((double)samples[i] * samples[i]) - (leaving * leaving);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }

    private static short[] Level(ReadOnlySpan<float> samples, double loudness, double standardDecibels, double extraDecibels)
    {
        double most = HighestPeak / Peak(samples);
        double gain = Math.Min(most, Math.Min(most, Factor(standardDecibels) / loudness) * Factor(extraDecibels));
        short[] levelled = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            levelled[i] = (short)Math.Round(samples[i] * gain * short.MaxValue);
        }

        return levelled;
    }
}
