/*
 * Runs small scenes through the physics world and compares the outcome with numbers worked out by
 * hand. Each test builds its bodies, sets their state, and then steps the world or queries it for
 * a hit. Raw values count 1/65536 of a unit, so those assertions pin the exact rounding too.
 * Contact order is seen through Listener owners that write to one shared list.
 */
using Carrom.Game.Physics;
using static Carrom.Game.Tests.Physics.TestBodies;

namespace Carrom.Game.Tests.Physics;

public sealed class WorldTests
{
    [Fact]
    public void AForceActsForHalfOfOneStepAndFrictionInEvery()
    {
        var body = Circle(0, 0);
        var world = WorldOf(body);

        body.AddForce(V(1200, 0));
        world.Step();
        Assert.Equal(FixVector2.FromRaw(628_996, 0), body.Velocity);
        Assert.Equal(FixVector2.FromRaw(5240, 0), body.Position);

        world.Step();
        // No force is added before this step, so the speed only falls, to about 0.96 of 628,996; a
        // force that lingered would raise it.
        Assert.Equal(FixVector2.FromRaw(603_840, 0), body.Velocity);
    }

    [Theory]
    [InlineData(65536, 65536)]
    [InlineData(65535, 0)]
    public void ABodyStopsDeadOnlyBelowTheStopSpeed(int speed, int speedAfter)
    {
        // Without ground friction the speed reaches the stop check unchanged: 65536 equals the
        // threshold of one and survives, 65535 is one raw unit below and becomes 0.
        var body = Circle(0, 0);
        (body.material, body.Velocity) = (new() { groundFriction = Fix.Zero }, FixVector2.FromRaw(0, speed));
        var world = WorldOf(body);
        world.InitializeStopMagnitude(Fix.One);

        world.Step();

        Assert.Equal(speedAfter, body.Velocity.Y.Raw);
    }

    [Fact]
    public void ContactsEnterStayAndExitOncePerStepLastBodyFirstAndAHandlerMayRemoveItsBody()
    {
        var log = new List<string>();
        var (first, last) = (new Listener("first", log), new Listener("last", log));
        var (a, b) = (Circle(0, 0, owner: first), Circle(1.98f, 0, owner: last));
        var world = WorldOf(a, b);

        world.Step();
        // Removal happens inside the second step's callback: "first" still gets its Stay, and in
        // the third step only "first" gets an Exit.
        last.AfterContact = () => world.RemoveBody(b);
        world.Step();
        world.Step();

        Assert.Equal(["last Enter", "first Enter", "last Stay", "first Stay", "first Exit"], log);
    }

    [Fact]
    public void PairsWhoseOrderKeysTieAreEachSolvedOnce()
    {
        var log = new List<string>();
        var bodies = Enumerable.Range(0, 8).Select(i => Circle(0.01f * i, 0, owner: new Listener($"{i}", log))).ToArray();

        WorldOf(bodies).Step();

        // Subset takes the superset first, so this requires proxy IDs 1, 5, 7 and 13 to be among
        // the bodies'.
        Assert.Subset(bodies.Select(body => body.ProxyID).ToHashSet(), new HashSet<int> { 1, 13, 5, 7 });
        // All eight circles overlap, giving 28 pairs with one Enter per side, 56 entries; a pair
        // skipped or solved twice changes the count.
        Assert.Equal(8 * 7, log.Count);
    }

    [Theory]
    [InlineData(TFBodyProperty.Puck, 0, 0, 0.501f)]
    [InlineData(TFBodyProperty.Puck, 0.3f, 0, 0.6012f)]
    [InlineData(TFBodyProperty.Puck, -0.3f, 0, 0.6012f)]
    [InlineData(TFBodyProperty.Puck, 0.51f, 0, 1.3997f)]
    [InlineData(TFBodyProperty.Puck, 0, 9, 1.3997f)]
    [InlineData(TFBodyProperty.Pocket, 0, 0, 1.3997f)]
    public void AFastCircleStopsAtWhatItWouldTouchInEveryDirection(TFBodyProperty role, float aside, int layer, float travel)
    {
        foreach (var degrees in new[] { 0, 30, 90, 135, 180, 200, 270, 340 })
        {
            var turn = new Mat22(degrees);
            var (mover, other) = (Circle(0, 0, 0.25f), Circle(0, 0, 0.25f));
            (other.Position, other.bodyProperty, other.layer) = (turn * V(1, aside), role, layer);
            mover.Velocity = turn * V(175, 0);

            WorldOf(mover, other).Step();

            // The radii add up to 0.5: dead ahead at distance 1 the mover stops near 0.5, and 0.3
            // aside near 1 - 0.4 = 0.6. A travel of 1.3997 is the unhindered step.
            AssertNear(turn * V(travel, 0), mover.Position);
        }
    }

    [Fact]
    public void APieceThatHidesTheCushionCannotLeadABodyIntoIt()
    {
        // The circles already overlap, with centres about 0.46 apart against radii of 0.5.
        var (mover, piece) = (Circle(0, 18.74f, 0.25f), Circle(0.35f, 18.44f, 0.25f));
        mover.Velocity = V(60, 160);

        var hit = WorldOf(mover, piece).TunnelingNextFrame(mover, Fix.FromRaw(546), out _);

        Assert.Same(piece.Shape, hit.collider);
        Assert.Equal((Fix)18.75f, hit.point.Y);
    }

    [Fact]
    public void ARayFindsTheNearestShapeOnItsLayers()
    {
        var (circle, square) = (Circle(3, 0), Square(7, 0));
        circle.layer = 1;
        var world = WorldOf(square, Chain(1, 0.5f), circle);

        AssertNear(V(2, 0), world.Raycast(V(0, 0), V(1, 0), 9, 0b11).point);
        // A ray from the circle's centre reports the far side, whereas one from inside the square,
        // below, finds nothing.
        AssertNear(V(4, 0), world.Raycast(V(3, 0), V(1, 0), 9, 0b11).point);
        Assert.Same(square.Shape, world.Raycast(V(0, 0), V(1, 0), 9, 0b01).collider);
        Assert.False(world.Raycast(V(7, 0), V(1, 0), 9, 0b11));

        // A ray that only grazes the circle touches it once, where it passes under its centre.
        var graze = world.Raycast(V(0, -1), V(1, 0), 9, 0b10);
        Assert.Same(circle.Shape, graze.collider);
        AssertNear(V(3, -1), graze.point);
        AssertNear(V(0, -1), graze.normal);
    }

    private sealed class Listener(string name, List<string> log) : IBodyOwner
    {
        public string Name => name;
        public bool IsActive => true;
        public Action? AfterContact { get; set; }

        public void OnContact(ContactPhase phase, Body other)
        {
            log.Add($"{name} {phase}");
            AfterContact?.Invoke();
        }
    }
}
