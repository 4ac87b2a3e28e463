using System.Runtime.InteropServices;

namespace Carrom.Engine;

/// <summary>
/// Throws small sprites from its node's rectangle, in a burst or a stream. Distances are the node's local units, and each pair
/// is a range "least,most" that every particle draws from.
/// </summary>
public sealed class Particles : Graphic
{
    private const int MostParticles = 400;

    private readonly List<Particle> _particles = [];
    private bool _isEmitting;
    private bool _hasBurst;
    private float _secondsIntoRound;
    private float _owed;
    private Vector2 _lastPosition;

    /// <summary>Each particle takes one of these; with none it is a plain square.</summary>
    [Bind]
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one of these as its tint.</summary>
    [Bind]
    public Color[] Colors { get; set; } = [];

    /// <summary>How many are thrown at once when a round begins.</summary>
    [Bind]
    public int Burst { get; set; }

    /// <summary>How many are thrown each second of a round.</summary>
    [Bind]
    public float Rate { get; set; }

    /// <summary>The seconds of one round.</summary>
    [Bind]
    public float Duration { get; set; } = 1f;

    /// <summary>The seconds before the first round.</summary>
    [Bind]
    public float Delay { get; set; }

    [Bind]
    public bool Loop { get; set; }

    [Bind]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the node when the last particle is gone.</summary>
    [Bind]
    public bool DestroyWhenDone { get; set; }

    /// <summary>Seconds.</summary>
    [Bind]
    public Vector2 Life { get; set; } = Vector2.One;

    [Bind]
    public Vector2 Speed { get; set; } = new(100f, 200f);

    /// <summary>The heading in degrees, anticlockwise from the right.</summary>
    [Bind]
    public Vector2 Angle { get; set; } = new(0f, 360f);

    /// <summary>How far along its heading a particle begins.</summary>
    [Bind]
    public Vector2 Radius { get; set; }

    /// <summary>A particle's width; the height follows from its sprite.</summary>
    [Bind]
    public Vector2 Width { get; set; } = new(16f);

    /// <summary>The share of its size that a particle has at the end of its life.</summary>
    [Bind]
    public float EndScale { get; set; } = 1f;

    /// <summary>Degrees a second; a spinning particle begins at any angle.</summary>
    [Bind]
    public Vector2 Spin { get; set; }

    /// <summary>How often a second a particle turns over, as falling paper does.</summary>
    [Bind]
    public Vector2 Flutter { get; set; }

    /// <summary>Points each sprite's right side along its flight, for streaks.</summary>
    [Bind]
    public bool Align { get; set; }

    /// <summary>The pull downwards, in units a second squared.</summary>
    [Bind]
    public float Gravity { get; set; }

    /// <summary>How quickly the air slows a particle: at 1 it keeps about a third of its speed after a second.</summary>
    [Bind]
    public float Drag { get; set; }

    /// <summary>The share of its life in which a particle appears.</summary>
    [Bind]
    public float FadeIn { get; set; }

    /// <summary>The share of its life in which a particle vanishes.</summary>
    [Bind]
    public float FadeOut { get; set; } = 0.3f;

    [Bind]
    public bool Additive { get; set; }

    /// <summary>Leaves the particles behind when the node moves.</summary>
    [Bind]
    public bool Trail { get; set; }

    public int Count => _particles.Count;

    /// <summary>Whether particles are in the air or still to come.</summary>
    public bool IsPlaying => _isEmitting || Count > 0;

    // Particles in flight move at every frame; without any there is nothing to draw.
    // Specks in flight move at every frame, so the screen is drawn again where they were and where they are now.
    internal override bool TryNoteLook(LookNotes notes)
    {
        notes.Add(Count);
        notes.Add(new Vector2(EndScale, Align ? 1f : 0f));
        notes.Add(new Vector2(FadeIn, FadeOut));
        notes.Add(Additive);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            notes.Add(particle.Sprite);
            notes.Add(particle.Tint);
            notes.Add(particle.Position);
            notes.Add(particle.Velocity);
            notes.Add(new Vector2(particle.Age, particle.Life));
            notes.Add(new Vector2(particle.Width, particle.StartAngle));
            notes.Add(new Vector2(particle.Spin, particle.Flutter));
        }

