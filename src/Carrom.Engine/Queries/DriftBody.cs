namespace Carrom.Engine;

/// <summary>Lets a node slide and rattle around the place where it was pushed, as a piece does in a pocket. It is only for show.</summary>
public sealed class DriftBody : Component
{
    private Vector2 _home;

    /// <summary>The body moves only while this is set; <see cref="AddImpulse"/> sets it.</summary>
    public bool Simulated { get; private set; }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    [Bind]
    public float Mass { get; set; } = 1f;

    /// <summary>The rate, per second, at which speed is lost.</summary>
    [Bind]
    public float Drag { get; set; } = 5f;

    /// <summary>How far the body may stray before it meets the wall, in world units.</summary>
    [Bind]
    public float Range { get; set; } = 0.08f;

    /// <summary>The share of its outward speed with which the body leaves the wall.</summary>
    [Bind]
    public float Bounce { get; set; } = 0.5f;

    /// <summary>Pushes the body. The place of a body at rest becomes the centre of its range, so put it there first.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (!Simulated)
        {
            Simulated = true;
            _home = Node.Position;
        }

        Velocity += impulse / Mass;
    }

    public void Stop()
    {
        Simulated = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnFixedTick()
    {
        if (!Simulated)
        {
            return;
        }

        Velocity *= MathF.Exp(-Drag * Clock.FixedDelta);
        var stray = Node.Position + (Velocity * Clock.FixedDelta) - _home;
        if (stray.Length() > Range)
        {
            var outward = stray.Normalized();
            stray = outward * Range;
            Velocity -= outward * (1f + Bounce) * MathF.Max(0f, Vector2.Dot(Velocity, outward));
        }

        Node.Position = _home + stray;
    }
}
