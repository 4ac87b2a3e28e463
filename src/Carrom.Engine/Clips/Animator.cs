namespace Carrom.Engine;

/// <summary>Plays the clips of a <see cref="ClipSet"/> on its node and the nodes below it, one clip at a time on each layer.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<Clip, BoundClip> _bound = [];
    private readonly List<ClipPlayback?> _layers = [null];

    [Bind]
    public ClipSet Clips { get; set; } = null!;

    /// <summary>Takes the place of the set's default clip for this animator.</summary>
    [Bind]
    public string? Default { get; set; }

    [Bind]
    public float Speed { get; set; } = 1f;

    /// <summary>Ignores the time scale.</summary>
    [Bind]
    public bool Unscaled { get; set; }

    /// <summary>Raised with the name of every event of a clip.</summary>
    [Bind]
    public Signal<string> OnEvent { get; } = new();

    /// <summary>Raised with the name of a clip that has played to its end.</summary>
    [Bind]
    public Signal<string> OnFinished { get; } = new();

    /// <summary>The name of the first layer's clip, also once it has ended; empty if there is none.</summary>
    public string Current => _layers[0]?.Clip.Name ?? "";

    /// <summary>How far the first layer's clip is: it stays 1 at the end, and a looping clip counts its passes.</summary>
    public float NormalizedTime => _layers[0]?.NormalizedTime ?? 0f;

    public bool IsPlaying => _layers[0] is { IsStopped: false, IsFinished: false };

    /// <summary>Plays a clip from its start, showing its first pose at once; an animator that is not live waits until it is.</summary>
    /// <param name="name">The clip.</param>
    /// <param name="loop">Overrides whether the clip loops.</param>
    /// <param name="layer">A higher layer plays beside the lower ones and wins where they set the same value.</param>
    public void Play([ContentName(ContentKind.Clip)] string name, bool? loop = null, int layer = 0)
    {
        var clip = Clips[name];
        if (!_bound.TryGetValue(clip, out var bound))
        {
            _bound[clip] = bound = new BoundClip(clip, Node);
        }

        while (_layers.Count <= layer)
        {
            _layers.Add(null);
        }

        _layers[layer]?.Stop();
        var playback = _layers[layer] = new ClipPlayback(this, bound, loop ?? clip.Loops);
        if (IsLive)
        {
            playback.Begin();
        }
    }

    /// <summary>Plays a clip once and waits until it has ended or was cut short; cancelled if the animator is destroyed.</summary>
    public Task PlayAsync([ContentName(ContentKind.Clip)] string name)
    {
        Play(name, loop: false);
        var playback = _layers[0];
        return Wait.Until(() => playback is not { IsStopped: false, IsFinished: false }, this);
    }

    /// <summary>Moves a looping clip on the first layer ahead, as if the seconds had passed.</summary>
    public void Skip(float seconds)
    {
        if (IsLive)
        {
            _layers[0]?.Advance(seconds);
        }
    }

    /// <summary>Drops the clips of all layers; what they have set stays as it is.</summary>
    public void Stop()
    {
        for (int layer = 0; layer < _layers.Count; layer++)
        {
            _layers[layer]?.Stop();
            _layers[layer] = null;
        }
    }

    protected internal override void Validate()
    {
        if (Clips is null)
        {
            return;
        }

        _ = DefaultClip();
        foreach (var clip in Clips.Clips)
        {
            Array.ForEach(clip.Tracks, track => track.Validate(Node));
            Array.ForEach(clip.Cues, cue => cue.Validate(this));
        }
    }

    internal void Advance()
    {
        bool isHeld = Node.Loop.IsHeld;
        if (isHeld && !Node.IsUnder(Scene.Overlay))
        {
            return;
        }

        float seconds = Math.Max(0f, Speed) * (isHeld ? Clock.RealDelta : Unscaled ? Clock.UnscaledDelta : Clock.Delta);
        for (int layer = 0; layer < _layers.Count && IsLive; layer++)
        {
            if (_layers[layer] is { } playback && playback.Advance(seconds))
            {
                if (playback.Clip.Next is { } next)
                {
                    Play(next, layer: layer);
                }

                OnFinished.Raise(playback.Clip.Name);
            }
        }
    }

    protected override void OnEnable()
    {
        Node.Loop.Shared<ClipRunner>().Live.Add(this);
        if (_layers[0] is not { HasBegun: false } && DefaultClip() is { } clip)
        {
            Play(clip.Name);
        }

        for (int layer = 0; layer < _layers.Count; layer++)
        {
            if (_layers[layer] is { IsStopped: true })
            {
                _layers[layer] = null;
            }
            else if (_layers[layer] is { HasBegun: false } waiting)
            {
                waiting.Begin();
            }
        }
    }

    protected override void OnDisable()
    {
        Node.Loop.Shared<ClipRunner>().Live.Remove(this);

        // The name and the time stay readable: a clip may well end by hiding its own node.
        _layers.ForEach(static playback => playback?.Stop());
    }

    private Clip? DefaultClip() => Default is null ? Clips?.Default : Clips[Default];
}
