/*
 * Builds the bodies, contacts and worlds that the physics tests share, with float arguments turned
 * into fixed point numbers. Circles are dynamic, while squares and chains get zero mass and so act
 * as fixed obstacles until a test changes that.
 */
using Carrom.Game.Physics;

namespace Carrom.Game.Tests.Physics;

/// <summary>Short ways to write bodies and vectors.</summary>
internal static class TestBodies
{
    public static FixVector2 V(float x, float y) => new((Fix)x, (Fix)y);

    public static Body Circle(float x, float y, float radius = 1, IBodyOwner? owner = null) =>
        new(new CircleShape((Fix)radius), V(x, y), owner) { bodyType = TFBodyType.Dynamic };

    public static Body Square(float x, float y) =>
        new(new PolygonShape(V(-1, -1), V(1, -1), V(1, 1), V(-1, 1)), V(x, y)) { Mass = Fix.Zero };

    public static Body Chain(float x, float y) => new(new EdgeShape(V(-2, 0), V(2, 0)), V(x, y)) { Mass = Fix.Zero };

    /// <summary>
    /// The contact is found first and then prepared, so callers can apply impulses or corrections
    /// at once.
    /// </summary>
    public static Manifold Solve(Body a, Body b)
    {
        var pair = new Manifold(a, b, new TFSettings());
        pair.solve();
        pair.initialize();
        return pair;
    }

    public static TFPhysicsScene WorldOf(params Body[] bodies)
    {
        var world = new TFPhysicsScene(new TFSettings());
        // The edge is set before any body is added and reaches 20 units each way, far beyond the
        // small test shapes.
        world.SetBoardEdgeAndHalfWidth(AABB.Around(FixVector2.Zero, 20), Fix.One);
        Array.ForEach(bodies, world.AddBody);
        return world;
    }

    /// <summary>
    /// The distance between the two points may be up to 0.002, which absorbs fixed point rounding.
    /// </summary>
    public static void AssertNear(FixVector2 expected, FixVector2 actual) =>
        Assert.True((float)FixVector2.Distance(expected, actual) < 0.002f, $"Expected {expected} but found {actual}.");
}
