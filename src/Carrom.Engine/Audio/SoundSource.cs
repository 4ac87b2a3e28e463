namespace Carrom.Engine;

/// <summary>Plays clips for its node, and falls silent when it is disabled or the node goes. The time scale does not affect it.</summary>
public sealed class SoundSource : Component
{
    private readonly List<Voice> _voices = [];
    private Voice? _main;

    [Bind]
    public SoundClip? Clip { get; set; }

    [Bind]
    public float Volume { get; set; } = 1f;

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    [Bind]
    public float Pitch { get; set; } = 1f;

    [Bind]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            _main?.Loops = value;
        }
    }

    /// <summary>A muted source plays on unheard.</summary>
    [Bind]
    public bool Mute { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes live.</summary>
    [Bind]
    public bool PlayOnStart { get; set; }

    /// <summary>Whether the clip or a one-shot is playing or waiting out its delay; false while paused.</summary>
    public bool IsPlaying => _voices.Exists(static voice => !voice.IsOver && !voice.IsPaused);

    /// <summary>Plays <see cref="Clip"/> from its start, or from where it was paused.</summary>
    public void Play()
    {
        if (_main is { IsPaused: true, IsOver: false } && _main.Clip == Clip)
        {
            Resume();
        }
        else
        {
            PlayDelayed(0f);
        }
    }

    public void PlayDelayed(float seconds)
    {
        _main?.IsStopped = true;
        _main = Clip is null ? null : Start(new Voice(Clip, this) { Loops = Loop, DelaySeconds = seconds });
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1f)
    {
        if (clip is not null)
        {
            Start(new Voice(clip, this) { Volume = volume });
        }
    }

    public void Stop() => _voices.ForEach(static voice => voice.IsStopped = true);

    public void Pause() => _voices.ForEach(static voice => voice.IsPaused = true);

    public void Resume() => _voices.ForEach(static voice => voice.IsPaused = false);

    protected override void OnEnable()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private Voice? Start(Voice voice)
    {
        if (!Enabled || IsDestroyed || !Node.IsActiveInScene)
        {
            return null;
        }

        _voices.RemoveAll(static earlier => earlier.IsOver);
        _voices.Add(voice);
        AudioMixer.Current.Start(voice);
        return voice;
    }
}