        return true;
    }

    // The squares about the specks that each reaches, turned any way; nothing where none is in flight.
    internal override Rect? DrawnRect
    {
        get
        {
            if (Count == 0)
            {
                return new Rect(Node.Rect.Centre, Vector2.Zero);
            }

            var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
            {
                var reach = new Vector2(particle.Reach(float.Lerp(1f, EndScale, particle.Age / particle.Life)));
                (least, most) = (Vector2.Min(least, particle.Position - reach), Vector2.Max(most, particle.Position + reach));
            }

            return new Rect(least, most - least);
        }
    }

    /// <summary>Begins again from the delay; particles in the air fly on.</summary>
    public void Play()
    {
        _isEmitting = true;
        _hasBurst = false;
        _secondsIntoRound = -Delay;
        _owed = 0f;
    }

    /// <summary>Throws no more; particles in the air fly on.</summary>
    public void Stop() => _isEmitting = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        if (Count == 0)
        {
            _lastPosition = Node.Position;
        }

        for (int left = Math.Min(count, MostParticles - Count); left > 0; left--)
        {
            _particles.Add(Spawn(Rng.Cosmetic));
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            float progress = particle.Age / particle.Life;
            var tint = context.Color * particle.Tint;
            var ink = new Ink(tint.WithAlpha(tint.A * Ramp(progress, FadeIn) * Ramp(1f - progress, FadeOut)), Additive);
            particle.Draw(context, float.Lerp(1f, EndScale, progress), Align, ink);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        Move(Clock.Delta);
        if (_isEmitting)
        {
            RunRound(Clock.Delta);
        }

        if (DestroyWhenDone && !IsPlaying)
        {
            Node.Destroy();
        }
    }

    private static float Ramp(float progress, float length) => progress < length ? progress / length : 1f;

    private static float Within(Random random, Vector2 range) => random.Between(range.X, range.Y);

    private void Move(float seconds)
    {
        var leftBehind = Trail ? Node.ToLocal(_lastPosition) : Vector2.Zero;
        _lastPosition = Node.Position;
        float keptSpeed = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Velocity = (particle.Velocity - new Vector2(0f, Gravity * seconds)) * keptSpeed;
            particle.Position += (particle.Velocity * seconds) + leftBehind;
            particle.Age += seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private void RunRound(float seconds)
    {
        _secondsIntoRound += seconds;
        if (_secondsIntoRound < 0f)
        {
            return;
        }

        _owed += (Rate * seconds) + (_hasBurst ? 0 : Burst);
        _hasBurst = true;
        Emit((int)_owed);
        _owed %= 1f;
        if (_secondsIntoRound >= Duration || (Rate == 0f && !Loop))
        {
            _isEmitting = Loop;
            _hasBurst = false;
            _secondsIntoRound -= Duration;
        }
    }

    private Particle Spawn(Random random)
    {
        var heading = VectorMath.Direction(Within(random, Angle));
        return new Particle
        {
            Sprite = Sprites.Length == 0 ? null : Sprites[random.Next(Sprites.Length)],
            Tint = Colors.Length == 0 ? Color.White : Colors[random.Next(Colors.Length)],
            Position = Node.Rect.PointAt(new Vector2(random.NextSingle(), random.NextSingle())) + (heading * Within(random, Radius)),
            Velocity = heading * Within(random, Speed),
            Life = MathF.Max(Within(random, Life), Clock.FixedDelta),
            Width = Within(random, Width),
            StartAngle = Spin == Vector2.Zero ? 0f : random.Between(0f, 360f),
            Spin = Within(random, Spin),
            Flutter = Within(random, Flutter),
        };
    }
}
