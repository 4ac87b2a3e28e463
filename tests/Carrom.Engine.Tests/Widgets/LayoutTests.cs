/*
 * Checks where layouts put their children, and that nested layouts settle within a frame and then
 * stay idle.
 */
namespace Carrom.Engine.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// Padding leaves 280 by 280, from -140 to 140. Top-left puts the first centre at -140 + 50 =
    /// -90 and 140 - 25 = 115. Three items in a row need 300 and run over the edge, while the grid
    /// fits two and starts a new line.
    /// </summary>
    [Theory]
    [InlineData(typeof(RowLayout), "centre", "-100,0 0,0 100,0")]
    [InlineData(typeof(RowLayout), "top-left", "-90,115 10,115 110,115")]
    [InlineData(typeof(ColumnLayout), "bottom-right", "90,-15 90,-65 90,-115")]
    [InlineData(typeof(GridLayout), "top", "-50,115 50,115 -50,65")]
    public void Children_are_placed_inside_the_padding(Type kind, string align, string expected)
    {
        using var rig = new WidgetRig();
        var layout = (Layout)rig.Box(300, 300).Add(kind);
        (layout.Align, layout.Padding) = (LayoutAlign.Parse(align), new Edges(10, 10, 10, 10));
        var ignored = rig.Box(100, 50, layout.Node);
        ignored.Add<LayoutItem>().Ignore = true;
        rig.Box(100, 50, layout.Node).Active = false;
        Node[] items = [rig.Box(100, 50, layout.Node), rig.Box(100, 50, layout.Node), rig.Box(100, 50, layout.Node)];

        // Arranges the children at once, without a frame.
        Layout.Now(layout.Node);

        Assert.Equal(expected, string.Join(' ', items.Select(item => $"{(int)item.LocalPosition.X},{(int)item.LocalPosition.Y}")));
        Assert.Equal(Vector2.Zero, ignored.LocalPosition);
    }

    [Fact]
    public void Nested_layouts_settle_in_one_frame_and_then_cost_and_move_nothing()
    {
        using var rig = new WidgetRig();
        var column = rig.Box(300, 0).Add<ColumnLayout>();
        (column.FitHeight, column.Stretch, column.Spacing) = (true, true, 10f);
        var row = rig.Box(0, 0, column.Node).Add<RowLayout>();
        row.FitHeight = true;
        rig.Box(100, 0, row.Node).Add<LayoutItem>().PreferredHeight = 80f;
        var filler = rig.Box(0, 20, row.Node).Add<LayoutItem>();
        filler.Grow = 1f;
        var text = rig.Box(0, 0, column.Node).Add<Label>();
        (text.Text, text.Wrap) = ("Enough words to fill more than one line of it", true);
        // Only the height follows the text; the width comes from the column's Stretch, and the
        // height depends on it through wrapping.
        text.Node.Add<FitToContent>().FitWidth = false;

        rig.Frames();
        // The row is stretched to 300 and the fixed item takes 100, so the growing one gets 200.
        Assert.Equal(200f, filler.Node.Size.X);
        Assert.True(text.LineCount > 1);
        Assert.Equal(80f + 10f + text.PreferredHeight, column.Node.Size.Y, 2);

        // Moved by hand with no size changed, so a layout that ran again would put it back.
        filler.Node.LocalPosition = new Vector2(7f);
        // These frames take up any allocation that happens only once, before the count starts.
        rig.Frames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frames(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(new Vector2(7f), filler.Node.LocalPosition);
    }
}
