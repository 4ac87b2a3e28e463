using Carrom.Game.Physics;

namespace Carrom.Game.Match;

// Setting the table: cushions, pockets, baselines and pieces. The order in which bodies enter the physics decides every shot.
public sealed partial class PlayBoard
{
    private const float MarkerSizePerHoleRadius = 6f * Screen.UnitsPerWorldUnit;
    private const float LargestMarkerSize = 68f;

    [Bind] private Node[] _shifted = null!;

    /// <summary>Where the top, the bottom, the left and the right baseline start.</summary>
    [Bind] public Node[] shotPoints { get; private set; } = null!;

    /// <summary>The pictures of the pockets, in the order of <see cref="pockets"/>; their sizes are in design units.</summary>
    [Bind] public Node[] pocketPositions { get; private set; } = null!;

    [Bind] public Node[] barsPositions { get; private set; } = null!;

    /// <summary>The left, top, right and bottom cushion.</summary>
    [Bind] public TFRigidbody[] edges { get; private set; } = null!;

    /// <summary>The top left, top right, bottom left and bottom right pocket.</summary>
    [Bind] public PocketBehaviour[] pockets { get; private set; } = null!;

    [Bind] public Node freePocket { get; private set; } = null!;

    /// <summary>The <see cref="shotPoints"/> as the physics sees them.</summary>
    public IReadOnlyList<FixVector2> fixedShotPoints { get; private set; } = new FixVector2[4];

    private IEnumerable<TFRigidbody> Fixtures => edges.Concat(pockets.Select(pocket => pocket.tFRigidbody));

    /// <summary>Moves the board and its markers up the screen; it comes before anything is placed.</summary>
    public void ShiftTo(Fix diffy)
    {
        foreach (var content in _shifted)
        {
            content.Position = content.Position.WithY((float)diffy);
        }

        mySliderBar.AdjustSliderBarPosition();
    }

    /// <summary>Takes the baselines from their markers.</summary>
    public void InitFixedShotPoints() => InitFixedShotPoints([.. shotPoints.Select(marker => (FixVector2)marker.Position)]);

    public void InitFixedShotPoints(IReadOnlyList<FixVector2> points)
    {
        fixedShotPoints = [.. points];
        strikerPuck.InitFixedShotPoint();
    }

    /// <summary>Puts the cushions and the pockets on their markers.</summary>
    public void InitEdgeAndPocketPositions() =>
        PlaceFixtures(barsPositions.Concat(pocketPositions).Select(marker => (FixVector2)marker.Position));

    /// <summary>Puts the cushions and the pockets at the board's measures, and the pockets' pictures on the pockets.</summary>
    public void InitEdgeAndPocketPositionsFixValue(Fix diffy, Fix holeRadius)
    {
        var centres = BoardGeometry.PocketCentres(holeRadius, diffy);
        foreach (var (index, marker) in pocketPositions.Index())
        {
            pockets[index].SetRadius(holeRadius);
            marker.Position = (Vector2)centres[index];
            marker.Size = new Vector2(MathF.Min((float)holeRadius * MarkerSizePerHoleRadius, LargestMarkerSize));
            marker.TryGet<CircleCollider>()?.Radius = (float)holeRadius / marker.WorldScale.X;
        }

        PlaceFixtures(BoardGeometry.CushionCentres(diffy).Concat(centres));
    }

    public void EnableFreePocket(FixVector2 position, float radius)
    {
        var pocket = freePocket.Get<PocketBehaviour>();
        pocket.SetRadius((Fix)radius);
        pocket.tFRigidbody.Position = position;
        TFPhysics.AddBody(pocket.tFRigidbody);
        freePocket.Active = true;
    }

    /// <summary>Closes the four corner pockets.</summary>
    public void DisablePocket()
    {
        foreach (var (marker, pocket) in pocketPositions.Zip(pockets))
        {
            marker.Active = false;
            pocket.Node.Active = false;
            TFPhysics.RemoveBody(pocket.tFRigidbody);
        }
    }

    public void HideStrikerAndPucks()
    {
        strikerPuck.Node.Active = false;
        foreach (var puck in pucksOnBoard.Values)
        {
            puck.Node.Active = false;
        }
    }

    public void AddPuckToPhysics(int id) => pucksOnBoard[id].AddToTFPhysics();

    /// <summary>Shows the pieces of a layout and enters them in the physics, in its order; ids that the board lacks are skipped.</summary>
    public void PlacePucks(IEnumerable<KeyValuePair<int, FixVector2>> layout)
    {
        foreach (var (id, position) in layout)
        {
            if (pucksOnBoard.TryGetValue(id, out var puck))
            {
                puck.Node.Active = true;
                puck.InitPosition(position);
                pucksOnBoardInUse[id] = puck;
                AddPuckToPhysics(id);
            }
        }
    }

    /// <summary>Leaves a fresh physics world that holds only the cushions and the pockets, and no piece in use.</summary>
    public void ResetForContinue()
    {
        shootEndTween?.Kill();
        foreach (var fixture in Fixtures)
        {
            TFPhysics.RemoveBody(fixture);
        }

        foreach (var puck in pucksOnBoardInUse.Values)
        {
            puck.Lift();
        }

        strikerPuck.strikerHalo.HideStrikerHalo();
        strikerPuck.Lift();
        TFPhysics.ResetDynamicTree();
        foreach (var fixture in Fixtures)
        {
            TFPhysics.AddBody(fixture);
        }

        pucksOnBoardInUse.Clear();
    }

    private void PlaceFixtures(IEnumerable<FixVector2> centres)
    {
        foreach (var (fixture, centre) in Fixtures.Zip(centres))
        {
            // A static body keeps the box it entered with, so one that moves has to enter again.
            TFPhysics.RemoveBody(fixture);
            fixture.Position = centre;
            TFPhysics.AddBody(fixture);
        }

        var (left, top, right, bottom) = (edges[0].Position, edges[1].Position, edges[2].Position, edges[3].Position);
        var halfWidth = FixMath.Abs(edges[0].Node.Get<TFPolygonCollider>().GetVertex(0).X);
        TFPhysics.SetBoardEdgeAndHalfWidth(new AABB(new(left.X, bottom.Y), new(right.X, top.Y)), halfWidth);
    }
}
