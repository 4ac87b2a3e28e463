/*
 * Checks how two bodies touch and what the contact does to them: normal and depth, impulse,
 * friction, bounce and the push that separates them, and also the polygon outlines behind this.
 * Most tests place two bodies from TestBodies, let Solve find the contact and prepare its material
 * values, and then apply one impulse or one correction. Bodies built as squares and chains have
 * zero mass and stay put unless a test gives them a mass.
 */
using Carrom.Game.Physics;
using static Carrom.Game.Tests.Physics.TestBodies;

namespace Carrom.Game.Tests.Physics;

public sealed class ContactTests
{
    private static readonly Dictionary<string, Func<float, float, Body>> Shapes = new()
    {
        ["circle"] = (x, y) => Circle(x, y),
        ["square"] = Square,
        ["chain"] = Chain,
    };

    /// <summary>
    /// Depth against a square is measured from its nearest face, even at a corner. At 1.3, 1.4 the
    /// corner is 0.5 away and sets the normal, but the larger face gap of 0.4 gives 1 - 0.4 = 0.6.
    /// A circle whose centre lies inside the square gets its radius as depth, and two circles on
    /// one spot get the normal 1, 0.
    /// </summary>
    [Theory]
    [InlineData("circle", "circle", 1.5f, 0, 1, 1, 0, 0.5f)]
    [InlineData("circle", "circle", 0, 0, 1, 1, 0, 1)]
    [InlineData("circle", "square", 0, 2, 1, 0, 1, 0)]
    [InlineData("circle", "square", 0.2f, 0.7f, 1, 0, 1, 1)]
    [InlineData("circle", "square", 1.3f, 1.4f, 1, 0.6f, 0.8f, 0.6f)]
    [InlineData("square", "circle", -1.75f, 0.5f, 1, -1, 0, 0.25f)]
    [InlineData("chain", "circle", 0, 0.75f, 1, 0, 1, 0.25f)]
    [InlineData("circle", "chain", 0, -0.75f, 1, 0, -1, 0.25f)]
    [InlineData("square", "square", 1.5f, 0.25f, 2, 1, 0, 0.5f)]
    public void OverlapsGiveTheNormalFromAToBAndTheDepth(string a, string b, float x, float y, int count, float nx, float ny, float depth)
    {
        var pair = Solve(Shapes[a](0, 0), Shapes[b](x, y));

        Assert.Equal(count, pair.contactCount);
        AssertNear(V(nx, ny), pair.normal);
        Assert.Equal(depth, (float)pair.penetration, 0.001f);
    }

    /// <summary>
    /// At 1.8, 1.8 both face gaps are 0.8 and less than the radius, but the corner is 1.13 away, so
    /// there is no contact. A square and a chain give none even when they lie across each other.
    /// </summary>
    [Theory]
    [InlineData("circle", "circle", 2, 0)]
    [InlineData("circle", "square", 1.8f, 1.8f)]
    [InlineData("chain", "circle", 0, 1)]
    [InlineData("square", "square", 2, 0)]
    [InlineData("square", "chain", 0, 0)]
    public void NearMissesGiveNoContact(string a, string b, float x, float y) =>
        Assert.Equal(0, Solve(Shapes[a](0, 0), Shapes[b](x, y)).contactCount);

    /// <summary>
    /// Two equal discs without bounce share the speed of 10 as 5 and 5. A puck hit by the striker
    /// leaves with 6 instead, a puck that hits the striker keeps only 4, and a pocket changes
    /// neither speed.
    /// </summary>
    [Theory]
    [InlineData(TFBodyProperty.Puck, TFBodyProperty.Puck, 5, 5)]
    [InlineData(TFBodyProperty.Striker, TFBodyProperty.Puck, 5, 6)]
    [InlineData(TFBodyProperty.Puck, TFBodyProperty.Striker, 4, 5)]
    [InlineData(TFBodyProperty.Puck, TFBodyProperty.Pocket, 10, 0)]
    public void RolesDecideWhatAHeadOnHitPassesOn(TFBodyProperty mover, TFBodyProperty target, float moverSpeed, float targetSpeed)
    {
        var (a, b) = (Circle(0, 0), Circle(1.99f, 0));
        (a.bodyProperty, b.bodyProperty, a.Velocity) = (mover, target, V(10, 0));

        Solve(a, b).ApplyImpulse();

        AssertNear(V(moverSpeed, 0), a.Velocity);
        AssertNear(V(targetSpeed, 0), b.Velocity);
    }

    /// <summary>
    /// The bounce of one half turns -4 into 2 and also scales the speed along the cushion from 3 to
    /// 1.5. Friction then takes the impulse of 6 times the combined friction 0.1414, which is
    /// 0.8485, and leaves 0.6515.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(0.1f, 0.6515f)]
    public void ACushionKeepsTheAngleAndThenRubs(float friction, float speedAlong)
    {
        var (piece, cushion) = (Circle(0, 2), Square(0, 0));
        piece.material = new() { bounciness = Fix.Half, staticFriction = (Fix)friction, dynamicFriction = (Fix)friction };
        cushion.material = piece.material;
        piece.Velocity = V(3, -4);

        Solve(cushion, piece).ApplyImpulse();

        AssertNear(V(speedAlong, 2), piece.Velocity);
    }

