using Carrom.Game.Physics;
using Carrom.Messages.CarromMatch;

namespace Carrom.Game.Match;

/// <summary>Turns a pull on the striker into a shot the opposite way. The robot and the guides pull without a pointer.</summary>
public sealed class StrikerShoter : Component, IDragHandler
{
    private const float _defaultAimingLineLength = 2.4f;
    private const float _defaultPower = 1f;
    private const float PlainAimingBonus = 0.5f;

    [Bind] private PlayBoard playBoard = null!;
    [Bind] private StrikerPuck striker = null!;
    [Bind] private StrikerPower power = null!;
    [Bind] private ArrowBehaviour arrow = null!;
    [Bind] private StrikerIndicator strikerIndicator = null!;
    [Bind] private StrikerHalo strikerHalo = null!;
    [Child(".")] private CircleCollider myCollider2D = null!;
    private EShootNo dragShootNo;
    private float _aimingLineLength = _defaultAimingLineLength;
    private float _power = _defaultPower;
    private bool _showPuckDirection;

    /// <summary>The longest pull, in world units.</summary>
    public float maxPowerDistance { get; set; }

    /// <summary>Whether a drag is accepted.</summary>
    public bool shotingPhase { get; private set; }

    public bool strikerDraging { get; private set; }

    /// <summary>Whether the current pull was cut to the longest.</summary>
    public bool IsMaxPower { get; private set; }

    /// <summary>The vector of the last released shot.</summary>
    public Vector2 targetdir { get; private set; }

    private bool OwnsDrag => shotingPhase && dragShootNo == playBoard.currentShootNo;

    /// <summary>The angle at the centre between two points, in degrees.</summary>
    public static double Angle(Vector2 centre, Vector2 first, Vector2 second)
    {
        var (a, b) = (first - centre, second - centre);
        return double.RadiansToDegrees(Math.Acos(Math.Clamp(Vector2.Dot(a, b) / ((double)a.Length() * b.Length()), -1, 1)));
    }

    /// <summary>Accepts drags; without arguments, as for a striker that has no bonuses.</summary>
    public void EnableShoter(float powerBonus = 0f, float aimingLineLengthBonus = PlainAimingBonus, bool showPuckDirection = false)
    {
        myCollider2D.Enabled = true;
        shotingPhase = true;
        _showPuckDirection = showPuckDirection;
        _aimingLineLength = _defaultAimingLineLength + aimingLineLengthBonus;
        _power = _defaultPower + powerBonus;
    }

    public void DisableShoter()
    {
        myCollider2D.Enabled = false;
        shotingPhase = false;
        dragShootNo = EShootNo.None;
    }

    public void StrikerDragBegin()
    {
        strikerDraging = true;
        arrow.Node.Active = true;
        arrow.OnDragBegin();
        arrow.Node.Size = Vector2.Zero;
        playBoard.SliderDisable();
    }

    /// <summary>Shows the pull to a world point, cut to the longest one if <paramref name="limit"/> is set.</summary>
    public void StrikerDragMove(float endPos_x, float endPos_y, bool limit)
    {
        if (!strikerDraging)
        {
            return;
        }

        var pull = new Vector2(endPos_x, endPos_y) - Node.Position;
        if (limit)
        {
            IsMaxPower = pull.Length() > maxPowerDistance;
            pull = Limited(pull);
        }

        if (pull.Length() > StrikerPuck.Const_Cancel)
        {
            EnableIndicator(Node.Position, Node.Position + pull, pull.Length());
        }
        else
        {
            DisabelIndicator();
        }

        power.OnStrikerDrag(pull.Length());
        arrow.Point(-pull);
    }

    public void StrikerDragEnd()
    {
        if (strikerDraging)
        {
            strikerDraging = false;
            DisabelIndicator();
            arrow.OnDragEnd();
        }
    }

