using SkiaSharp;
using static Carrom.Engine.Tests.DrawingRig;

namespace Carrom.Engine.Tests;

public sealed class ImageTests
{
    private static readonly Dictionary<string, Action<Image>> Setups = new()
    {
        ["plain"] = _ => { },
        ["no sprite"] = image => (image.Sprite, image.Color) = (null, new Color(1f, 1f, 0f)),
        ["mirrored"] = image => image.Node.Scale = new Vector2(-1f, 1f),
        ["turned"] = image => image.Node.Rotation = 90f,
        ["tinted"] = image => image.Color = new Color(1f, 0f, 1f),
        ["faded by a group"] = image => image.Node.Parent!.Add<Group>().Alpha = 0.4f,
        ["grey"] = image => image.Greyscale = true,
        ["additive"] = image => (image.Additive, image.Node.Parent!.Add<Image>().Color) = (true, new Color(0f, 0f, 1f)),
        ["bar"] = image => (image.FillMode, image.FillAmount) = (FillMode.FromRight, 0.5f),
        ["radial"] = image => (image.FillMode, image.FillAmount) = (FillMode.Clockwise, 0.75f),
        ["scrolled"] = image => image.TextureOffset = new Vector2(0.5f, 0f),
        ["scrolled away"] = image => (image.TextureOffset, image.Wrap) = (new Vector2(0f, 0.5f), TextureWrap.Clear),
        ["tiled"] = image => (image.Tiled, image.DetailScale) = (true, 1.5f),
        ["sliced"] = image => image.Sprite = Quarters(new Edges(30f, 15f, 5f, 15f)),
        ["aspect kept"] = image => (image.PreserveAspect, image.Node.Size) = (true, new Vector2(100f, 30f)),
        ["round mask"] = image => (image.Node.Add<Mask>().Circle, image.Node.Size) = (true, new Vector2(60f)),
    };

    // The colours are those at the middles of the top left, top right, bottom left and bottom right quarters.
    [Theory]
    [InlineData("plain", "#f00 #0f0 #00f #fff")]
    [InlineData("no sprite", "#ff0 #ff0 #ff0 #ff0")]
    [InlineData("mirrored", "#0f0 #f00 #fff #00f")]
    [InlineData("turned", "#0f0 #fff #f00 #00f")]
    [InlineData("tinted", "#f00 #000 #00f #f0f")]
    [InlineData("faded by a group", "#600 #060 #006 #666")]
    [InlineData("grey", "#333 #bbb #111 #fff")]
    [InlineData("additive", "#f0f #0ff #00f #fff")]
    [InlineData("bar", "#000 #0f0 #000 #fff")]
    [InlineData("radial", "#000 #0f0 #00f #fff")]
    [InlineData("scrolled", "#0f0 #f00 #fff #00f")]
    [InlineData("scrolled away", "#000 #000 #f00 #0f0")]
    [InlineData("tiled", "#00f #00f #00f #00f")]
    [InlineData("sliced", "#0f0 #0f0 #fff #fff")]
    [InlineData("aspect kept", "#000 #000 #000 #000")]
    [InlineData("round mask", "#000 #000 #000 #000")]
    public void LooksTheSameOnEveryDrawingPath(string setup, string expected)
    {
        using var rig = new DrawingRig();
        var image = rig.Add<Image>();
        image.Sprite = Quarters();
        Setups[setup](image);

        // A new scale is sampled, a repeated one is fitted to the pixels.
        foreach (var (scale, skiaOnly) in new[] { (1f, false), (0.75f, false), (1.3f, true), (1.3f, true) })
        {
            using var picture = Picture(scale, skiaOnly);
            Assert.Equal(expected, ColorsAt(picture, (-25f, 25f), (25f, 25f), (-25f, -25f), (25f, -25f)));
        }
    }

