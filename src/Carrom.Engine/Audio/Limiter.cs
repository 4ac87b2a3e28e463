namespace Carrom.Engine;

/// <summary>Turns a mix down while it is too loud and rounds off what still sticks out; quiet sound passes unchanged.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.85f;
    private const float Attack = 1f / (0.0005f * AudioMixer.SampleRate);
    private const float Release = 1f / (0.12f * AudioMixer.SampleRate);

    private float _level = Knee;

    public void Process(Span<float> samples)
    {
        foreach (ref float sample in samples)
        {
            float peak = Math.Max(Math.Abs(sample), Knee);
            _level += (peak - _level) * (peak > _level ? Attack : Release);
            sample *= Knee / _level;
            if (Math.Abs(sample) - Knee is > 0f and var excess)
            {
                sample = MathF.CopySign(Knee + ((1f - Knee) * MathF.Tanh(excess / (1f - Knee))), sample);
            }
        }
    }
}
