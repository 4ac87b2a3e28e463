using Carrom.Game.Physics;
using Carrom.Messages.CarromMatch;

namespace Carrom.Game.Match;

/// <summary>A carrom piece: it drops into a pocket that it reaches slowly enough, and finds room when it is put back.</summary>
public sealed class PuckBehaviour : BoardDisc
{
    private const int ReturnStepDegrees = 5;

    private static readonly Fix ReturnRingGrowth = (Fix)1.5f;

    private static readonly IReadOnlyDictionary<string, string> pocketMirror = new Dictionary<string, string>
    {
        ["lefttop"] = "rightbottom",
        ["righttop"] = "leftbottom",
        ["leftbottom"] = "righttop",
        ["rightbottom"] = "lefttop",
    };

    /// <summary>A piece's colour, which is also its index in every count by colour.</summary>
    public enum EnumPuckColour
    {
        None = -1,
        Color1,
        Color2,
        Red,
    }

    [Bind] public int id { get; private set; }
    [Bind] public EnumPuckColour puckColour { get; private set; }
    [Child("Light")] public PuckLight puckLight { get; private set; } = null!;
    [Child("Sign")] public PuckSign sign { get; private set; } = null!;

    public PlayBoard playBoard { get; private set; } = null!;
    public CircleCollider myCollider2D => QueryCircle;
    public Image puckRenderer => mirrorRenderer;

    /// <summary>The pocket in which the piece was last seen to drop.</summary>
    public Node? pocket { get; private set; }

    public void SetPlayBoard(PlayBoard board) => playBoard = board;

    public override void InitializeTF()
    {
        tfbody.Mass = Tuning.puckMass;
        tfbody.material = Tuning.PuckMaterial;
    }

    public float PuckRadius() => QueryCircle.Radius;

    public void InitPosition(FixVector2 position) => TFBodyPosition = position;

    public void UpdateTheme(Sprite? sprite) => puckRenderer.Sprite = sprite;

    public void ShowLightAnimation(Vector2 p1, Vector2 p2, Vector2 p3) => puckLight.ShowAnimation(p1, p2, p3);

    public void HideLightAnimation() => puckLight.HideAnimation();

    /// <summary>Puts a pocketed piece back near the centre. Except at set-up, it shows once its flight has landed.</summary>
    public void ReturnPuck(Fix ydiff, bool whenInit)
    {
        mirror.Active = whenInit;
        FindPositionAndAddPhysicsWorld(ydiff);
    }

    public void FindPositionAndAddPhysicsWorld(Fix ydiff)
    {
        FindPosition(ydiff);
        Node.Active = true;
        AddToTFPhysics();
    }

    /// <summary>Moves the piece to the board's centre, or to the first free place on ever wider rings around it.</summary>
    public void FindPosition(Fix ydiff)
    {
        var centre = BoardGeometry.Centre(ydiff);
        var (place, spread, degrees) = (centre, Fix.One, 0);
        while (QueryOverlaps(place))
        {
            place = centre + (tFCircleCollider.radius * spread * new FixVector2(FixMath.Cos(degrees), FixMath.Sin(degrees)));
            if (degrees == 360)
            {
                (spread, degrees) = (spread * ReturnRingGrowth, 0);
            }

            degrees += ReturnStepDegrees;
        }

        TFBodyPosition = place;
    }

    public void AfterReturnPuckAnimation() => mirror.Active = true;

    public PuckResult ToPuckResult(Fix diffy) => ToPuckResult(id, diffy);

    protected override void OnContact(TFRigidbody other)
    {
        if (other.bodyProperty != TFBodyProperty.Pocket || !Node.Active)
        {
            return;
        }

        var speed = TFBodyVelocity.Length;
        if (Tuning.CapturesPuck(speed) || other.Node.Name == BoardGeometry.FreePocketName)
        {
            DropInto(other.Node.Get<PocketBehaviour>(), speed);
        }
    }

    private void DropInto(PocketBehaviour hole, Fix speed)
    {
        string name = hole.Node.Name;
        playBoard.boardSound.PlayPocketSound(speed);
        playBoard.flyPuckManager.PuckInHoleThenCache(this, hole, PocketImpulse);
        TFBodyVelocity = FixVector2.Zero;
        Node.Active = false;
        pocket = InMirror && pocketMirror.TryGetValue(name, out string? opposite)
            ? playBoard.pockets.First(other => other.Node.Name == opposite).Node
            : hole.Node;
        playBoard.PuckInPocket(this, name);
        RemoveFromTFPhysics();
    }
}
