/*
 * Draws the long aiming help during a drag. OnStrikerMouseDrag casts the striker's circle along
 * the shot, marks the first piece it meets and the way that piece will leave, and lays a dotted
 * line on from the end of the shot vector. OnStikerMouseUp hides it all again. Dots come from a
 * pool that grows in batches and is reused. Positions pass through Mirrored on the way in and out,
 * so the calculation runs in unmirrored board coordinates.
 */
using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>The long aiming help: a dotted line on from the arrow, and where the first piece in its way will go.</summary>
public sealed class AuxiliaryLine : Component
{
    private const float CONST_STEP_INIT = 0.25f;
    private const int DotsPerBatch = 16;
    private const float DotScale = 0.7f;
    private const float TailShrink = 0.1f;
    private const int TailDots = 3;

    /// <summary>
    /// Pool of dots that grows but never shrinks; those beyond the current count are deactivated.
    /// </summary>
    private readonly List<Node> whitePoints = [];

    [Bind] private Node line = null!;
    [Bind] private Image puckCircle = null!;
    [Bind] private Image holeTarget = null!;
    [Bind] private Image virtualStriker = null!;
    [Bind] private Template _dot = null!;
    [Child(".")] private PlayBoard playBoard = null!;

    public bool InMirror { get; set; }

    /// <summary>Whether it is the turn of the device's player.</summary>
    public bool AuxiliaryActivated { get; set; }

    /// <summary>Whether this board does without the line.</summary>
    public bool AuxiliaryClosed { get; set; } = true;

    public bool AuxiliaryEnabled => AuxiliaryActivated && !AuxiliaryClosed;

    /// <summary>Draws the help for a striker at the start and a pointer at the end.</summary>
    public void OnStrikerMouseDrag(Vector2 startPos, Vector2 endPos, float aimingLineLength, bool showPuckDirection)
    {
        if (!AuxiliaryEnabled)
        {
            return;
        }

        // Clears the marker of the previous drag step, which would otherwise stay when the shot no
        // longer meets a piece.
        HideMarkers();
        var start = Mirrored(startPos);
        // The shot runs opposite to the pull: from a start of (0, 0) and a pointer at (0, -2) it
        // is (0, 2).
        var shot = start - Mirrored(endPos);
        var direction = shot.Normalized();
        float radius = playBoard.strikerPuck.StrikerRadius();
        // A circle as wide as the striker finds pieces that the centre line alone would miss, and
        // its centroid at the hit is where the striker's centre will be on contact.
        var first = Queries.CircleCast(start, radius, direction, shot.Length() + aimingLineLength, BoardLayers.ObstacleMask);
        // Just the first obstacle counts, so a piece behind another obstacle gets no marker.
        if (showPuckDirection && first is { Node.Tag: "red" or "black" or "white" } hit)
        {
            ShowPuckCircle(hit.Node.Position);
            PuckDirection(hit.Centroid, hit.Node.Position, direction);
        }

        ShowLinePoints(start + shot, direction, radius + aimingLineLength);
    }

    public void OnStikerMouseUp()
    {
        HideMarkers();
        whitePoints.ForEach(static dot => dot.Active = false);
    }

    public void SetStrikerSprite() => virtualStriker.Sprite = HotAssetGameModel.GetInstance().LoadMyStrikerSprite();

    public void ShowPuckCircle(Vector2 pos) => Show(puckCircle.Node, pos);

    public void ShowVirtualStriker(Vector2 pos) => Show(virtualStriker.Node, pos);

    /// <summary>Turns the marker the way a piece at p1 leaves a striker that touches it from p0.</summary>
    public void PuckDirection(Vector2 p0, Vector2 p1, Vector2 velocity)
    {
        var tuning = FPConfig.GetInstance();
        var (strikerMass, puckMass) = ((float)tuning.GetStrikerMass(), (float)tuning.GetPuckMass());
        var normal = (p1 - p0).Normalized();
        // Only the part of the velocity along the line between the centres reaches the piece. With
        // equal masses, a velocity of (0, 1) and a normal of (0.71, 0.71), this gives (0.5, 0.5),
        // an angle of 45 degrees; the masses change the length but not the angle.
        var leaving = normal * (puckMass * Vector2.Dot(velocity, normal) * 2f / (strikerMass + puckMass));

        // The marker is drawn pointing up.
        puckCircle.Node.Rotation = Mirrored(leaving).Angle() - 90f;
    }

    public void ShowLinePoints(Vector2 startPos, Vector2 direction, float distance)
    {
        // A distance of 2.1 gives 8 dots, 0.2625 apart. Below 0.25 the count is 0: all dots are
        // hidden and the division by count is not reached.
        int count = (int)(distance / CONST_STEP_INIT);
        int tailStart = Math.Max(0, count - TailDots);
        EnsureEnoughWhitePoints(count);
        for (int i = 0; i < whitePoints.Count; i++)
        {
            whitePoints[i].Active = i < count;
            if (i < count)
            {
                whitePoints[i].Position = Mirrored(startPos + (i * distance / count * direction));
                // The last dots shrink: with 8 dots the tail starts at index 5, so indexes 5, 6
                // and 7 get scales 0.7, 0.6 and 0.5.
                whitePoints[i].SetScale(DotScale - (TailShrink * Math.Max(0, i - tailStart)));
            }
        }
    }

    public void EnsureEnoughWhitePoints(int num)
    {
        // Grows by whole batches, so a need for 20 dots fills an empty pool to 32.
        while (whitePoints.Count < num)
        {
            GeneratePoints(DotsPerBatch);
        }
    }

    public void GeneratePoints(int num)
    {
        for (int i = 0; i < num; i++)
        {
            whitePoints.Add(_dot.Instantiate(line));
        }
    }

    protected override void OnCreate() => this.Listen<TurnSwitchNotifyEventArgs>(
        E_GAME_TURN_SWITCH_NOTIFY, turn => AuxiliaryActivated = turn.WhoseTurn == TurnSwitchNotifyEventArgs.EnumWhoseTurn.MyTurn);

    /// <summary>
    /// Turns a point half round the board's origin. Applying it twice gives the point back, so the
    /// same method converts in both directions.
    /// </summary>
    private Vector2 Mirrored(Vector2 point) => InMirror ? -point : point;

    private void Show(Node marker, Vector2 place)
    {
        marker.Active = true;
        marker.Position = Mirrored(place);
    }

    private void HideMarkers() => puckCircle.Node.Active = holeTarget.Node.Active = virtualStriker.Node.Active = false;
}
