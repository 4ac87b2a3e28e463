/*
 * Checks how TextBitmap turns strings into a sprite on its image, at once through the Sync methods
 * or some frames later through SetTextString. Each test starts an empty headless game, builds a
 * component through Create and reads the result from the image node.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Tests.Economy;

public sealed class TextBitmapTests
{
    [Fact]
    public void An_older_render_never_replaces_the_latest_string()
    {
        using var game = HeadlessGame.StartEmpty();
        var name = Create();
        name.SetTextStringSync("Asha");
        var picture = name.image.Sprite;

        // Both requests are made before a frame runs. A late result for "Ravi" would put a
        // different sprite on the image.
        name.SetTextString("Ravi");
        name.SetTextString("Asha");
        game.Frames(3);

        Assert.NotNull(picture);
        Assert.Same(picture, name.image.Sprite);
        Assert.Equal(new Vector2(200, 40), name.image.Node.Size);
    }

    [Fact]
    public void A_chat_line_wraps_to_its_width_and_takes_the_height_it_needs()
    {
        using var game = HeadlessGame.StartEmpty();
        var line = Create();

        line.SetTextStringWidthAutoScalingSync("Hello");
        var word = line.image.Node.Size;
        line.SetTextStringHeightAutoScalingSync(string.Join(' ', Enumerable.Repeat("Hello", 20)), 500);

        Assert.InRange(word.X, 40, 120);
        Assert.Equal(500, line.image.Node.Size.X);
        // The height ratio counts lines, so three to five lines pass, whatever the exact width of
        // a word.
        Assert.InRange(line.image.Node.Size.Y / word.Y, 2.5f, 5.5f);
    }

    [Fact]
    public void A_render_that_ends_after_its_component_leaves_nothing_behind()
    {
        using var game = HeadlessGame.StartEmpty();
        var name = Create();

        name.SetTextString("Asha");
        name.Node.Destroy();
        game.Frames(3);

        Assert.Null(BitmapMgr.GetInstance().GetTexture2D(name, "Asha"));
    }

    private static TextBitmap Create()
    {
        // The node starts inactive so that text and image are assigned before the component wakes.
        var node = new Node("Name") { Active = false, Size = new Vector2(200, 40) };
        var bitmap = node.Add<TextBitmap>();
        (bitmap.text, bitmap.image) = (node.Add<Label>(), new Node("Image", node).Add<Image>());
        node.Active = true;
        return bitmap;
    }
}
