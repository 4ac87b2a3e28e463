/*
 * Checks how text is broken into lines, shaped, shrunk, aligned, measured and drawn. Most tests
 * make a rig, put a Label on a canvas with Show, and then compare what the label reports with Ink,
 * which draws the scene and finds the lit pixels. ShapedText and TextImage are also tested
 * directly, without a label.
 */
using SkiaSharp;

namespace Carrom.Engine.Tests;

public sealed class LabelTests
{
    private const string Hindi = "स्ट्राइकर को खींचें और छोड़ें। क्वीन को कवर करने के लिए अपनी गोटी पॉकेट में डालें।";

    /// <summary>
    /// A pair of \n and \r in either order is one break, so "a\n\r\n\rb\n" has three breaks and
    /// four lines, the last one empty. A run of spaces adds no line.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("a\n\rb", 2)]
    [InlineData("a\r\nb", 2)]
    [InlineData("a\n\nb", 3)]
    [InlineData("a\n\r\n\rb\n", 4)]
    [InlineData("coins coins   coins", 3)]
    [InlineData("😀", 1)]
    public void Lines_end_at_breaks_and_between_words(string text, int lines)
    {
        using var rig = new EngineRig();
        Assert.Equal(lines, Show(text, new Vector2(130, 0), wrap: true).LineCount);
    }

    [Fact]
    public void Conjuncts_are_shaped_after_Latin_and_are_never_parted()
    {
        using var rig = new EngineRig();
        var typeface = FontFace.Default[FontWeight.Bold];
        // Five chars give three glyphs: the A, the space, and one for the whole conjunct.
        Assert.Equal(3, new ShapedText("A क्ष", typeface).Glyphs.Count);

        string[] syllables = ["स्वा", "स्थ्य", "क्या", "कि"];
        string word = string.Concat(syllables);
        var lines = new List<TextLine>();
        // The width is too small for any glyph, so the word breaks wherever it may, and the lines
        // show where that is.
        new ShapedText(word, typeface).BreakInto(lines, 0.1f);
        Assert.Equal(syllables, lines.Select(line => word[line.FirstIndex..line.EndIndex]));
    }

    [Theory]
    [InlineData("Congratulations", 200, 60, false)]
    [InlineData("र्कीं ट्रॉफ़ी कृपू", 400, 30, false)]
    [InlineData(Hindi, 300, 90, true)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", 150, 100, true)]
    public void Text_that_is_too_large_shrinks_into_its_box(string text, float width, float height, bool wrap)
    {
        using var rig = new EngineRig();
        var label = Show(text, new Vector2(width, height), wrap);
        var ink = Ink();
        // The label has to shrink by at least 1 from its size of 40, but not below 15.
        Assert.InRange(label.FittedFontSize, 15f, label.FontSize - 1f);
        Assert.True(label.Node.Rect.Contains(ink.Min) && label.Node.Rect.Contains(ink.Max), $"{ink}");
    }

    [Theory]
    [InlineData("HIH", TextAlignment.Centre, 0, 0)]
    [InlineData("कमल", TextAlignment.Centre, 0, 0)]
    [InlineData("HIH", TextAlignment.TopLeft, -1, 1)]
    [InlineData("HIH", TextAlignment.Right, 1, 0)]
    [InlineData("कमल", TextAlignment.Bottom, 0, -1)]
    public void Letters_lie_where_they_are_aligned(string text, TextAlignment align, float x, float y)
    {
        using var rig = new EngineRig();
        var label = Show(text, new Vector2(400, 200));
        // Draws once before the alignment changes, so that a layout kept from this drawing would
        // be noticed.
        Ink();
        label.Align = align;
        // Half the spare room is how far the text can move from the centre: a text 100 wide in
        // this box of 400 could move 150 either way, and x and y give the direction.
        Assert.InRange(Vector2.Distance((label.Node.Size - label.TextSize) / 2f * new Vector2(x, y), Ink().Centre), 0f, 2f);
    }

    [Fact]
    public void A_box_made_from_a_measurement_holds_the_text_unshrunk()
    {
        using var rig = new EngineRig();
        var label = Show(Hindi, new Vector2(300, 10), wrap: true);
        // Set before measuring, so that the measured size has to allow for the outline.
        label.OutlineWidth = 3f;
        var size = label.PreferredSize(300f);
        label.Node.Size = size;
        Assert.Equal((label.FontSize, size), (label.FittedFontSize, label.TextSize));
        Assert.True(label.LineCount > 2);
    }

    [Fact]
    public void A_caret_is_found_again_where_it_was_put()
    {
        using var rig = new EngineRig();
        var label = Show("Al कि b\nWW ", new Vector2(400, 200));
        // 4 is missing because it falls between a consonant and its vowel sign, where no caret can
        // stand. 7 is the end of the first line and 8 the start of the second.
        int[] stops = [0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11];
        Assert.Equal(stops, stops.Select(index => label.CaretIndexAt(label.CaretPosition(index))));
        Assert.Equal((0, 11), (label.CaretIndexAt(new Vector2(-900, 900)), label.CaretIndexAt(new Vector2(900, -900))));
    }

    [Fact]
    public async Task A_text_image_has_the_size_asked_for_or_the_size_of_its_text_on_any_thread()
    {
        FontFace font;
        // The rig is gone before anything is rendered, so the font must work without a running
        // engine.
        using (new EngineRig())
        {
            font = FontFace.Default;
        }

        TextImage? Render(string text, int width, int height) =>
            TextImage.Render(text, font, FontWeight.Bold, 40f, Color.White, TextAlignment.Left, width, height);
        var images = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => Render(Hindi, 300, 0)!)));
        using var decoded = SKBitmap.Decode(images[0].Png);
        Assert.All(images, image => Assert.Equal(images[0].Png, image.Png));
        Assert.Equal((300, images[0].Height), (decoded.Width, decoded.Height));
        Assert.Contains(SKColors.White, decoded.Pixels);
        // A width of 0 leaves the text on one long line, while the width of 300 wraps it to more
        // than 150 high.
        Assert.True(Render(Hindi, 0, 0) is { Width: > 900, Height: < 60 } && decoded.Height > 150);
        Assert.Null(Render("", 0, 0));
    }

    private static Label Show(string text, Vector2 size, bool wrap = false)
    {
        var label = new Node("Label", new Node("Canvas").Add<Canvas>().Node) { SizeDelta = size }.Add<Label>();
        (label.Text, label.FontSize, label.Wrap) = (text, 40f, wrap);
        return label;
    }

    // The bounds of the lit pixels, in canvas units.
    private static Rect Ink()
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Renderer.Draw(canvas);
        // Bitmap rows run downwards and the canvas upwards, so row 0 becomes Height - 1. With no
        // lit pixel, Aggregate throws on the empty list.
        var lit = bitmap.Pixels.Index()
            .Where(pixel => pixel.Item.Red > 127)
            .Select(pixel => new Vector2(pixel.Index % Screen.Width, Screen.Height - 1 - (pixel.Index / Screen.Width)))
            .ToList();
        var min = lit.Aggregate(Vector2.Min);
        // Half the screen is taken off to put the origin in the centre. One is added because both
        // end pixels count: 10 to 19 is 10 wide.
        return new Rect(min - (Screen.Size / 2f), lit.Aggregate(Vector2.Max) + Vector2.One - min);
    }
}
