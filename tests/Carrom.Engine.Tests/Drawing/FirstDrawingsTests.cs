using SkiaSharp;
using static Carrom.Engine.Tests.DrawingRig;

namespace Carrom.Engine.Tests;

public sealed class FirstDrawingsTests
{
    private const int Count = 12;

    // Large enough that a backdrop's copy holds more pixels than one of the threads drawing ahead copies.
    private const float Scale = 1.6f;

    // A screen that comes on whole is drawn ahead on several threads; one that comes on a graphic at a time is not.
    [Fact]
    public void A_screen_that_comes_on_whole_looks_as_one_built_a_graphic_at_a_time()
    {
        byte[] oneByOne = DrawLabels(together: false);
        byte[] together = DrawLabels(together: true);

        Assert.Equal(oneByOne, together);
    }

    // A loading screen comes on with a few graphics, one of them a backdrop too large to be copied ahead, which the frame copies.
    [Fact]
    public void A_few_graphics_that_come_on_together_look_as_ones_built_one_at_a_time()
    {
        byte[] oneByOne = DrawPictures(together: false);
        byte[] together = DrawPictures(together: true);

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

    // A class derived from Image may run the game's code as it draws, so it is drawn on the game's thread alone, also when it
    // comes on together with plain images and labels that are drawn ahead.
    [Fact]
    public void A_derived_image_first_draws_on_the_games_thread()
    {
        using var rig = new DrawingRig();
        for (int i = 0; i < Count; i++)
        {
            var image = rig.Add<Image>(60f);
            (image.Sprite, image.Node.AnchoredPosition) = (Shaded(i, together: true, default), Place(i));
        }

        AddLabel(rig, 0);
        var derived = rig.Add<NotedImage>(80f);
        derived.Sprite = Shaded(Count, together: true, default);
        int gameThread = Environment.CurrentManagedThreadId;

        Picture().Dispose();
        Picture().Dispose();

        Assert.Equal([(gameThread, false), (gameThread, false)], derived.Drawings);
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

    private static byte[] DrawPictures(bool together)
    {
        using var rig = new DrawingRig();
        for (int i = 0; i < 3; i++)
        {
            var image = rig.Add<Image>(i == 0 ? 680f : 90f + (i * 40f));
            (image.Sprite, image.Node.AnchoredPosition) = (Shaded(i, together, i == 1 ? new Edges(10f, 8f, 10f, 8f) : default), new Vector2(i * 60f, -i * 200f));
            if (!together)
            {
                Picture(Scale).Dispose();
            }
        }

        using var picture = Picture(Scale);
        return picture.Bytes;
    }

    // A sprite of its own for each game, as the texture cache would otherwise hand the second game the copies of the first.
    private static Sprite Shaded(int index, bool together, Edges border)
    {
        using var bitmap = new SKBitmap(64, 48);
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 4), (byte)(y * 5), (byte)(index * 90), (byte)(255 - x - y)));
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var hash = new Guid(index, together ? (short)1 : (short)2, 7, new byte[8]);
        return new Sprite($"shaded {index}", new SpriteFile(new Vector2(32f, 24f), 2f, [png.ToArray()], hash) { Border = border });
    }

    private static Label AddLabel(DrawingRig rig, int index)
    {
        var label = rig.Add<Label>(size: 0f);
        (label.Text, label.FontSize, label.OutlineWidth, label.OutlineColor) = ($"Coins {index * 37}", 28f + index, 2f, new Color(0.2f, 0.1f, 0f));
        (label.Node.AnchoredPosition, label.Node.Rotation) = (Place(index), index % 3 == 0 ? 10f : 0f);
        return label;
    }

    /// <summary>An image of the game's own, which notes the thread of each drawing and whether it was drawn ahead.</summary>
    private sealed class NotedImage : Image
    {
        public List<(int Thread, bool IsAhead)> Drawings { get; } = [];

        protected internal override void Draw(DrawContext context)
        {
            Drawings.Add((Environment.CurrentManagedThreadId, context.IsAhead));
            base.Draw(context);
        }
    }

    private static Vector2 Place(int index) => new((index % 2 * 300f) - 150f, 500f - (index / 2 * 160f));
}
