/*
 * Plays music on one source, where stops and changes of looping music go through a half-second
 * fade, and effects on a pool that reuses idle sources before it adds one. Clips are found by name
 * in a cache, filled from the sounds bundle at start and on demand after that. OnCreate has to run
 * first, as it makes the music source and publishes the component as Main. Effects and PlayGameBgm
 * obey the sound switch, while PlayLoop installs its clip silently when the switch is off.
 */
namespace Carrom.Ludo.Core;

/// <summary>Plays Ludo's music on one source and its effects on a growing pool, as far as the sound switch allows.</summary>
public sealed class AudioManager : Component
{
    private const float defaultBgmVolume = 100f;
    private const float FadeSeconds = 0.5f;

    private static readonly PerGame<AudioManager?> main = new();

    private readonly List<SoundSource> audios = [];
    /// <summary>
    /// Effect sources that PauseAll found playing, held until PauseAudioPlay restarts them.
    /// </summary>
    private readonly List<SoundSource> isPause = [];
    private readonly Dictionary<string, SoundClip> _audioClips = [];
    private SoundSource audio = null!;
    private Tween? _fade;
    /// <summary>
    /// True only during a fade that ends in silence, not during one that leads into another clip.
    /// </summary>
    private bool _isFadingToStop;

    /// <summary>The live one; null outside Ludo's home scene.</summary>
    public static AudioManager? Main => main.Value.OrNull();

    public SoundClip? Audio => audio.Clip;

    /// <summary>The music's volume, from 0 to 100.</summary>
    public float Bgm
    {
        get => audio.Volume * defaultBgmVolume;
        // A value of 50 becomes a source volume of 0.5.
        set => audio.Volume = value / defaultBgmVolume;
    }

    private static bool IsSoundOn => KeyPlayerPref.IsOn(KeyPlayerPref.SOUND);

    /// <summary>Short for <c>Main?.AddPlay(name)</c>.</summary>
    public static void PlayEffect([ContentName(ContentKind.SoundClip)] string name) => Main?.AddPlay(name);

    /// <summary>Plays a clip on the music source. An unknown name plays nothing.</summary>
    public void Play([ContentName(ContentKind.SoundClip)] string name, AudioMode mode, float time = 0f)
    {
        if (ClipNamed(name) is { } clip)
        {
            Play(clip, mode, time);
        }
    }

    public void Play(SoundClip clip, AudioMode mode, float time = 0f)
    {
        Action<SoundClip> play = mode switch
        {
            AudioMode.now => PlayNow,
            AudioMode.always => PlayAlways,
            _ => PlayLoop,
        };
        play(clip);
        LimitTo(time, clip);
    }

    public void PlayNow(SoundClip clip)
    {
        if (audio.Clip != clip)
        {
            audio.Stop();
            audio.Clip = clip;
        }

        // PlayLoop may have left the shared source looping.
        audio.Loop = false;
        audio.Play();
    }

    public void PlayAlways(SoundClip clip)
    {
        // A clip that is already playing is left alone, along with its loop setting.
        if (audio.Clip != clip || !audio.IsPlaying)
        {
            PlayNow(clip);
        }
    }

    /// <summary>Changes the music. One that is installed but stopped is started by <see cref="PlayGameBgm"/>, not by this.</summary>
    public void PlayLoop(SoundClip clip)
    {
        if (audio.Clip == clip)
        {
            return;
        }

        // Read before the fade, so a switch flipped during it does not decide whether the new clip
        // starts. With sound off the clip is still installed, and PlayGameBgm can start it later.
        bool wasSoundOn = IsSoundOn;
        FadeOut(then: () =>
        {
            (audio.Clip, audio.Loop) = (clip, true);
            if (wasSoundOn)
            {
                audio.Play();
            }
        });
    }

    /// <summary>Plays an effect once, whatever the mode. An unknown name plays nothing.</summary>
    public void AddPlay([ContentName(ContentKind.SoundClip)] string name, AudioMode mode = AudioMode.now, float time = 0f)
    {
        if (ClipNamed(name) is { } clip)
        {
            AddPlay(clip, time);
        }
    }

