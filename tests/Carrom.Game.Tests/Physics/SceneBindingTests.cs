/*
 * Checks that bodies made from scene components move exactly as the bodies of the plain table
 * simulation, and that their events and removal work. The main test sets up a break on the table,
 * rebuilds the same board as nodes, plays both and compares them without any tolerance. The
 * helpers turn XML snippets into nodes, place their bodies and register them with the physics
 * component, which has to be in the scene before any body is added.
 */
using System.Text;
using Carrom.Game.Match;
using Carrom.Game.Physics;
using static Carrom.Game.Tests.Physics.TestBodies;

namespace Carrom.Game.Tests.Physics;

public sealed class SceneBindingTests
{
    private const string Upright = """<TFPolygonCollider vertices="-0.1,-5; 0.1,-5; 0.1,5; -0.1,5" />""";
    private const string Level = """<TFPolygonCollider vertices="-5,-0.1; 5,-0.1; 5,0.1; -5,0.1" />""";
    private const string Cushion = """<TFRigidbody bodyProperty="Edge" mass="0" />""";
    private const string Pocket = """<TFCircleCollider radius="0.18" /><TFRigidbody bodyProperty="Pocket" mass="0" />""";
    private const string Piece = """<TFCircleCollider radius="0.26" /><TFRigidbody bodyType="Dynamic" bodyProperty="Puck" />""";
    private const string Striker = """<TFCircleCollider radius="0.35" /><TFRigidbody bodyType="Dynamic" bodyProperty="Striker" />""";

    [Fact]
    public void ABoardOfComponentsPlaysBreaksExactlyAsTheTableDoes()
    {
        using var game = HeadlessGame.StartEmpty();
        var table = new CarromTable(FPConfig.GetInstance().fixPhysicsConfig, Fix.FromRaw(40960));
        var (random, pocketed) = (new Random(2), 0);
        for (var round = 0; round < 4; round++)
        {
            HardShots.StartBreak(table, random);
            // The board is rebuilt for each round, so discs and pockets of the last break cannot
            // disturb this one.
            BuildEmptyBoard(table.Tuning, table.Shift);
            var bodies = table.Pieces.ToDictionary(piece => piece, piece => AddDisc(Piece, piece, table.Tuning.CapturesPuck));

            // A scene goes on stepping while the player takes aim.
            game.Frames(10);
            bodies[table.Striker] = AddDisc(Striker, table.Striker, table.Tuning.CapturesStriker);
            // The force is copied from the table's striker before RunToRest plays the table, while
            // it still holds the opening shot.
            bodies[table.Striker].AddForce(table.Striker.Body.info.force);
            // The argument is worked out first, so the table plays to its end here and its result
            // sets how many frames the scene gets. The ten extra frames would reveal a disc that
            // has not come to rest.
            game.Frames(table.RunToRest() + 10);

            Assert.All(bodies, pair => Assert.Equal((pair.Key.Position, pair.Key.IsActive), (pair.Value.Position, pair.Value.Node.Active)));
            Assert.All(bodies.Values, body => Assert.Equal((Vector2)body.Position, body.Node.Position));
            pocketed += table.Pocketed.Count;
        }

        // Without a single pocketed disc the comparison would prove nothing about captures.
        Assert.NotEqual(0, pocketed);
    }

    [Fact]
    public void ATriggerRaisesItsOwnEventsAndADestroyedBodyLeavesTheWorld()
    {
        using var game = HeadlessGame.StartEmpty();
        Instantiate("<TFPhysics />");
        // The two radii of 0.26 add up to 0.52, so at a distance of 0.5 the discs overlap from the
        // start.
        var (trigger, plain) = (Add(Piece, V(0, 0)), Add(Piece, V(0.5f, 0)));
        var log = new List<string>();
        trigger.coll.isTrigger = true;
        trigger.OnTriggerEnter += other => log.Add($"trigger meets plain: {other == plain.coll}");
        trigger.OnCollisionEnter += _ => log.Add("trigger collides");
        plain.OnCollisionEnter += other => log.Add($"plain meets trigger: {other.rigidbody == trigger}");

        game.Frames(3);
        plain.Node.Destroy();
        game.Frames(1);

        // Over three frames of overlap each side reports the meeting once. The trigger gets only
        // its trigger event, while the plain body gets an ordinary collision.
        Assert.Equal(["plain meets trigger: True", "trigger meets plain: True"], log);
        Assert.Equal([trigger.Body], TFPhysics.instance.physicsScene.Bodies);
    }

    private static void BuildEmptyBoard(FPConfig.FixPhysicsConfig tuning, Fix shift)
    {
        // The old nodes go first, then the physics component is created, and its stop limit and
        // board edge are set before the cushions and pockets are added.
        Scene.Root.DestroyChildren();
        Instantiate("<TFPhysics />");
        TFPhysics.InitializeStopMagnitude();
        TFPhysics.SetBoardEdgeAndHalfWidth(BoardGeometry.CushionBox(shift), BoardGeometry.CushionHalfThickness);
        // The centres alternate between side cushions and end cushions, so even indexes take the
        // upright box and odd ones the level box.
        foreach (var (index, centre) in BoardGeometry.CushionCentres(shift).Index())
            Add((index % 2 == 0 ? Upright : Level) + Cushion, centre).material = tuning.EdgeMaterial;
        foreach (var centre in BoardGeometry.PocketCentres(tuning.holeRadius, shift))
            Add(Pocket, centre);
    }

    private static TFRigidbody AddDisc(string components, TableDisc like, Func<Fix, bool> captures)
    {
        var body = Add(components, like.Position);
        (body.Mass, body.material) = (like.Body.Mass, like.Body.material);
        body.OnCollisionEnter += Touch;
        // Capture depends on the speed at that moment, so a disc refused on entry is asked again
        // in each step that it stays over the pocket.
        body.OnCollisionStay += Touch;
        return body;

        void Touch(TFCollision other)
        {
            if (other.rigidbody.bodyProperty != TFBodyProperty.Pocket || !captures(body.Velocity.Length))
                return;

            body.Node.Active = false;
            // Hiding the node is paired with taking the body out of the simulation, and the test
            // compares the node's state with the table disc's IsActive.
            TFPhysics.RemoveBody(body);
        }
    }

    private static TFRigidbody Add(string components, FixVector2 position)
    {
        var body = Instantiate("<TFTransform />" + components).Get<TFRigidbody>();
        // The position is set before the body is registered, so it enters the world in its final
        // place.
        body.Position = position;
        TFPhysics.AddBody(body);
        return body;
    }

    private static Node Instantiate(string components)
    {
        var xml = Encoding.UTF8.GetBytes($"<Template>{components}</Template>");
        // The template is built straight from these bytes in an empty, unnamed bundle, so no asset
        // file is needed.
        return new Template(new AssetData(new AssetBundle("", []), "", xml)).Instantiate();
    }
}