    // A picture that grows or scrolls is sampled where it stands at each frame of that, so that it moves smoothly; only at the
    // first frame that repeats the one before is it fitted to the pixels, as it then stays.
    [Theory]
    [InlineData("grows")]
    [InlineData("scrolls")]
    public void APictureIsFittedToThePixelsOnlyOnceItStaysAsItWas(string change)
    {
        using var rig = new DrawingRig();
        var image = rig.Add<Image>(100f);
        (image.Sprite, image.Node.AnchoredPosition) = (Quarters(), new Vector2(0.37f, 0.41f));
        Picture().Dispose();
        if (change == "grows")
        {
            image.Node.Size = new Vector2(100.6f);
        }
        else
        {
            (image.TextureOffset, image.Wrap) = (new Vector2(0.013f, 0f), TextureWrap.Repeat);
        }

        using var changing = Picture();
        using var staying = Picture();
        Assert.NotEqual(staying.Bytes, changing.Bytes);
        using var stillStaying = Picture();
        Assert.Equal(staying.Bytes, stillStaying.Bytes);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0f, true)]
    [InlineData(17f, false)]
    [InlineData(17f, true)]
    public void TranslucentSlicesMeetWithoutSeams(float degrees, bool skiaOnly)
    {
        using var rig = new DrawingRig();
        var image = rig.Add<Image>(101.3f);
        (image.Sprite, image.Alpha, image.Node.Rotation) = (Quarters(new Edges(30f, 30f, 5f, 5f)), 0.4f, degrees);

        foreach (float scale in new[] { 0.83f, 1.17f })
        {
            using var picture = Picture(scale, skiaOnly);
            var diagonal = Enumerable.Range(0, 140).Select(i => (new Vector2(-26f, 26f) + (new Vector2(i, -i) / 2f)).Rotated(degrees));
            Assert.All(diagonal, point => Assert.Equal("#666", ColorAt(picture, point.X, point.Y)));
        }
    }

    // The larger pictures are drawn in bands of rows on several threads: a band left out or drawn twice shows.
    [Theory]
    [InlineData(true, 120f, 1f)]
    [InlineData(true, 400f, 1f)]
    [InlineData(false, 600f, 0.5f)]
    public void TurnedSpritesMatchSkiasDrawingOfThem(bool mostlyClear, float size, float alpha)
    {
        using var rig = new DrawingRig();
        var image = rig.Add<Image>(size);
        (image.Sprite, image.Node.Rotation, image.Alpha) = (mostlyClear ? Specks() : Quarters(), 17f, alpha);

        using var drawn = Picture(1.17f);
        using var reference = Picture(1.17f, skiaOnly: true);
        int worst = Enumerable.Range(0, drawn.Width * drawn.Height)
            .Max(i => Difference(drawn.GetPixel(i % drawn.Width, i / drawn.Width), reference.GetPixel(i % drawn.Width, i / drawn.Width)));
        Assert.InRange(worst, 0, 40);

        static int Difference(SKColor a, SKColor b) =>
            Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
    }

    // Upright untinted pictures are laid down by the engine where Skia cannot be told apart from it: not one byte may differ,
    // over every alpha, on any place of the last, partial block of a row, and on bands drawn by several threads; nor where a
    // large picture's rows show only in runs, more of them than are kept, apart from clear gaps of every width.
    [Theory]
    [InlineData(37f, 1f, false)]
    [InlineData(203f, 1f, false)]
    [InlineData(203f, 0.6f, false)]
    [InlineData(601f, 1f, false)]
    [InlineData(601f, 1f, true)]
    [InlineData(333f, 1f, true)]
    public void UprightPicturesAreLaidDownAsSkiaLaysThem(float size, float alpha, bool inRuns)
    {
        using var rig = new DrawingRig();
        var behind = rig.Add<Image>(700f);
        var image = rig.Add<Image>(size);
        (behind.Sprite, image.Sprite, image.Alpha) = (Quarters(), inRuns ? InRuns((int)size) : EveryAlpha((int)size), alpha);

        AssertDrawnAsSkiaDrawsIt();
    }

    // Small pictures wait and are then drawn together in bands on several threads; overlapping, translucent and broken up by
    // what Skia draws, every pixel must still come out as if each had been drawn in its turn.
    [Fact]
    public void SmallPicturesDrawnTogetherKeepTheirOrder()
    {
        using var rig = new DrawingRig();
        var sprite = EveryAlpha(48);
        for (int i = 0; i < 80; i++)
        {
            var image = rig.Add<Image>(48f);
            image.Node.AnchoredPosition = new Vector2((i % 9 * 23f) - 100f, (i / 9 * 19f) - 90f);
            (image.Sprite, image.Alpha) = i % 20 == 19 ? (null, 0.5f) : (sprite, 1f);
        }

        // Each picture is fitted to the pixels from its second frame on; at twice the size, each run of them between what Skia
        // draws is enough pixels to share among the crew.
        Picture(2f).Dispose();
        AssertDrawnAsSkiaDrawsIt(2f);
    }

    // Text at rest is copied by the engine too: outlined, shadowed, faded, on a block's edge, scaled and under a rounded mask,
    // not one byte may differ from Skia's copy of the same picture.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.83f)]
    public void TextIsLaidDownAsSkiaCopiesIt(float scale)
    {
        using var rig = new DrawingRig();
        rig.Add<Image>(700f).Sprite = EveryAlpha(700);
        var rounded = rig.Add<Image>(300f);
        rounded.Node.AnchoredPosition = new Vector2(0f, -250f);
        rounded.Node.Add<Mask>().Radius = 40f;
        for (int i = 0; i < 6; i++)
        {
            var label = rig.Add<Label>(260f, parent: i == 5 ? rounded.Node : null);
            label.Node.AnchoredPosition = new Vector2((i * 37.3f) - 150f, (i * 61f) - 120f);
            (label.Text, label.FontSize, label.Alpha) = ("Carrom कैरम 0.5", 24f + (i * 5f), i == 3 ? 0.7f : 1f);
            (label.OutlineWidth, label.ShadowColor) = (i % 2 * 3f, i == 2 ? new Color(0f, 0f, 0f, 0.6f) : Color.Clear);
        }

        AssertDrawnAsSkiaDrawsIt(scale);
    }

    // Text that is not copied pixel for pixel, faded, turned, or stretched while its label grows, is drawn by Skia in the
    // crew's bands: cut by the bands' edges at any scale, not one byte may differ from Skia's own drawing of it.
    [Theory]
    [InlineData(1f)]
    [InlineData(2.7f)]
    public void TextThatSkiaDrawsIsDrawnInBandsAsSkiaDrawsIt(float scale)
    {
        using var rig = new DrawingRig();
        rig.Add<Image>(700f).Sprite = EveryAlpha(700);
        var labels = Enumerable.Range(0, 6).Select(i =>
        {
            var label = rig.Add<Label>(300f);
            label.Node.AnchoredPosition = new Vector2((i * 41.3f) - 160f, (i * 97f) - 250f);
            (label.Text, label.FontSize, label.Alpha) = ("Carrom कैरम 0.5", 28f + (i * 4f), i % 3 == 0 ? 0.55f + (i * 0.05f) : 1f);
            label.Node.Rotation = i == 4 ? 17f : 0f;
            return label;
        }).ToArray();

        // Once painted, a label that then grows is stretched until it comes to rest.
        Picture(scale).Dispose();
        labels[1].Node.SetScale(1.17f);
        labels[2].Node.Scale = new Vector2(-1.1f, 1.1f);
        AssertDrawnAsSkiaDrawsIt(scale);
    }

    // A scroll view's mask cuts its text short of the screen's edges, and a band must cut it there too: faded at rest, turned
    // by an odd angle, mirrored, and grown past the largest size that text is painted at. Under a rounded mask Skia draws the
    // text itself, in front of the picture behind that is still waiting to be laid down.
    [Theory]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(33.3f, 1f, 1f, 0f)]
    [InlineData(0f, 1.3f, -1.3f, 0f)]
    [InlineData(179.9f, 13.7f, 13.7f, 0f)]
    [InlineData(0f, 1f, 1f, 40f)]
    [InlineData(33.3f, 1.3f, -1.3f, 40f)]
    public void MaskedTextThatSkiaDrawsIsCutAtTheMaskInBands(float degrees, float scaleX, float scaleY, float radius)
    {
        using var rig = new DrawingRig();
        rig.Add<Image>(700f).Sprite = EveryAlpha(700);
        var mask = rig.Add<Mask>(333.3f);
        mask.Radius = radius;
        mask.Node.AnchoredPosition = new Vector2(13.37f, -21.1f);
        var labels = Enumerable.Range(0, 6).Select(i =>
        {
            var label = rig.Add<Label>(300f, mask.Node);
            label.Node.AnchoredPosition = new Vector2((i * 41.37f) - 160.3f, (i * 97.1f) - 250.7f);
            (label.Text, label.FontSize, label.Alpha) = ("Carrom कैरम 0.5", 28f + (i * 4f), 0.7f);
            return label;
        }).ToArray();

        Picture(2.7f).Dispose();
        Array.ForEach(labels, label => (label.Node.Rotation, label.Node.Scale) = (degrees, new Vector2(scaleX, scaleY)));
        AssertDrawnAsSkiaDrawsIt(2.7f);
    }

    // Once drawn, a still screen of pictures and of text laid, faded and turned makes no garbage at any frame: drawn whole at
    // every frame, or as a window shows it, which asks for the rows that changed and then leaves the frames undrawn.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStillScreenIsDrawnWithoutGarbage(bool asAWindowShowsIt)
    {
        using var rig = new DrawingRig();
        rig.Add<Image>(700f).Sprite = EveryAlpha(700);
        for (int i = 0; i < 3; i++)
        {
            var label = rig.Add<Label>(300f);
            label.Node.AnchoredPosition = new Vector2(0f, (i * 150f) - 150f);
            (label.Text, label.Alpha, label.Node.Rotation) = ("Carrom कैरम", i == 1 ? 0.6f : 1f, i == 2 ? 17f : 0f);
        }

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        for (int frame = 0; frame < 4; frame++)
        {
            DrawFrame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrame();
        DrawFrame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(!asAWindowShowsIt, Renderer.WasLastFrameDrawn);

        void DrawFrame()
        {
            Renderer.Draw(surface.Canvas);
            if (asAWindowShowsIt)
            {
                _ = Renderer.FindChangedRows(surface.Canvas);
            }
        }
    }

    // A veil of plain colour that hides the whole screen is laid down by the engine: every byte as Skia fills it, over every
    // shade behind, at every alpha, with the frame's clearing beneath.
    [Theory]
    [InlineData(0.05f, 0.9f, 0.3f)]
    [InlineData(0.5f, 0.2f, 1f)]
    [InlineData(0.997f, 0.6f, 0.55f)]
    public void VeilsAreLaidDownAsSkiaFillsThem(float red, float green, float blue)
    {
        using var rig = new DrawingRig();
        var behind = rig.Add<Image>(700f);
        behind.Sprite = EveryAlpha(700);
        for (int i = 0; i < 8; i++)
        {
            var veil = rig.Add<Image>(i % 2 == 0 ? 2000f : 1300f);
            (veil.Sprite, veil.Color, veil.Node.Rotation) = (null, new Color(red, green, blue, i / 7.3f), i == 5 ? 180f : 0f);
        }

        AssertDrawnAsSkiaDrawsIt(0.83f);
    }

    // A plain colour turned by a hair still counts as upright, but the clip's corners then lie just outside it, where Skia's
    // soft edge lets a little of what is behind show through.
    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.004f)]
    [InlineData(0.0055f)]
    public void ColoursTurnedByAHairKeepTheirSoftCorners(float degrees)
    {
        using var rig = new DrawingRig();
        var behind = rig.Add<Image>(2000f);
        (behind.Sprite, behind.Color) = (null, new Color(0.9f, 0.9f, 0.9f));
        var veil = rig.Add<TurnedColour>(1f);
        (veil.Color, veil.Degrees) = (new Color(0.1f, 0.2f, 0.3f, 0.6f), degrees);

        AssertDrawnAsSkiaDrawsIt();
    }

    // Plain upright pictures that Skia stretches itself, such as pieces and their shadows, are drawn in the crew's bands:
    // placed between pixels, faded, overlapping and cut by the screen's edge, every byte must come out as one drawing of each.
    [Theory]
    [InlineData(1f)]
    [InlineData(2.7f)]
    public void PicturesSkiaStretchesAreDrawnInBandsAsSkiaDrawsThem(float scale)
    {
        using var rig = new DrawingRig();
        var behind = rig.Add<Image>(700f);
        behind.Sprite = Quarters();
        var sprite = EveryAlpha(48);
        for (int i = 0; i < 60; i++)
        {
            var piece = rig.Add<WorldSprite>(0f);
            piece.Sprite = sprite;
            piece.Node.Size = new Vector2(20f + (i * 0.97f), 25f + (i % 7 * 6.3f));
            piece.Node.AnchoredPosition = new Vector2((i % 10 * 79.3f) - 371.4f, (i / 10 * 113.7f) - 297.2f);
            piece.Alpha = i % 3 == 0 ? 0.45f : 1f;
        }

        AssertDrawnAsSkiaDrawsIt(scale);
    }

    // What lies wholly under an opaque picture or colour is left out; under one with a single clear pixel, or a translucent
    // colour, it must still be drawn.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void PicturesHiddenByAnOpaqueOneAreLeftOutUnseen(bool hasHole, bool isColour)
    {
        using var rig = new DrawingRig();
        for (int i = 0; i < 12; i++)
        {
            var under = rig.Add<Image>(36f);
            (under.Sprite, under.Node.AnchoredPosition) = (EveryAlpha(36), new Vector2((i % 4 * 30f) - 45f, (i / 4 * 30f) - 30f));
        }

        using var bitmap = new SKBitmap(160, 160);
        bitmap.Erase(SKColors.Teal);
        bitmap.Erase(hasHole ? SKColors.Transparent : SKColors.Teal, SKRectI.Create(80, 80, 1, 1));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var cover = rig.Add<Image>(isColour ? 2000f : 160f);
        cover.Sprite = isColour ? null : new Sprite("cover", new SpriteFile(new Vector2(160f), 1f, [png.ToArray()]) { PixelsPerUnit = 1f });
        cover.Color = isColour ? new Color(0.2f, 0.5f, 0.4f, hasHole ? 0.6f : 1f) : Color.White;

        // Each picture is fitted to the pixels from its second frame on.
        Picture().Dispose();
        AssertDrawnAsSkiaDrawsIt();
    }

    // Each band leaves out what a later opaque picture or colour in it replaces, column by column: a panel with clear corners,
    // a clear stripe and perhaps a hole, whose edges fall inside bands, over pictures, a faded one and a veil that stick out past
    // it; or one cut by clear gaps into more runs than are kept, some too short to keep, with a gap that moves for a few rows.
    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(2.7f, false, false)]
    [InlineData(1f, true, false)]
    [InlineData(2.7f, true, false)]
    [InlineData(1f, false, true)]
    [InlineData(2.7f, false, true)]
    public void WhatAPanelHidesInEachBandIsLeftOut(float scale, bool hasHole, bool hasGaps)
    {
        using var rig = new DrawingRig();
        var backdrop = rig.Add<Image>(2000f);
        backdrop.Sprite = Quarters();
        for (int i = 0; i < 12; i++)
        {
            var under = rig.Add<Image>(90f);
            (under.Sprite, under.Node.AnchoredPosition) = (EveryAlpha(90), new Vector2((i % 4 * 150f) - 225f, (i / 4 * 170f) - 170f));
            under.Color = Color.White.WithAlpha(i % 3 == 0 ? 0.5f : 1f);
        }

        var veil = rig.Add<Image>(2000f);
        (veil.Sprite, veil.Color) = (null, new Color(0f, 0f, 0f, 0.5f));
        var panel = rig.Add<Image>(0f);
        (panel.Sprite, panel.Node.Size, panel.Node.AnchoredPosition) = (Panel(hasHole, hasGaps), new Vector2(420f, 310f), new Vector2(13.3f, -7.6f));
        var above = rig.Add<Image>(50f);
        (above.Sprite, above.Node.AnchoredPosition) = (EveryAlpha(50), new Vector2(200f, 150f));

        // Each picture is fitted to the pixels from its second frame on.
        Picture(scale).Dispose();
        AssertDrawnAsSkiaDrawsIt(scale);
    }

    // A picture cut by a mask hides no more than the part of it that shows: what lies beside the mask in its rows, under the
    // panel's place, must still be drawn. A faded one is Skia's copy, cut by the mask and by the screen's edge as Skia cuts it,
    // and one that a panel cuts in two is still drawn once.
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.7f, 1f)]
    [InlineData(1f, 0.37f)]
    [InlineData(2.7f, 0.37f)]
    public void AMaskedPictureHidesOnlyWhatShowsOfIt(float scale, float alpha)
    {
        using var rig = new DrawingRig();
        rig.Add<Image>(2000f).Sprite = Quarters();
        foreach (float x in new[] { -207f, 167f })
        {
            var beside = rig.Add<Image>(40f);
            (beside.Sprite, beside.Node.AnchoredPosition) = (EveryAlpha(40), new Vector2(x, 0f));
        }

        var faded = rig.Add<Image>(600f);
        (faded.Sprite, faded.Alpha, faded.Node.AnchoredPosition) = (Quarters(), 0.5f, new Vector2(0f, 330f));
        var veil = rig.Add<Image>(2000f);
        (veil.Sprite, veil.Color) = (null, new Color(0f, 0f, 0f, 0.5f));
        var mask = new Node("Mask", rig.Sheet) { Size = new Vector2(330f, 240f), AnchoredPosition = new Vector2(-20f, 10f) };
        mask.Add<Mask>();
        foreach (var (parent, place) in new[] { (mask, Vector2.Zero), (rig.Sheet, new Vector2(-400f, -500f)), (rig.Sheet, new Vector2(0f, 330f)) })
        {
            var panel = rig.Add<Image>(0f, parent);
            (panel.Sprite, panel.Node.Size, panel.Alpha) = (Panel(hasHole: false), new Vector2(420f, 310f), alpha);
            panel.Node.AnchoredPosition = place;
        }

        // Each picture is fitted to the pixels from its second frame on.
        Picture(scale).Dispose();
        AssertDrawnAsSkiaDrawsIt(scale);
    }

    // A radial fill's soft clip is laid out by Skia within the clip that it meets. Drawn for a part of the frame, inside the
    // picture, that cuts through the wedge's edges, the fill must come out in that part as a whole frame draws it there, also
    // along the part's edges.
    [Theory]
    [InlineData(FillMode.Clockwise, 0f)]
    [InlineData(FillMode.Anticlockwise, 17f)]
    public void ARadialFillCutToAPartComesOutThereAsInAWholeFrame(FillMode mode, float degrees)
    {
        using var rig = new DrawingRig();
        var fill = rig.Add<Image>(60f);
        (fill.Color, fill.FillMode, fill.FillStart, fill.FillAmount) = (new Color(0.9f, 0.6f, 0.1f), mode, 77f, 0.63f);
        var toDevice = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(48.3f, 51.7f);
        var part = SKRectI.Create(36, 40, 22, 20);
        using var whole = Draw(part: null);
        using var inPart = Draw(part);
        for (int y = part.Top; y < part.Bottom; y++)
        {
            for (int x = part.Left; x < part.Right; x++)
            {
                Assert.True(whole.GetPixel(x, y) == inPart.GetPixel(x, y), $"The pixel at {x}, {y} of the part came out otherwise.");
            }
        }

        SKBitmap Draw(SKRectI? part)
        {
            var bitmap = new SKBitmap(100, 100);
            using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
            using var context = new DrawContext();
            context.BeginFrame(surface.Canvas, isOnGpu: false);
            context.BeginGraphic(new DrawItem(fill, 1f) { Brightness = 1f }, toDevice, part);
            fill.Draw(context);
            context.EndFrame();
            return bitmap;
        }
    }

    // A frame that fails part way leaves what it laid down waiting; the next frame, perhaps on a window surface made anew after a
    // resize, must not put that on the old surface's pixels.
    [RasterFact]
    public void AFrameCutShortLeavesNothingForTheNextSurface()
    {
        using var context = new DrawContext();
        using var first = new SKBitmap(64, 64);
        using var second = new SKBitmap(48, 48);
        using (var surface = SKSurface.Create(first.Info, first.GetPixels()))
        {
            context.BeginFrame(surface.Canvas, isOnGpu: false);
            context.Clear(SKColors.Red);
        }

        using (var surface = SKSurface.Create(second.Info, second.GetPixels()))
        {
            context.BeginFrame(surface.Canvas, isOnGpu: false);
            context.Clear(SKColors.Lime);
            context.EndFrame();
        }

        Assert.All(first.Pixels, pixel => Assert.Equal(SKColors.Empty, pixel));
        Assert.All(second.Pixels, pixel => Assert.Equal(SKColors.Lime, pixel));
    }

    // A picture taken of a surface shares its pixels until the next draw moves them; the engine's drawings must neither change
    // that picture nor be lost from the frame, before and after what Skia draws in between.
    [Fact]
    public void APictureTakenOfTheSurfaceKeepsWhatItShowed()
    {
        using var rig = new DrawingRig();
        var pictures = new[] { 300f, 0f, -300f }.Select(y =>
        {
            var image = rig.Add<Image>(200f);
            (image.Sprite, image.Node.AnchoredPosition) = (Quarters(), new Vector2(0f, y));
            return image;
        }).ToArray();
        pictures[1].Node.Add<Mask>().Radius = 30f;

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Renderer.Draw(surface.Canvas);
        Renderer.Draw(surface.Canvas);
        using var taken = surface.Snapshot();
        using var shown = SKBitmap.FromImage(taken);
        Array.ForEach(pictures, image => image.Node.AnchoredPosition += new Vector2(100f, 0f));
        Renderer.Draw(surface.Canvas);

        using var takenLater = SKBitmap.FromImage(taken);
        using var after = surface.Snapshot();
        using var drawn = SKBitmap.FromImage(after);
        using var reference = Picture(skiaOnly: true);
        Assert.Equal(shown.Bytes, takenLater.Bytes);
        Assert.Equal(reference.Bytes, drawn.Bytes);
    }

    [Fact]
    public void NodesWithoutASizeTakeTheSprites()
    {
        using var rig = new DrawingRig();
        var (bare, sized, piece) = (rig.Add<Image>(0f), rig.Add<Image>(7f), rig.Add<WorldSprite>(0f));

        bare.Sprite = sized.Sprite = piece.Sprite = Quarters();

        Assert.Equal([40f, 7f, 2f], new[] { bare, sized, piece }.Select(image => image.Node.Size.X));
    }

    [Fact]
    public void PixelsAreReadFromTheBottomLeftAndLimitedToTheSprite()
    {
        Assert.Equal(new Color(0f, 0f, 1f), Quarters().GetPixel(19, 19));
        Assert.Equal(new Color(0f, 1f, 0f), Quarters().GetPixel(400, 20));
        Assert.Null(Sprite.FromPicture("broken", [1, 2, 3]));
    }

    [Fact]
    public void AMeshIsDrawnAndHitOnlyOnItsTrianglesAndFollowsItsColour()
    {
        using var rig = new DrawingRig();
        var image = rig.Add<Skewed>();
        image.Sprite = Quarters();
        Assert.Equal((true, false), (image.Contains(new Vector2(80f, 45f)), image.Contains(new Vector2(-40f, 45f))));

        image.Color = new Color(0f, 1f, 1f);

        using var picture = Picture();
        Assert.Equal("#0f0 #00f #0ff", ColorsAt(picture, (80f, 45f), (-30f, -40f), (40f, -40f)));
    }

    [Fact]
    public void AQuadIsForeshortenedTowardsItsFarSide()
    {
        using var rig = new DrawingRig();
        rig.Add<Receding>();

        // The picture's middle lies where the diagonals cross, at x = 60.
        using var picture = Picture();
        Assert.Equal("#f00 #0f0 #fff", ColorsAt(picture, (52f, 10f), (68f, 10f), (68f, -10f)));
    }

    // A graphic of one's own that takes the canvas over a picture still waiting, draws on it, then draws a picture that the engine
    // would lay down, then draws on the canvas again: each lands in front of what came before it, as Skia alone draws them.
    [Fact]
    public void WhatAGraphicDrawsOnTheCanvasLandsInFrontOfWhatCameBefore()
    {
        using var rig = new DrawingRig();
        rig.Add<Image>(700f).Sprite = EveryAlpha(700);
        rig.Add<Layered>(300f);
        AssertDrawnAsSkiaDrawsIt();
    }

    // A canvas holds for the turn of the graphic that took it. Kept and drawn on in a later graphic's turn, in its own turn at
    // the next frame or after the frame, it would land behind what waits by then, so a debug build throws there.
    [DebugOnlyFact]
    public void ACanvasKeptPastTheTurnOfTheGraphicThatTookItCannotBeDrawnOn()
    {
        using var rig = new DrawingRig();
        using var paint = new SKPaint();
        var keeping = rig.Add<Keeping>(100f);
        Picture().Dispose();
        Assert.Empty(rig.Engine.Exceptions);
        Assert.Throws<InvalidOperationException>(() => keeping.Kept!.Value.DrawRect(SKRect.Create(10f, 10f), paint));

        Picture().Dispose();
        Assert.IsType<InvalidOperationException>(Assert.Single(rig.Engine.Exceptions));
        rig.Engine.Exceptions.Clear();

        keeping.Kept = null;
        rig.Add<Image>(300f).Sprite = Quarters();
        rig.Add<Borrowing>(100f).From = keeping;
        Picture().Dispose();
        Assert.IsType<InvalidOperationException>(Assert.Single(rig.Engine.Exceptions));
        rig.Engine.Exceptions.Clear();
    }

    // Takes the canvas at its first drawing and keeps it.
    private sealed class Keeping : Graphic
    {
        public TakenCanvas? Kept { get; set; }

        protected internal override void Draw(DrawContext context)
        {
            using var paint = new SKPaint { Color = SKColors.Purple };
            Kept ??= context.TakeCanvas();
            Kept.Value.DrawRect(Node.Rect.ToSkia(), paint);
        }
    }

    // Draws on the canvas that another graphic kept.
    private sealed class Borrowing : Graphic
    {
        public Keeping? From { get; set; }

        protected internal override void Draw(DrawContext context)
        {
            using var paint = new SKPaint { Color = SKColors.Teal };
            From?.Kept?.DrawRect(Node.Rect.ToSkia(), paint);
        }
    }

    // Each row runs through every alpha in a colour of its own, with clear pixels between.
    // A plain colour over the whole screen, turned about its centre as a spinning particle is.
    private sealed class TurnedColour : Graphic
    {
        public float Degrees { get; set; }

        protected internal override void Draw(DrawContext context) =>
            context.DrawSprite(null, new Rect(-Screen.Size / 2f, Screen.Size), new Ink(Color), Degrees);
    }

    // Not one byte of what the engine draws itself may differ from what Skia draws of the same screen.
    private static void AssertDrawnAsSkiaDrawsIt(float scale = 1f)
    {
        using var drawn = Picture(scale);
        using var reference = Picture(scale, skiaOnly: true);
        Assert.Equal(reference.Bytes, drawn.Bytes);
    }

    private static Sprite Panel(bool hasHole, bool hasGaps = false)
    {
        using var bitmap = new SKBitmap(420, 310);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.Teal, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawRoundRect(SKRect.Create(420f, 310f), 40f, 40f, paint);
        }

        bitmap.Erase(SKColors.Transparent, SKRectI.Create(0, 120, 30, 40));
        if (hasHole)
        {
            bitmap.Erase(SKColors.Transparent, SKRectI.Create(300, 200, 1, 1));
            bitmap.Erase(SKColors.Transparent, SKRectI.Create(210, 60, 1, 1));
        }

        foreach (var (left, width) in hasGaps ? [(50, 3), (100, 1), (170, 20), (260, 2), (330, 15), (385, 2), (395, 2)] : Array.Empty<(int, int)>())
        {
            bitmap.Erase(SKColors.Transparent, SKRectI.Create(left, 0, width, 310));
        }

        if (hasGaps)
        {
            bitmap.Erase(SKColors.Transparent, SKRectI.Create(120, 140, 5, 11));
            bitmap.Erase(SKColors.Teal, SKRectI.Create(170, 200, 20, 7));
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite($"panel {hasHole} {hasGaps}", new SpriteFile(new Vector2(420f, 310f), 1f, [png.ToArray()]) { PixelsPerUnit = 1f });
    }

    private static Sprite EveryAlpha(int pixels)
    {
        using var bitmap = new SKBitmap(pixels, pixels);
        for (int y = 0; y < pixels; y++)
        {
            for (int x = 0; x < pixels; x++)
            {
                var alpha = (byte)(x % 13 == 5 ? 0 : (x * 7) + y);
                bitmap.SetPixel(x, y, new SKColor((byte)(y * 5), (byte)(x * 3), (byte)(x + y), alpha));
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("every alpha", new SpriteFile(new Vector2(pixels), 1f, [png.ToArray()]) { PixelsPerUnit = 1f });
    }

    // Rows that show in runs of every width, apart from clear gaps of every width, a few rows clear all across, and the last
    // pixels of each row shown.
    private static Sprite InRuns(int pixels)
    {
        using var bitmap = new SKBitmap(pixels, pixels);
        bitmap.Erase(SKColors.Transparent);
        for (int y = 0; y < pixels; y++)
        {
            for (int x = 0, run = 0; x < pixels && y % 17 != 3; run++)
            {
                int shown = 1 + ((run * 7) + y) % 23, gap = 1 + ((run * 13) + (y * 3)) % 61;
                for (int end = Math.Min(pixels, x + shown); x < end; x++)
                {
                    bitmap.SetPixel(x, y, new SKColor((byte)(y * 5), (byte)(x * 3), 90, (byte)(40 + ((x + y) % 216))));
                }

                x += gap;
            }

            bitmap.SetPixel(pixels - 1, y, SKColors.Orange);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("in runs", new SpriteFile(new Vector2(pixels), 1f, [png.ToArray()]) { PixelsPerUnit = 1f });
    }

    // Lone white pixels on either side of the edges of the squares in which the blitter looks for clear ones.
    private static Sprite Specks()
    {
        using var bitmap = new SKBitmap(80, 80);
        bitmap.Erase(SKColors.Transparent);
        foreach (var (x, y) in new[] { (0, 0), (7, 7), (8, 15), (23, 24), (39, 40), (47, 8), (63, 71), (72, 55), (79, 79) })
        {
            bitmap.SetPixel(x, y, SKColors.White);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("specks", new SpriteFile(new Vector2(40f), 2f, [png.ToArray()]) { PixelsPerUnit = 20f });
    }

    private sealed class Skewed : MeshImage
    {
        protected override void BuildMesh(Mesh mesh)
        {
            base.BuildMesh(mesh);
            mesh[1] = mesh[1] with { Position = new Vector2(0f, 50f) };
            mesh[2] = mesh[2] with { Position = new Vector2(100f, 50f) };
        }
    }

    // A square of its own drawing, a picture laid over it and a bar of its own drawing across both.
    private sealed class Layered : Graphic
    {
        protected internal override void Draw(DrawContext context)
        {
            using var paint = new SKPaint { Color = SKColors.Purple };
            var canvas = context.TakeCanvas();
            canvas.DrawRect(Node.Rect.ToSkia(), paint);
            context.DrawSprite(Quarters(), new Rect(new Vector2(-100f), new Vector2(200f)), new Ink(context.Color));
            paint.Color = SKColors.Yellow;
            canvas.DrawRect(SKRect.Create(-150f, -20f, 300f, 40f), paint);
        }
    }

    private sealed class Receding : Graphic
    {
        protected internal override void Draw(DrawContext context) =>
            context.DrawQuad(Quarters(), new(new(-100f, -100f), new(-100f, 100f), new(100f, 25f), new(100f, -25f)), new(context.Color));
    }

    // A turned picture that is clear all round says that it draws only within a box about its middle, whichever way it turns
    // and however large: every pixel that Skia lights of it lies inside, and some lie near each side, so the box is no larger
    // than it has to be by more than a few pixels. Skia is asked, as the engine samples such a picture only within that box.
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(-71f, 1.7f)]
    [InlineData(45f, 0.6f)]
    [InlineData(12f, 2f)]
    [InlineData(135f, 0.3f)]
    public void ATurnedPictureThatIsClearAllRoundDrawsOnlyWithinItsReach(float turn, float scale)
    {
        using var rig = new DrawingRig();
        var rays = rig.Add<Image>(240f);
        (rays.Sprite, rays.Node.Rotation, rays.Node.Scale) = (Rays(), turn, new Vector2(scale));
        using var picture = Picture(0.5f, skiaOnly: true);
        var reach = rays.FindReach(rays.Node.LocalToWorld * Renderer.WorldToScreen * Matrix3x2.CreateScale(0.5f));

        Assert.NotNull(reach);
        var (box, lit) = (reach.Value, SKRectI.Empty);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y) != SKColors.Black)
                {
                    Assert.True(box.Contains(x, y), $"({x}, {y}) is lit outside {box}.");
                    lit = lit.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(lit, SKRectI.Create(x, y, 1, 1));
                }
            }
        }

        Assert.True(SKRectI.Inflate(lit, 8, 8).Contains(box), $"The lit pixels lie in {lit}, far inside {box}.");

        // A picture of a class of its own tells no reach, and is sampled over all its turned box: not one byte differs.
        using var laid = Picture(0.5f);
        rays.Node.Active = false;
        var whole = rig.Add<UnboundImage>(240f);
        (whole.Sprite, whole.Node.Rotation, whole.Node.Scale) = (rays.Sprite, turn, new Vector2(scale));
        using var sampledWhole = Picture(0.5f);
        Assert.Equal(sampledWhole.Bytes, laid.Bytes);
    }

    private sealed class UnboundImage : Image
    {
    }
}
