/*
 * Pins the order in which the draw list gives out graphics, and which graphic it finds under a
 * point. Each test builds a small tree in a DrawingRig, then asks the current list through Collect
 * or HitTest. Where layer and order tie, place in the tree decides, which here follows creation,
 * so moving an Add line changes the expected result.
 */
namespace Carrom.Engine.Tests;

public sealed class DrawListTests
{
    [Fact]
    public void OrdersByOverlayThenLayerThenOrderThenTree()
    {
        using var rig = new DrawingRig();
        var overlay = rig.Add<Image>(parent: Scene.Overlay);
        overlay.SortingOrder = -9;
        var token = rig.Add<WorldSprite>();
        // The rig's layer is named "Front", so this also checks that case is ignored. The layer
        // outranks the dialog's order of 101.
        token.SortingLayer = "front";
        var dialog = rig.Add<Canvas>();
        (dialog.OverrideSorting, dialog.SortingOrder) = (true, 101);
        var inDialog = rig.Add<Image>(parent: dialog.Node);
        var nested = rig.Add<Canvas>();
        // Without OverrideSorting the 500 has no effect, and the image inside keeps its place in
        // the tree, before the later one.
        nested.SortingOrder = 500;
        var inNested = rig.Add<Image>(parent: nested.Node);
        var (later, board) = (rig.Add<Image>(), rig.Add<WorldSprite>(parent: Scene.Root));
        board.SortingOrder = -1;
        rig.Add<Image>().Enabled = false;
        rig.Add<Image>().Node.Active = false;

        Assert.Equal([board, inNested, later, inDialog, token, overlay], DrawList.Current.Collect().ToArray().Select(item => item.Graphic));
    }

    [Fact]
    public void EachWalkIsInTheOrderOfWhatItFindsNow()
    {
        using var rig = new DrawingRig();
        var (first, second, third) = (rig.Add<Image>(), rig.Add<Image>(), rig.Add<Image>());
        var dialog = rig.Add<Canvas>();
        (dialog.OverrideSorting, dialog.SortingOrder) = (true, 5);
        var inDialog = rig.Add<Image>(parent: dialog.Node);
        // Each change builds on those above it, so rows cannot be reordered. The empty ones check
        // that walking again without a change gives the same order.
        var walks = new (Action Change, Graphic[] Order)[]
        {
            (() => { }, [first, second, third, inDialog]),
            (() => { }, [first, second, third, inDialog]),
            (() => second.SortingOrder = -1, [second, first, third, inDialog]),
            (() => second.SortingOrder = null, [first, second, third, inDialog]),
            (() => dialog.SortingOrder = -5, [inDialog, first, second, third]),
            (() => third.SortingLayer = "Front", [inDialog, first, second, third]),
            (() => first.SortingLayer = "Front", [inDialog, second, first, third]),
            (third.Node.SendToBack, [inDialog, second, third, first]),
            (() => (third.SortingLayer, first.SortingLayer) = (null, null), [inDialog, third, first, second]),
            (() => first.Node.SetParent(Scene.Overlay), [inDialog, third, second, first]),
            (() => { }, [inDialog, third, second, first]),
        };

        foreach (var (change, order) in walks)
        {
            change();
            Assert.Equal(order, DrawList.Current.Collect().ToArray().Select(item => item.Graphic));
        }
    }

    [Fact]
    public void InputHonoursMasksAndGroupsButNotTransparency()
    {
        using var rig = new DrawingRig();
        var back = rig.Add<Image>(600f);
        var mask = rig.Add<Mask>();
        var front = rig.Add<Image>(600f, rig.Add<Mask>(400f, mask.Node).Node);
        (back.BlocksInput, front.BlocksInput, front.Alpha, mask.Circle) = (true, true, 0f, true);
        rig.Add<Image>();

        // The circle has a radius of 50: (30, 30) lies about 42 from its centre and hits the front
        // image despite its alpha of 0, (45, 45) lies about 64 away and falls through to the back,
        // and 320 is past the back's half size of 300.
        Assert.Equal([front, back, null], new[] { At(30f), At(45f), At(320f) });

        var group = mask.Node.Add<Group>();
        group.Interactable = false;
        // A group that is not interactable still stops input from reaching what is behind. Only
        // clearing BlocksInput lets it through.
        Assert.Equal((front, false), (At(0f), Group.AllowsInteraction(front.Node)));

        group.BlocksInput = false;
        Assert.Equal(back, At(0f));

        static Graphic? At(float both) => DrawList.Current.HitTest(new Vector2(both) / Screen.UnitsPerWorldUnit);
    }
}
