using static Carrom.Engine.Tests.DrawingRig;

namespace Carrom.Engine.Tests;

public sealed class FirstDrawingsTests
{
    private const int Count = 12;

    // A screen that comes on whole is drawn ahead on several threads; one that comes on a graphic at a time is not.
    [Fact]
    public void A_screen_that_comes_on_whole_looks_as_one_built_a_graphic_at_a_time()
    {
        byte[] oneByOne = DrawLabels(together: false);
        byte[] together = DrawLabels(together: true);

        Assert.Equal(oneByOne, together);
    }

    [Fact]
    public void Text_that_was_off_the_screen_is_painted_once_it_comes_into_view()
    {
        byte[] expected = DrawLabels(together: true);
        using var rig = new DrawingRig();
        var labels = Enumerable.Range(0, Count).Select(i => AddLabel(rig, i)).ToList();
        labels[0].Node.AnchoredPosition = new Vector2(0f, 2000f);
        Picture().Dispose();

        labels[0].Node.AnchoredPosition = Place(0);
        using var picture = Picture();

        Assert.Equal(expected, picture.Bytes);
    }

    private static byte[] DrawLabels(bool together)
    {
        using var rig = new DrawingRig();
        for (int i = 0; i < Count; i++)
        {
            AddLabel(rig, i);
            if (!together)
            {
                Picture().Dispose();
            }
        }

        using var picture = Picture();
        return picture.Bytes;
    }

    private static Label AddLabel(DrawingRig rig, int index)
    {
        var label = rig.Add<Label>(size: 0f);
        (label.Text, label.FontSize, label.OutlineWidth, label.OutlineColor) = ($"Coins {index * 37}", 28f + index, 2f, new Color(0.2f, 0.1f, 0f));
        (label.Node.AnchoredPosition, label.Node.Rotation) = (Place(index), index % 3 == 0 ? 10f : 0f);
        return label;
    }

    private static Vector2 Place(int index) => new((index % 2 * 300f) - 150f, 500f - (index / 2 * 160f));
}
