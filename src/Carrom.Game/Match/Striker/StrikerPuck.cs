using Carrom.Game.Physics;
using Carrom.Messages.CarromMatch;

namespace Carrom.Game.Match;

/// <summary>The striker: it waits on a baseline outside the physics, enters it with a shot, and reports what it touches.</summary>
public sealed partial class StrikerPuck : BoardDisc
{
    /// <summary>A pull no longer than this, in world units, fires nothing.</summary>
    public const float Const_Cancel = 0.8f;

    private static readonly FixVector2 OffBoard = new(10, 10);

    [Bind] private PlayBoard playBoard = null!;
    [Bind] private StrikerShoter strikerShoter = null!;
    [Bind] private SoundSource shootAudio = null!;
    private FixVector2 force;
    private bool _haveFirstPuckHit;

    [Bind] public StrikerHalo strikerHalo { get; private set; } = null!;

    /// <summary>Where the running shot began, until the striker has been seen to leave it.</summary>
    public FixVector2 StartPosition { get; private set; } = OffBoard;

    /// <summary>Whether a shot waits for the next fixed tick.</summary>
    public bool needshoot { get; private set; }

    public Image strikerRenderer => mirrorRenderer;
    public CircleCollider circleCollider2D => QueryCircle;

    public override void InitializeTF()
    {
        tfbody.Mass = Tuning.strikerMass;
        tfbody.material = Tuning.StrikerMaterial;
    }

    public float StrikerRadius() => QueryCircle.Radius;

    public TFCircleCollider GetTFCircleCollider2D() => tFCircleCollider;

    public void EnableStrikerTFCollider() => AddToTFPhysics();

    public void DisableStrikerTFCollider() => RemoveFromTFPhysics();

    public void EnableRobot()
    {
        EnableSystemPhysics();
        RemoveFromTFPhysics();
    }

    /// <summary>Arms a player's shot if it is strong enough, and answers whether one is armed.</summary>
    public bool StrikerHit(Vector2 targetdir, float power)
    {
        var shot = (FixVector2)targetdir * (Fix)power;
        if (shot.Length > (Fix)Const_Cancel)
        {
            shootAudio.Play();
            Arm(shot);
            strikerShoter.DisableShoter();
        }

        return needshoot;
    }

    /// <summary>Arms a shot of any strength, up to the longest pull, from the free place nearest to a position.</summary>
    public void RobotStrikerShoot(Vector2 position, Vector2 velocity)
    {
        strikerShoter.StrikerDragEnd();
        TFBodyPosition = (FixVector2)position;
        FindPositionInTFPhysicsWorld();
        shootAudio.Play();
        Arm((FixVector2)strikerShoter.Limited(velocity));
    }

    /// <summary>Arms a shot whose vector was worked out elsewhere.</summary>
    public void NetworkDataShot(Fix x, Fix y) => Arm(new FixVector2(x, y));

    /// <summary>Whether the running shot has moved the striker; once it has, a return to the very same place does not count.</summary>
    public bool HasLeftStart()
    {
        if (TFBodyPosition == StartPosition)
        {
            return false;
        }

        StartPosition = OffBoard;
        return true;
    }

    public PuckResult ToPuckResult(Fix diffy) => ToPuckResult(CarromTable.StrikerId, diffy);

    public void MuteAllSoundsWhenRecord() => shootAudio.Mute = true;

    public void UnMuteAllSoundsAfterRecord() => shootAudio.Mute = false;

    protected override void OnFixedTick()
    {
        if (!needshoot)
        {
            return;
        }

        strikerHalo.HideStrikerHalo();
        AddToTFPhysics();
        tfbody.AddForce(Tuning.ShotForce(force));
        needshoot = false;
        StartPosition = TFBodyPosition;
        playBoard.StrikerHit(force.X, force.Y);
    }

    protected override void OnContact(TFRigidbody other)
    {
        var speed = TFBodyVelocity.Length;
        switch (other.bodyProperty)
        {
            case TFBodyProperty.Edge:
                playBoard.boardSound.PlayCollisionSound(speed);
                break;
            case TFBodyProperty.Puck:
                playBoard.boardSound.PlayCollisionSound(speed);
                ReportFirstPuck(other.Node.Get<PuckBehaviour>());
                break;
            case TFBodyProperty.Pocket when Node.Active && Tuning.CapturesStriker(speed):
                playBoard.boardSound.PlayPocketSound(speed);
                Node.Active = false;
                playBoard.strikerInOut.StrikerInHoleAnmation(playBoard.currentShootNo, other.Node.Get<PocketBehaviour>(), PocketImpulse);
                Lift();
                break;
        }
    }

    private void Arm(FixVector2 shot) => (force, needshoot) = (shot, true);

    private void ReportFirstPuck(PuckBehaviour puck)
    {
        if (!_haveFirstPuckHit)
        {
            _haveFirstPuckHit = true;
            E_GAME_STRIKER_HIT_FIRST_PUCK_NOTIFY.Post(
                new StrikeHitFirstPuckNotifyEventArgs(playBoard.IsMyTurn, puck.puckColour, playBoard.me.PuckColour, playBoard.playMode));
        }
    }
}