    /// <summary>
    /// An overlap of 0.04 is tolerated and left as it is, while one of 0.55 shrinks by 0.2. The
    /// piece makes the whole move, because the pocket has no mass.
    /// </summary>
    [Theory]
    [InlineData(1.96f, 1.96f)]
    [InlineData(1.45f, 1.65f)]
    public void APocketPushesOutPartOfTheOverlapBeyondTheAllowance(float before, float after)
    {
        var (pocket, piece) = (Circle(0, 0), Circle(before, 0));
        (pocket.bodyProperty, pocket.Mass) = (TFBodyProperty.Pocket, Fix.Zero);

        Solve(pocket, piece).PositionalCorrection();

        Assert.Equal(FixVector2.Zero, pocket.Position);
        AssertNear(V(after, 0), piece.Position);
    }

    [Fact]
    public void TwoMaterialsCombineTheirFrictionsAsARootOfSquaresAndKeepTheSmallerBounce()
    {
        var (a, b) = (Circle(0, 0), Circle(1.5f, 0));
        b.material = b.material with { bounciness = Fix.Half };

        var pair = Solve(a, b);

        // Raw 65536 stands for 1. Two equal frictions grow by the root of two, so 0.4 becomes
        // 0.5657, raw 37071, and 0.2 becomes 0.2828, raw 18535.
        Assert.Equal((37071, 18535, 0), (pair.sf.Raw, pair.df.Raw, pair.e.Raw));
    }

    [Fact]
    public void OfTwoContactsEachPassesOnHalfAndAPassEndsWhenThereIsNothingToRub()
    {
        // Sharing all of the speed would leave both squares at 5. Each of the two contacts is due
        // half of that change, which is 2.5.
        var (a, b) = (Square(0, 0), Square(1.5f, 0.25f));
        (a.Mass, b.Mass, a.Velocity) = (Fix.One, Fix.One, V(10, 0));
        a.material = b.material = new() { staticFriction = Fix.Zero, dynamicFriction = Fix.Zero };

        Solve(a, b).ApplyImpulse();

        // The first contact passes on half; with nothing left to rub, the pair is then done and the second waits for the next step.
        AssertNear(V(7.5f, 0), a.Velocity);
        AssertNear(V(2.5f, 0), b.Velocity);
    }

    /// <summary>
    /// An impulse of 6 turns -4 into 2, half its size, so the other component is halved too, from 3
    /// to 1.5. If the component that was hit started at 0 there is no ratio to scale by, and the 3
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(3, -4, 0, 6, 1.5f, 2)]
    [InlineData(3, 0, 0, 6, 3, 6)]
    [InlineData(-4, 2, 6, 0, 2, 1)]
    public void ABounceOffACushionScalesTheUntouchedComponentUnlessItWasStill(
        float vx, float vy, float jx, float jy, float expectedX, float expectedY)
    {
        var piece = Circle(0, 0);
        piece.Velocity = V(vx, vy);

        piece.ApplyImpulseEx(V(jx, jy), FixVector2.Zero);

        AssertNear(V(expectedX, expectedY), piece.Velocity);
    }

    [Fact]
    public void AStretchedPolygonTouchesAndStopsRaysWithItsScaledOutlineButKeepsItsNormals()
    {
        var wide = new PolygonShape(V(-1, -1), V(1, -1), V(1, 2), V(-1, 1)) { Scale = V(2, 1) };
        var body = new Body(wide, V(0, 0)) { Mass = Fix.Zero };
        var world = WorldOf(body);

        // This normal belongs to the unscaled edge from 1, 2 to -1, 1. The bounds, the contact and
        // the ray below use the right side at x = 2, which is 1 times the scale.
        AssertNear(V(-0.4472f, 0.8944f), wide.normals[2]);
        Assert.Equal(new AABB(V(-2, -1), V(2, 2)), body.bounds);
        var pair = Solve(Circle(2.5f, -0.5f), body);
        Assert.Equal(0.5f, (float)pair.penetration, 0.001f);
        AssertNear(V(2, -0.5f), world.Raycast(V(5, -0.5f), V(-1, 0), 9, 1).point);
    }

    [Fact]
    public void AHullRunsCounterClockwiseFromTheRightmostPointWithoutInnerOnes()
    {
        var polygon = new PolygonShape();

        // Of the two rightmost corners the lower one comes first. The point 0, 0 lies inside and
        // 1, 0 lies on an edge, so both are dropped.
        polygon.SetVertices([V(0, 0), V(-1, 1), V(1, 0), V(1, 1), V(1, -1), V(-1, -1)]);

        Assert.Equal([V(1, -1), V(1, 1), V(-1, 1), V(-1, -1)], polygon.vertices.ToArray());
        Assert.Equal(V(1, 0), polygon.normals[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => polygon.SetVertices([]));
    }
}