    public void AddPlay(SoundClip clip, float time = 0f)
    {
        if (IsSoundOn)
        {
            // If three pooled sources are all playing, a fourth effect adds a source, which then
            // stays in the pool. A reused source still has its last settings, so clip, volume and
            // loop are all set again.
            var source = audios.Find(pooled => !pooled.IsPlaying) ?? AddSource();
            (source.Clip, source.Volume, source.Loop) = (clip, 1f, false);
            source.Play();
            LimitTo(time, clip);
        }
    }

    public void PlayGameBgm()
    {
        if (!IsSoundOn || audio.Clip is null)
        {
            return;
        }

        // Or a fade that is under way would silence the music just asked for.
        if (_isFadingToStop)
        {
            _fade?.Complete();
        }

        if (!audio.IsPlaying)
        {
            audio.Play();
        }
    }

    /// <summary>
    /// The clip stays installed after the fade, so PlayGameBgm can start the same music again.
    /// </summary>
    public void StopGameBg()
    {
        if (audio.Clip is not null)
        {
            FadeOut(then: null);
        }
    }

    public void PauseGameBgm() => audio.Pause();

    public void Stop() => audio.Stop();

    /// <summary>
    /// Stops at most one pooled source, the first one playing this clip; StopAll with a clip stops
    /// them all.
    /// </summary>
    public void Stop(SoundClip clip) => audios.Find(source => source.Clip == clip && source.IsPlaying)?.Stop();

    public void StopAll() => audios.ForEach(source => source.Stop());

    public void StopAll(SoundClip clip) => audios.FindAll(source => source.Clip == clip).ForEach(source => source.Stop());

    /// <summary>Stops everything; <see cref="PauseAudioPlay"/> plays it again from the start.</summary>
    public void PauseAll()
    {
        // Noted before StopAll, since afterwards none would count as playing. A second call in a
        // row therefore adds nothing twice.
        isPause.AddRange(audios.Where(source => source.IsPlaying));
        StopAll();
        Stop();
    }

    public void PauseAudioPlay()
    {
        isPause.ForEach(source => source.Play());
        isPause.Clear();
        audio.Play();
    }

    public void WaittimeToStop(SoundClip clip, float seconds) => After(seconds, () => Stop(clip));

    public void WaittimeToStop(float seconds) => After(seconds, Stop);

    public void WaitTimeToStopAll(float seconds) => After(seconds, StopAll);

    /// <summary>
    /// Starts nothing, whatever its name says; it only stops the source after the delay.
    /// </summary>
    public void PlayStop(float seconds, SoundSource source) => After(seconds, source.Stop);

    protected override void OnCreate()
    {
        main.Value = this;
        audio = Node.Add<SoundSource>();
    }

    protected override void OnStart()
    {
        foreach (string name in LudoBundles.Open(LudoBundles.Sounds).Names<SoundClip>())
        {
            // Called for its effect on the cache: loading every clip now spares the first play of
            // each a load.
            ClipNamed(name);
        }
    }

    private SoundClip? ClipNamed(string name)
    {
        // A name that is not found is not remembered, so it is looked up again at the next call.
        if (!_audioClips.TryGetValue(name, out var clip) && (clip = LudoBundles.TryLoad<SoundClip>(name)) is not null)
        {
            _audioClips[name] = clip;
        }

        return clip;
    }

    private SoundSource AddSource()
    {
        audios.Add(new Node("Source", Node).Add<SoundSource>());
        return audios[^1];
    }

    private void FadeOut(Action? then)
    {
        _isFadingToStop = then is null;
        _fade = Tween.Value(Bgm, 0f, FadeSeconds, volume => Bgm = volume).OwnedBy(this).OnComplete(() =>
        {
            // The order matters. The source stops before its volume returns to 100, so the old
            // music does not flare up, and the follow-up comes last, since a stop after it would
            // silence the new clip.
            audio.Stop();
            Bgm = defaultBgmVolume;
            _isFadingToStop = false;
            then?.Invoke();
        });
    }

    private void LimitTo(float seconds, SoundClip clip)
    {
        // Zero means no limit.
        if (seconds != 0f)
        {
            WaittimeToStop(clip, seconds);
        }
    }

    private void After(float seconds, Action action) => Tween.Delay(seconds, action).Scaled().OwnedBy(this);
}
