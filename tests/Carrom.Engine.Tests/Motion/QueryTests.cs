/*
 * Tests circle casts, overlap tests and a drifting body against colliders placed directly in a
 * bare game. Piece makes circles of world radius 0.5 on the layer that the Pieces mask selects.
 * The expected distances come from geometry worked out by hand or, for the turned box, from a slow
 * search with overlap tests.
 */
namespace Carrom.Engine.Tests;

public sealed class QueryTests
{
    /// <summary>
    /// The bit of layer 9, on which Piece puts its nodes; the two must change together.
    /// </summary>
    private const int Pieces = 1 << 9;

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 2f)] // Head on: the radii are 0.5 and, scaled, 0.5.
    [InlineData(0f, 0.6f, 7f, 0f, 2.2f)] // Glancing, with a direction that is no unit.
    [InlineData(2.5f, 0f, -1f, 0f, 0f)] // Overlapping at the origin, even when leaving.
    [InlineData(0f, 1.01f, 1f, 0f, null)]
    [InlineData(0f, 0f, -1f, 0f, null)]
    [InlineData(-5f, 0f, 1f, 0f, null)] // Beyond the distance.
    [InlineData(0f, 0f, 0f, 0f, null)]
    public void CastMeetsACircle(float x, float y, float towardsX, float towardsY, float? distance)
    {
        using var rig = new EngineRig();
        Piece(3f);

        var hit = Queries.CircleCast(new(x, y), 0.5f, new(towardsX, towardsY), 5f, Pieces);

        // The radii sum to 1, so a hit comes where the centres are 1 apart: at y = 0.6 that is
        // sqrt(1 - 0.36) = 0.8 before x = 3, thus 2.2. No hit compares as -1, which no distance
        // can be.
        Assert.Equal(distance ?? -1f, hit?.Distance ?? -1f, 1e-4f);
    }

    [Fact]
    public void CastsAtATurnedBoxAgreeWithSmallStepsOfOverlapTests()
    {
        using var rig = new EngineRig();
        var box = new Node("Cushion") { Position = new(1f, -1f), Rotation = 30f, Scale = new(-2f, 1f) }.Add<BoxCollider>();
        box.Size = new Vector2(2f, 1f);
        // Half the size is 1 by 0.5 in the box's own space, so the first point is just inside and
        // the second just outside, despite the turn and the mirroring scale.
        Assert.True(box.Contains(box.Node.ToWorld(new(0.99f, 0.49f))));
        Assert.False(box.Contains(box.Node.ToWorld(new(0.5f, 0.51f))));

        var random = new Random(1);
        for (int i = 0; i < 300; i++)
        {
            var origin = new Vector2(random.Between(-4f, 4f), random.Between(-4f, 4f));
            var direction = VectorMath.Direction(random.Between(0f, 360f));
            // Walks the circle along its path in steps of 0.005 and takes the first overlap, or -1
            // for none. This can come up to one step after the true contact, which the tolerance
            // of 0.006 covers.
            float stepped = Enumerable.Range(0, 2000).Select(step => step * 0.005f)
                .FirstOrDefault(travel => Queries.OverlapCircle(origin + (direction * travel), 0.4f) is not null, -1f);

            Assert.Equal(stepped, Queries.CircleCast(origin, 0.4f, direction, 10f)?.Distance ?? -1f, 0.006f);
        }
    }

    [Fact]
    public void CastAllSeesLiveCollidersOfTheMaskWhereTheyAreNowWithoutAllocating()
    {
        using var rig = new EngineRig();
        var (far, atOrigin, movedIn) = (Piece(6f), Piece(0f), Piece(-9f));
        Piece(1f).Node.Active = false;
        Piece(2f).Enabled = false;
        Piece(3f).Node.Layer = 10;
        // Fills the list once before measuring, so that its growth is not counted. The piece then
        // moves without a frame between, and the next cast must replace the old hits and find it
        // at its new place.
        var hits = Queries.CircleCastAll(default, 0.5f, Vector2.UnitX, 10f, Pieces, []);
        movedIn.Node.Position = new Vector2(4f, 0f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Queries.CircleCastAll(default, 0.5f, Vector2.UnitX, 10f, Pieces, hits);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        Assert.Equal([atOrigin, movedIn, far], hits.Select(hit => hit.Collider));
        Assert.Equal(new CastHit(movedIn, 3f, new(3f, 0f), new(3.5f, 0f), -Vector2.UnitX), hits[1]);
    }

    [Fact]
    public void ADriftBodyStaysInItsPocket()
    {
        using var rig = new EngineRig();
        var pocket = new Vector2(4f, 4f);
        var body = new Node("Piece") { Position = pocket }.Add<DriftBody>();

        body.AddImpulse(new(3f, 1f));

        for (int frame = 0; frame < 18; frame++)
        {
            rig.Frames();
            // The lower bound demands that the body really moves in each frame, the upper one that
            // it stays within its range.
            Assert.InRange(Vector2.Distance(pocket, body.Node.Position), 1e-6f, body.Range + 1e-4f);
        }
    }

    private static CircleCollider Piece(float x)
    {
        var collider = new Node("Piece") { Position = new(x, 0f), Scale = new(2f), Layer = 9 }.Add<CircleCollider>();
        collider.Radius = 0.25f;
        return collider;
    }
}
