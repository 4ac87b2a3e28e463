namespace Carrom.Game.Physics;

/// <summary>Binds a <see cref="Physics.Body"/> to a node that also has a <see cref="TFTransform"/> and a collider.</summary>
public sealed class TFRigidbody : Component, IBodyOwner
{
    [Bind] private TFBodyType _bodyType = TFBodyType.Static;
    [Bind] private TFBodyProperty _bodyProperty = TFBodyProperty.None;
    [Bind] private Fix _mass = Fix.One;
    [Bind] private Fix _inertia = Fix.Zero;
    [Bind] private Fix _gravityScale = Fix.One;
    [Bind, TFLayer] private int _layer = 0;
    private TFPhysicsScene? _world;

    public event Action<TFCollision>? OnCollisionEnter;
    public event Action<TFCollision>? OnCollisionStay;
    public event Action<TFCollision>? OnCollisionExit;
    public event Action<TFCollider>? OnTriggerEnter;
    public event Action<TFCollider>? OnTriggerStay;
    public event Action<TFCollider>? OnTriggerExit;

    /// <summary>Made from the template's values on first use, so a board may place and push a body before it has started.</summary>
    public Body Body => field ??= CreateBody();

    public TFTransform fpTransform => field ??= Node.Get<TFTransform>();
    public TFCollider coll => field ??= Node.Get<TFCollider>();
    public PositionCallback? positionCallback { get; set; }

    // Stored only: a body is simulated for as long as it is in the world.
    [Bind] public bool simulated { get; set; } = true;
    [Bind] public InterpolationType interpolation { get; set; }

    public TFBodyType bodyType { get => Body.bodyType; set => Body.bodyType = value; }
    public TFBodyProperty bodyProperty { get => Body.bodyProperty; set => Body.bodyProperty = value; }
    public TFPhysicsMaterial material { get => Body.material; set => Body.material = value; }
    public Fix Mass { get => Body.Mass; set => Body.Mass = value; }
    public FixVector2 Position { get => Body.Position; set => Body.Position = value; }
    public FixVector2 Velocity { get => Body.Velocity; set => Body.Velocity = value; }

    public ref FPRInfo info => ref Body.info;
    public AABB bounds => Body.bounds;
    [ReadOnly] public int ProxyID => Body.ProxyID;
    public Fix StaticFriction => material.staticFriction;
    public Fix DynamicFriction => material.dynamicFriction;
    public Fix Bounciness => material.bounciness;

    string IBodyOwner.Name => Node.Name;
    bool IBodyOwner.IsActive => Node.IsActiveInScene;

    /// <summary>The component behind a body of a scene's world.</summary>
    public static TFRigidbody Of(Body body) =>
        body.Owner as TFRigidbody ?? throw new ArgumentException("The body belongs to no scene.", nameof(body));

    public void AddForce(FixVector2 force, ForceMode mode = ForceMode.Force) => Body.AddForce(force, mode);

    public void SetRotation(Fix degrees) => Body.SetRotation(degrees);

    public void UpdateBounds(FixVector2 diff) => Body.Shape.MoveAABB(diff);

    public void RecalcAABB() => Body.RecalcAABB();

    public void AttachPositionCallback(PositionCallback? callback) => positionCallback = callback;

    /// <summary>A body has no work of its own in a step: the world moves it.</summary>
    public void FPUpdate(Fix dt) { }

    void IBodyOwner.OnMoved(FixVector2 position)
    {
        fpTransform.Position = position;
        positionCallback?.PositionChangeCallback(position);
    }

    void IBodyOwner.OnRotated(Mat22 rotation) => fpTransform.Rotation = rotation;

    void IBodyOwner.OnContact(ContactPhase phase, Body other)
    {
        var collider = Of(other).coll;
        if (coll.isTrigger)
            Pick(phase, OnTriggerEnter, OnTriggerStay, OnTriggerExit)?.Invoke(collider);
        else
            Pick(phase, OnCollisionEnter, OnCollisionStay, OnCollisionExit)?.Invoke(new TFCollision(collider));
    }

    internal void Enter(TFPhysicsScene world)
    {
        if (_world == world)
            return;

        Leave();
        RecalcAABB();
        _world = world;
        world.AddBody(Body);
    }

    // It leaves the world it entered, which need not be the current one while a board is being replaced.
    internal void Leave()
    {
        _world?.RemoveBody(Body);
        _world = null;
    }

    protected override void OnDestroy() => Leave();

    protected override void Validate()
    {
        if (Node.TryGet<TFTransform>() is null || Node.TryGet<TFCollider>() is null)
            throw new ContentException($"{this} needs a TFTransform and a collider beside it.");
        if (_bodyType == TFBodyType.Static && _mass != Fix.Zero)
            throw new ContentException($"{this} is static, so it needs mass=\"0\" or what hits it will shove it.");
    }

    private static Action<T>? Pick<T>(ContactPhase phase, Action<T>? enter, Action<T>? stay, Action<T>? exit) => phase switch
    {
        ContactPhase.Enter => enter,
        ContactPhase.Stay => stay,
        _ => exit,
    };

    private Body CreateBody()
    {
        (coll.Shape as PolygonShape)?.Scale = fpTransform.LocalScale;
        return new Body(coll.Shape, fpTransform.Position, this)
        {
            bodyType = _bodyType,
            bodyProperty = _bodyProperty,
            Mass = _mass,
            Inertia = _inertia,
            gravityScale = _gravityScale,
            layer = _layer,
        };
    }
}
