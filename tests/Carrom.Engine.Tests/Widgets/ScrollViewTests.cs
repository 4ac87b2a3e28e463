/*
 * Drives scroll views and a recycling list by pointer, wheel and code, and checks where the
 * content ends up. Each test builds its widget with View, feeds it through WidgetRig, which runs
 * the frames, and then reads Offset or the positions of cells. The view is 400 by 400, so content
 * 2000 high can scroll by 1600; Offset.Y is 0 at the top and grows towards the bottom.
 */
namespace Carrom.Engine.Tests;

public sealed class ScrollViewTests
{
    [Fact]
    public void A_drag_cancels_the_click_and_the_content_glides_on_clipped_to_the_view()
    {
        using var rig = new WidgetRig();
        var view = View<ScrollView>(rig, 400, 2000);
        var button = rig.Box(400, 2000, view.Content).Add<Button>();
        button.OnClick.Add(() => Assert.Fail("The drag clicked."));

        rig.Press();
        rig.Move(0, 30);
        Assert.False(button.IsPressed);
        rig.Move(0, 60);
        rig.Release(0, 60);
        rig.Frames(200);

        // The finger travelled only 60, so an offset of 200 or more must come from the glide after
        // the release.
        Assert.InRange(view.Offset.Y, 200f, 1600f);
        // The view's lower edge lies at -200. The button reaches further down, but only the part
        // inside the view may be hit.
        Assert.Null(HitTest.ClickTargetAt(WidgetRig.At(0, -210)));
        Assert.Same(button.Node, HitTest.ClickTargetAt(WidgetRig.At(0, -190)));
    }

    /// <summary>
    /// Pulling down by 100 at the top goes past the end: an elastic view follows by less than the
    /// finger, the other stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, -99f, -1f)]
    [InlineData(false, 0f, 0f)]
    public void An_end_stretches_and_springs_back_or_stops_dead(bool elastic, float least, float most)
    {
        using var rig = new WidgetRig();
        var view = View<ScrollView>(rig, 400, 2000);
        view.Elastic = elastic;

        rig.Press();
        rig.Move(0, -100);
        Assert.InRange(view.Offset.Y, least, most);
        rig.Release(0, -100);
        rig.Frames(60);

        Assert.Equal(0f, view.Offset.Y, 2);
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom, so 0.75 gives (1 - 0.75) * 1600 = 400, and 7 is
    /// clamped to 1. The content is 0 high until its layout has measured the child, so the position
    /// has to hold until then.
    /// </summary>
    [Theory]
    [InlineData(0f, 1600f)]
    [InlineData(0.75f, 400f)]
    [InlineData(7f, 0f)]
    public void The_position_is_clamped_and_sees_children_added_in_the_same_frame(float position, float offset)
    {
        using var rig = new WidgetRig();
        var view = View<ScrollView>(rig, 400, 0);
        view.Content.Add<ColumnLayout>().FitHeight = true;
        rig.Box(400, 2000, view.Content);

        view.VerticalPosition = position;
        rig.Frames(30);

        Assert.Equal(offset, view.Offset.Y, 2);
    }

    [Fact]
    public void A_sideways_view_hands_upright_drags_and_the_wheel_to_the_list_around_it()
    {
        using var rig = new WidgetRig();
        var list = View<ScrollView>(rig, 400, 2000);
        var pager = View<ScrollView>(rig, 1200, 400, list.Content);
        // The middle of the content lies 800 below that of the view, so the pager is brought to
        // the centre, where the presses land.
        pager.Node.Position = Vector2.Zero;
        (pager.Horizontal, pager.Vertical, pager.Inertia, list.Inertia) = (true, false, false, false);

        rig.Press();
        rig.Release(-10, 50);
        rig.Press();
        rig.Release(-70, 10);
        rig.Input.TurnWheel(new Vector2(0f, -1f));
        rig.Frames(60);

        Assert.Equal(70f, pager.Offset.X, 1);
        // The two drags rise by 60 at most, so 160 also needs the wheel, turned over the pager, to
        // reach the list.
        Assert.Equal(160f, list.Offset.Y, 1);
    }

    [Fact]
    public void A_recycling_list_holds_only_the_cells_near_the_view()
    {
        using var rig = new WidgetRig();
        var list = View<RecyclingList>(rig, 400, 0);
        var source = new Cells();
        list.Fill(source, 152);

        list.ScrollToCell(70);
        // The view's top is at 200, so a cell 100 high that is flush with it has its centre at
        // 150; the last cell ends at the bottom with -150.
        Assert.Equal(150f, list.Node.ToLocal(list.CellAt(70)!.Position).Y, 1);
        Assert.Equal("70", list.CellAt(70)!.Tag);
        list.VerticalPosition = 0f;
        rig.Frames();

        Assert.Equal(-150f, list.Node.ToLocal(list.CellAt(151)!.Position).Y, 1);
        Assert.Null(list.CellAt(70));
        Assert.InRange(list.Content.Children.Count, 4, 8);
    }

    private static T View<T>(WidgetRig rig, float contentWidth, float contentHeight, Node? parent = null)
        where T : ScrollView, new()
    {
        // The widget goes on last, when its "Content" child is already there to be found.
        var node = rig.Box(400, 400, parent);
        var content = rig.Box(contentWidth, contentHeight, node, "Content");
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.UnitY;
        return node.Add<T>();
    }

    private sealed class Cells : IListSource
    {
        private readonly Stack<Node> _spare = new();

        public Node GetObject(int index) => _spare.TryPop(out var cell) ? cell : new Node("Cell");

        public void ReturnObject(Node cell) => _spare.Push(cell);

        public void ProvideData(Node cell, int index) => cell.Tag = $"{index}";

        /// <summary>
        /// The first cell differs in height, so cell positions can't be had by multiplying the
        /// index.
        /// </summary>
        public float? HeightOf(int index) => index == 0 ? 40f : null;
    }
}
