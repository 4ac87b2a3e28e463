namespace Carrom.Engine;

/// <summary>Mixes all that a game is playing into the one channel that the host pulls.</summary>
public sealed class AudioMixer : IFrameSystem
{
    public const int SampleRate = 48_000;

    private readonly GameLoop _loop = GameLoop.Current;
    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private readonly Limiter _limiter = new();

    private AudioMixer() { }

    /// <summary>Raised for every clip that is started, heard or not.</summary>
    public event Action<SoundClip>? Started;

    public static AudioMixer Current => GameLoop.Current.Shared<AudioMixer>();

    public float Volume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    FramePhase IFrameSystem.Phase => FramePhase.Input;

    /// <summary>Gives the next mono samples, from -1 to 1; silence while the game is paused or held. Safe on any thread.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.MixInto(samples, Volume, _loop.IsSilenced);
            }

            _limiter.Process(samples);
        }
    }

    void IFrameSystem.Tick()
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.Advance(_loop.Clock.UnscaledDelta);
            }

            _voices.RemoveAll(static voice => voice.IsSpent);
        }
    }

    internal void Start(Voice voice)
    {
        // A click on an overlay would otherwise be heard only once the overlay has gone.
        voice.IsStopped = _loop.IsHeld && !voice.Loops;
        lock (_lock)
        {
            _voices.Add(voice);
        }

        Started?.Invoke(voice.Clip);
    }
}
