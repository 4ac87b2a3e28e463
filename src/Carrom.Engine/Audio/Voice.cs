namespace Carrom.Engine;

/// <summary>
/// One playing of a clip. It keeps two positions: the game's, moved by frames, which alone decides whether it is playing,
/// and the sound device's, moved by mixing. So a run is the same with a device and without one.
/// </summary>
internal sealed class Voice(SoundClip clip, SoundSource? source = null)
{
    // The device runs a little behind the game and must still get the clip's end.
    private const float LingerSeconds = 0.5f;

    // A change of volume is spread over 5 ms, since a step would click.
    private const float GainStep = 1f / (0.005f * AudioMixer.SampleRate);

    private float _secondsPlayed;
    private float _secondsOver;
    private double _cursor;
    private float? _gain;

    public SoundClip Clip => clip;

    public SoundSource? Source => source;

    public float Volume { get; init; } = 1f;

    public float Pitch { get; init; } = 1f;

    public float DelaySeconds { get; set; }

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool IsOver => IsStopped || _secondsPlayed >= clip.Seconds;

    public bool IsSpent => _secondsOver > LingerSeconds;

    private float Speed => Math.Max(0f, Pitch * (source?.Pitch ?? 1f));

    private float Loudness => source is { Mute: true } ? 0f : Math.Clamp(Volume * (source?.Volume ?? 1f), 0f, 1f);

    public void Advance(float seconds)
    {
        if (IsOver)
        {
            _secondsOver += seconds;
        }
        else if (!IsPaused && DelaySeconds > 0f)
        {
            DelaySeconds -= seconds;
        }
        else if (!IsPaused)
        {
            _secondsPlayed += seconds * Speed;
            _secondsPlayed = Loops ? _secondsPlayed % clip.Seconds : _secondsPlayed;
        }
    }

    public void MixInto(Span<float> output, float masterVolume, bool isSuspended)
    {
        if (DelaySeconds > 0f)
        {
            return;
        }

        var samples = clip.Samples;
        bool isHalted = isSuspended || IsPaused || IsStopped;
        bool loops = Loops && _secondsPlayed < clip.Seconds;
        float speed = Speed;
        float target = isHalted ? 0f : Loudness * masterVolume;
        float gain = _gain ?? target;
        for (int i = 0; i < output.Length && _cursor < samples.Length && !(isHalted && gain <= 0f); i++)
        {
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            int index = (int)_cursor;
            float next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0f;
            output[i] += float.Lerp(samples[index], next, (float)(_cursor - index)) * gain / short.MaxValue;
            _cursor += speed;
            if (loops && _cursor >= samples.Length)
            {
                _cursor %= samples.Length;
            }
        }

        _gain = gain;
    }
}
