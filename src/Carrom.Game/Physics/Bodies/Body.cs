namespace Carrom.Game.Physics;

/// <summary>One rigid body of the simulation: its shape, mass, motion and what it touches.</summary>
public sealed class Body
{
    /// <summary>Room for all that can lie around one disc, so that the contact lists do not grow in the middle of a shot.</summary>
    private const int MostNeighbours = 8;

    /// <summary>A piece leaves the striker a fifth faster than the impulse alone would send it.</summary>
    private static readonly Fix StruckPieceBoost = (Fix)1.2f;

    public FPRInfo info;

    private readonly List<Body> lastCollidedWith = new(MostNeighbours);
    private readonly List<Body> currentlyCollidingWith = new(MostNeighbours);
    private Fix mass = Fix.One;
    private Fix inertia;

    public Body(Shape shape, FixVector2 position, IBodyOwner? owner = null)
    {
        Shape = shape;
        Owner = owner;
        info.position = position;
        shape.Body = this;
        RecalcAABB();
    }

    public Shape Shape { get; }
    public IBodyOwner? Owner { get; }
    public TFBodyType bodyType { get; set; }
    public TFBodyProperty bodyProperty { get; set; }
    public TFPhysicsMaterial material { get; set; } = TFPhysicsMaterial.Default;
    public Fix gravityScale { get; set; } = Fix.One;

    /// <summary>The bit that ray casts test; the look-ahead sees layer 0 only.</summary>
    public int layer { get; set; }

    /// <summary>The body's leaf in the world's tree; it keeps its last value after removal.</summary>
    public int ProxyID { get; internal set; } = DynamicTree.nullNode;

    public Fix invMass { get; private set; } = Fix.One;
    public Fix invInertia { get; private set; }
    public AABB bounds => Shape.boundingBox;
    public bool IsActive => Owner?.IsActive ?? true;

    /// <summary>Zero makes the body immovable: impulses and corrections look at the mass, not at the body type.</summary>
    public Fix Mass
    {
        get => mass;
        set => (mass, invMass) = (value, Fix.One / value);
    }

    /// <summary>Zero, the default, keeps the body from spinning.</summary>
    public Fix Inertia
    {
        get => inertia;
        set => (inertia, invInertia) = (value, Fix.One / value);
    }

    /// <summary>Setting it leaves the tree alone: the box there follows at the next step, and never for a static body.</summary>
    public FixVector2 Position
    {
        get => info.position;
        set
        {
            Shape.MoveAABB(value - info.position);
            info.position = value;
            Owner?.OnMoved(value);
        }
    }

    public FixVector2 Velocity
    {
        get => info.velocity;
        set => info.velocity = value;
    }

    public void SetRotation(Fix degrees)
    {
        info.rotation = degrees;
        Shape.SetRotation(degrees);
        Owner?.OnRotated(Shape.u);
    }

    public void RecalcAABB() => Shape.RecalcAABB(info.position);

    /// <summary>An impulse is added to the velocity as it is, whatever the mass.</summary>
    public void AddForce(FixVector2 force, ForceMode mode = ForceMode.Force)
    {
        if (mass == Fix.Zero)
            return;

        if (mode == ForceMode.Force)
            info.force += force;
        else if (mode == ForceMode.Impulse)
            info.velocity += force;
    }

    public void ApplyImpulse(FixVector2 impulse, FixVector2 contactVector, Body other)
    {
        var struck = bodyProperty == TFBodyProperty.Puck && other.bodyProperty == TFBodyProperty.Striker;
        info.velocity += impulse * invMass * (struck ? StruckPieceBoost : Fix.One);
        Spin(impulse, contactVector);
    }

    /// <summary>Bounces off a cushion at the angle of arrival, by slowing the untouched component as much as the bounced one.</summary>
    public void ApplyImpulseEx(FixVector2 impulse, FixVector2 contactVector)
    {
        var old = info.velocity;
        var (x, y) = old + impulse * invMass;
        if (x == old.X && old.Y != Fix.Zero)
            x *= FixMath.Abs(y) / FixMath.Abs(old.Y);
        else if (y == old.Y && old.X != Fix.Zero)
            y *= FixMath.Abs(x) / FixMath.Abs(old.X);

        info.velocity = new FixVector2(x, y);
        Spin(impulse, contactVector);
    }

    internal void NoteContact(Body other) => currentlyCollidingWith.Add(other);

    /// <summary>Tells the owner how this step's contacts differ from those of the last step the body took part in.</summary>
    internal void HandlePhysicsEvents()
    {
        foreach (var other in currentlyCollidingWith)
            Owner?.OnContact(lastCollidedWith.Contains(other) ? ContactPhase.Stay : ContactPhase.Enter, other);

        foreach (var other in lastCollidedWith)
        {
            if (!currentlyCollidingWith.Contains(other))
                Owner?.OnContact(ContactPhase.Exit, other);
        }

        lastCollidedWith.Clear();
        lastCollidedWith.AddRange(currentlyCollidingWith);
        currentlyCollidingWith.Clear();
    }

    private void Spin(FixVector2 impulse, FixVector2 contactVector) =>
        info.angularVelocity += invInertia * FixVector2.Cross(contactVector, impulse);
}
