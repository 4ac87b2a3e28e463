using Carrom.Game.Physics;

namespace Carrom.Game.Match;

// Where the striker stands before a shot.
public sealed partial class StrikerPuck
{
    private const float Middle = 0.5f;
    private const int SearchStepsPerRadius = 5;

    /// <summary>The striker has been put down for a new shot, which may be well after the turn began.</summary>
    public event Action? Placed;

    public Fix fixedMinX { get; private set; }
    public Fix fixedMaxX => -fixedMinX;
    public float minX => (float)fixedMinX;
    public float maxX => -minX;

    /// <summary>How far along the baseline the striker stands: 0 at its left end, 1 at its right.</summary>
    public float BaselineFraction => ((float)TFBodyPosition.X - minX) / (maxX - minX);

    private bool IsAtFarSide => playBoard.currentShootNo == EShootNo.No1;
    private Fix NearBaselineY => playBoard.fixedShotPoints[1].Y;
    private Fix BaselineY => IsAtFarSide ? playBoard.fixedShotPoints[0].Y : NearBaselineY;
    private Fix SearchStep => tFCircleCollider.radius / SearchStepsPerRadius;

    public void InitFixedShotPoint() => fixedMinX = playBoard.fixedShotPoints[0].X;

    /// <summary>Slides a resting striker along the shooting seat's baseline, from that seat's left (0) to its right (1).</summary>
    public void MoveStriker(EShootNo player, float v)
    {
        var along = FixMath.Abs(fixedMaxX - fixedMinX) * (Fix)v;
        OpponentMoveStriker(IsAtFarSide ? fixedMaxX - along : fixedMinX + along);
    }

    public void OpponentMoveStriker(Fix x)
    {
        if (TFBodyVelocity.IsZero)
        {
            TFBodyPosition = new FixVector2(x, BaselineY);
        }
    }

    /// <summary>Puts the striker on the near baseline, as close to this x as there is room.</summary>
    public void FixedPosition(FixVector2 position)
    {
        TFBodyPosition = position with { Y = NearBaselineY };
        FindPositionInTFPhysicsWorld();
    }

    /// <summary>Moves the striker to the nearest free place on its line, or, if all of that is covered, on a line further in.</summary>
    public void FindPositionInTFPhysicsWorld()
    {
        var (x0, y) = TFBodyPosition;
        var (leftStart, inwards) = (x0, Fix.Zero);
        while (true)
        {
            y += inwards;
            var left = Search(leftStart, y, -SearchStep);
            var right = Search(x0, y, SearchStep);
            if (left.IsFree || right.IsFree)
            {
                bool takesLeft = left.IsFree && (!right.IsFree || FixMath.Abs(x0 - left.X) < FixMath.Abs(right.X - x0));
                TFBodyPosition = new FixVector2(takesLeft ? left.X : right.X, y);
                return;
            }

            leftStart = right.X;
            inwards += y > Fix.Zero ? -SearchStep : SearchStep;
        }
    }

    public void ReturnStrikerBeforeAnimation()
    {
        Lift();
        MoveStriker(playBoard.currentShootNo, Middle);
        ReturnStrikerBeforeAnimationUseFixedPosition(TFBodyPosition);
    }

    /// <summary>Hides the striker and puts it down where its picture is about to fly.</summary>
    public void ReturnStrikerBeforeAnimationUseFixedPosition(FixVector2 position)
    {
        Lift();
        Node.Active = false;
        TFBodyPosition = position;
        FindPositionInTFPhysicsWorld();
        Placed?.Invoke();
    }

    public void ReturnStrikerBeforeAnimationUseFixedPosition2(FixVector2 position) =>
        ReturnStrikerBeforeAnimationUseFixedPosition(position with { Y = NearBaselineY });

    /// <summary>Shows the striker again, dressed as the shooting seat's.</summary>
    public void ReturnStrikerAfterAnimation()
    {
        Node.Active = true;
        if (TFBodyVelocity.IsZero)
        {
            strikerHalo.ShowStrikerHalo();
            strikerHalo.ZoomIn();
            _haveFirstPuckHit = false;
        }

        var skins = HotAssetGameModel.GetInstance();
        strikerRenderer.Sprite = playBoard.IsMyTurn ? skins.LoadMyStrikerSprite() : skins.LoadOpponentStrikerSprite();
        strikerHalo.SetStrikerHalo(playBoard.IsMyTurn ? skins.MyStrikerLevel : skins.GetOpponentStrikerHaloLevel());
    }

    // Steps along a line to the first free place; without one, it answers the last place it tried.
    private (Fix X, bool IsFree) Search(Fix x, Fix y, Fix step)
    {
        while (QueryOverlaps(new FixVector2(x, y)))
        {
            if (step > Fix.Zero ? x + step >= fixedMaxX : x + step <= fixedMinX)
            {
                return (x, false);
            }

            x += step;
        }

        return (x, true);
    }
}
