using Carrom.Game.Physics;
using Carrom.Messages.CarromMatch;

namespace Carrom.Game.Match;

/// <summary>What the striker and the pieces share: a round body in the board's physics, and the picture that follows it.</summary>
public abstract class BoardDisc : Component, PositionCallback, ITreeQueryCallback
{
    /// <summary>The share of its velocity with which a captured disc rattles in the pocket.</summary>
    private const float RattleShare = 0.1f;

    private FixVector2 _queried;

    [Child(".")] public TFRigidbody tfbody { get; private set; } = null!;
    [Child(".")] public TFCircleCollider tFCircleCollider { get; private set; } = null!;

    /// <summary>The disc's picture, which leaves its body only in the mirrored view.</summary>
    [Child("mirror")] public Image mirrorRenderer { get; private set; } = null!;

    public Node mirror => mirrorRenderer.Node;
    public bool InMirror { get; set; }

    /// <summary>The board's shift, about which the mirrored view turns.</summary>
    public Fix Diffy { get; set; }

    /// <summary>The answer of the last <see cref="QueryOverlaps"/>.</summary>
    public bool overlaped { get; private set; }

    public FixVector2 TFBodyPosition { get => tfbody.Position; set => tfbody.Position = value; }
    public FixVector2 TFBodyVelocity { get => tfbody.Velocity; set => tfbody.Velocity = value; }

    /// <summary>Whether the disc is on the board and still sliding.</summary>
    public bool IsMoving => Node.Active && !tfbody.Velocity.IsZero;

    protected static FPConfig.FixPhysicsConfig Tuning => FPConfig.GetInstance().fixPhysicsConfig;

    /// <summary>The circle that the aiming line and the robot cast against.</summary>
    [Child(".")] protected CircleCollider QueryCircle { get; private set; } = null!;

    protected Vector2 PocketImpulse => (Vector2)tfbody.Velocity * RattleShare;

    /// <summary>Takes the mass and the material from the current tuning.</summary>
    public abstract void InitializeTF();

    public void ApplyFBConfigFromServer() => InitializeTF();

    public void AddToTFPhysics() => TFPhysics.AddBody(tfbody);

    public void RemoveFromTFPhysics() => TFPhysics.RemoveBody(tfbody);

    /// <summary>Takes the disc out of the physics and stops it dead.</summary>
    public void Lift()
    {
        RemoveFromTFPhysics();
        tfbody.Velocity = FixVector2.Zero;
    }

    public void EnableSystemPhysics() => QueryCircle.Enabled = true;

    public void DisableSystemPhysics() => QueryCircle.Enabled = false;

    /// <summary>Whether the disc, put at this place, would overlap another round body of the world.</summary>
    public bool QueryOverlaps(FixVector2 origin)
    {
        overlaped = false;
        _queried = origin;
        TFPhysics.Query(this, AABB.Around(origin, tFCircleCollider.radius));
        return overlaped;
    }

    public bool QueryCallback(int proxyId)
    {
        var other = TFPhysics.GetBody(proxyId);
        overlaped |= other != tfbody && other.coll is TFCircleCollider circle
            && FixMath.Sqrt((other.Position - _queried).LengthSquared) < tFCircleCollider.radius + circle.radius;
        return !overlaped;
    }

    public void PositionChangeCallback(FixVector2 position)
    {
        if (InMirror)
        {
            mirror.Position = Utility.MirrorVector2(true, Diffy, (Vector2)position);
        }
    }

    protected PuckResult ToPuckResult(int id, Fix diffy) => new()
    {
        Puckid = id,
        Active = Node.Active,
        Position = new Vector2d { X = TFBodyPosition.X.Raw, Y = (TFBodyPosition.Y - diffy).Raw },
    };

    /// <summary>Runs in every physics step in which the disc touches the other body.</summary>
    protected abstract void OnContact(TFRigidbody other);

    protected override void OnCreate()
    {
        InitializeTF();
        tfbody.AttachPositionCallback(this);
        tfbody.OnCollisionEnter += Touch;
        tfbody.OnCollisionStay += Touch;

        void Touch(TFCollision collision) => OnContact(collision.rigidbody);
    }
}