    public void EnableIndicator(Vector2 p0, Vector2 p1, float radius)
    {
        strikerHalo.HideStrikerHalo();
        power.ShowStrikerPower();
        strikerIndicator.ShowBackwardIndicator(p0, p1);
        arrow.Node.Active = true;
        if (playBoard.auxiliaryLine.AuxiliaryEnabled)
        {
            strikerIndicator.HideForwardIndicator();
            playBoard.auxiliaryLine.OnStrikerMouseDrag(p0, p1, _aimingLineLength, _showPuckDirection);
        }
        else
        {
            strikerIndicator.ShowForwardIndicator(p0, p1, radius);
        }
    }

    public void DisabelIndicator()
    {
        strikerHalo.ShowStrikerHalo();
        strikerIndicator.HideIndicator();
        power.HideStrikerPower();
        arrow.Node.Active = false;
        playBoard.auxiliaryLine.OnStikerMouseUp();
    }

    public void ZoomOutHalo() => strikerHalo.ZoomOut();

    public void ZoomInHalo() => strikerHalo.ZoomIn();

    /// <summary>A pull, cut to the longest one.</summary>
    public Vector2 Limited(Vector2 pull) => pull.Length() > maxPowerDistance ? pull.Normalized() * maxPowerDistance : pull;

    /// <summary>Records the current pull as the player at the far side would see it.</summary>
    public void MakeStrikerPowerData(Messages.CarromMatch.StrikerPower strikerPower, Fix diffy)
    {
        var end = Node.Position + Limited(Pointer.WorldPosition - Node.Position);
        strikerPower.EndPos = new Vector2d { X = ((Fix)(-end.X)).Raw, Y = ((Fix)((float)diffy - end.Y)).Raw };
    }

    /// <summary>Whether a control hides the striker from the pointer; never, since a covered striker gets no drag at all.</summary>
    public bool CheckGuiRaycastObjects() => false;

    void IDragHandler.OnDragBegin(PointerEvent pointer) => OnCustomMouseDown();

    void IDragHandler.OnDrag(PointerEvent pointer) => OnCustomMouseDrag(pointer.WorldPosition);

    // A gesture that an ad or a system sheet cut short ends like a pull of no length.
    void IDragHandler.OnDragEnd(PointerEvent pointer) => OnCustomMouseUp(pointer.IsCancelled ? Node.Position : pointer.WorldPosition);

    protected override void OnCreate() => maxPowerDistance = FPConfig.GetInstance().GetMaxPower();

    private void OnCustomMouseDown()
    {
        if (shotingPhase)
        {
            dragShootNo = playBoard.currentShootNo;
            StrikerDragBegin();
            playBoard.boardImpl.OnStrikerDragBegin();
        }
    }

    private void OnCustomMouseDrag(Vector2 pointer)
    {
        if (OwnsDrag)
        {
            StrikerDragMove(pointer.X, pointer.Y, limit: true);
        }
    }

    private void OnCustomMouseUp(Vector2 pointer)
    {
        if (!OwnsDrag)
        {
            return;
        }

        StrikerDragEnd();
        var pull = pointer - Node.Position;
        IsMaxPower = pull.Length() > maxPowerDistance;
        pull = Boosted(Limited(pull));
        targetdir = playBoard.me.ChairNo == EShootNo.No1 ? pull : -pull;
        bool fired = striker.StrikerHit(targetdir, _power);
        if (!fired && playBoard.IsMyTurn)
        {
            playBoard.SliderEnable();
        }

        playBoard.boardImpl.StrikerDargEnd(fired);
        IsMaxPower = false;
    }

    private Vector2 Boosted(Vector2 pull) =>
        AimAssistMgr.GetInstance().ZoomOutPower() && pull.Length() > StrikerPuck.Const_Cancel && playBoard.auxiliaryLine.AuxiliaryEnabled
            ? pull.Normalized() * (pull.Length() + maxPowerDistance) / 2f
            : pull;
}
