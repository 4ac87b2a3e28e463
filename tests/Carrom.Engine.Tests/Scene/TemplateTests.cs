/*
 * Checks how nodes of a template are placed under a canvas, and what the references of a clone
 * point at. Each test makes its EngineRig first, instantiates XML through Templates.Of and finds
 * nodes by path from the root. The expected positions count 72 canvas units to one world unit.
 */
namespace Carrom.Engine.Tests;

public sealed class TemplateTests
{
    /// <summary>
    /// In the third row the node stretches along the bottom of a canvas 720 wide. The inset takes
    /// 144 off the left, so 576 remain, and their middle lies 72 right of the centre, which is 1
    /// world unit.
    /// </summary>
    [Theory]
    [InlineData("at='72,-144' size='10'", 1f, -2f, 10f, 10f)]
    [InlineData("anchor='top-right' pivot='top-right' size='100,50'", 5f, 640f / 72f, 100f, 50f)]
    [InlineData("anchor='bottom-left bottom-right' inset='144,0,0,0' pivot='bottom' size='0,90'", 1f, -640f / 72f, 576f, 90f)]
    public void TheOutermostCanvasCoversTheScreenWhateverItsParentDoes(string placement, float x, float y, float width, float height)
    {
        using var rig = new EngineRig();
        var root = Templates.Of($"<Node name='Moved' at='3,3' scale='9'><Canvas name='Canvas'><Node name='a' {placement} /></Canvas></Node>").Instantiate();

        var node = root.Find("Moved/Canvas/a");

        Assert.True(Vector2.Distance(new Vector2(x, y), node.Position) < 1e-4f, $"{node.Position}");
        Assert.Equal(new Vector2(width, height), node.Size);
    }

    [Fact]
    public void ANestedCanvasMovesWithItsParentAndANodeCanKeepItsPlace()
    {
        using var rig = new EngineRig();
        var root = Templates.Of("<Canvas /><Node name='Page'><Canvas name='Inner'><Node name='a' at='72,0' /></Canvas></Node>").Instantiate();
        var node = root.Find("Page/Inner/a");
        // Read before the parent moves, so that a position kept from this moment would show up as
        // stale below.
        _ = node.Position;

        root.Find("Page").LocalPosition = new Vector2(144f, 0f);
        node.SetParent(Scene.Root, keepWorldPlace: true);

        // Page's 144 and the node's own 72 make 216 canvas units, and 216 / 72 = 3. If the inner
        // canvas scaled a second time, the scale below would be 1/5184.
        Assert.Equal(3f, node.LocalPosition.X, 1e-4f);
        Assert.Equal(1f / 72f, node.Scale.X, 1e-6f);
    }

    [Fact]
    public void AClonesReferencesAndHandlersPointAtTheClone()
    {
        using var rig = new EngineRig();
        var first = Templates.Of("<Counter marks='a; #b' /><Node name='a'><Ringer name='b' onRing='Count' /></Node>").Instantiate<Counter>();

        var copy = first.Node.Clone().Get<Counter>();
        copy.Ringer.OnRing.Raise();

        // Ringing the copy must leave the first counter at 0, so the handler named in the XML has
        // to be bound anew for the clone.
        Assert.Equal((0, 1), (first.Rings, copy.Rings));
        Assert.Equal([copy.Node.Find("a"), copy.Node.Find("a/b")], copy.Marks);
    }

    private sealed class Ringer : Component
    {
        [Bind]
        public Signal OnRing { get; } = new();
    }

    private sealed class Counter : Component
    {
        [Bind]
        public Node[] Marks { get; private set; } = null!;

        [Child("a/b")]
        public Ringer Ringer { get; private set; } = null!;

        public int Rings { get; private set; }

        private void Count() => Rings++;
    }
}
