using SkiaSharp;
using static Carrom.Engine.Tests.DrawingRig;

namespace Carrom.Engine.Tests;

// The screens here weigh what the process's texture cache keeps, so no other test draws beside them.
[CollectionDefinition(nameof(StillFrameTests), DisableParallelization = true)]
[Collection(nameof(StillFrameTests))]
public sealed class StillFrameTests
{
    private const int FramesToSettle = 4;

    private static readonly Typeface Serif = new(SKTypeface.FromFamilyName("serif"));

    // Every way in which a screen at rest can come to look different. Each must be drawn at once, whole or in the rows that
    // changed, and then look exactly as a frame drawn afresh draws it: a change that is missed leaves the old picture in the
    // window.
    private static readonly Dictionary<string, Action<Screenful>> Changes = new()
    {
        ["a sprite swapped"] = screen => screen.Picture.Sprite = Quarters(new Edges(8f, 8f, 8f, 8f)),
        ["a picture faded"] = screen => screen.Picture.Alpha = 0.5f,
        ["a group faded"] = screen => screen.Fading.Alpha = 0.6f,
        ["a picture moved by a pixel"] = screen => screen.Picture.Node.AnchoredPosition += new Vector2(0.5f, 0f),
        ["a picture turned"] = screen => screen.Picture.Node.Rotation = 3f,
        ["a picture grown"] = screen => screen.Picture.Node.Size = new Vector2(130f),
        ["a bar filled"] = screen => screen.Picture.FillAmount = 0.4f,
        ["a texture scrolled"] = screen => (screen.Picture.Wrap, screen.Picture.TextureOffset) = (TextureWrap.Repeat, new Vector2(0.25f, 0f)),
        ["a picture greyed"] = screen => screen.Picture.Greyscale = true,
        ["a colour tinted"] = screen => screen.Plain.Color = new Color(0.2f, 0.8f, 0.3f),
        ["a text changed"] = screen => screen.Text.Text = "Carrom कैरम!",
        ["a text coloured"] = screen => screen.Text.Color = new Color(1f, 0.5f, 0f),
        ["a text outlined"] = screen => screen.Text.OutlineWidth = 3f,
        ["a text shadowed"] = screen => screen.Text.ShadowColor = new Color(0f, 0f, 0f, 0.5f),
        ["a text enlarged"] = screen => screen.Text.FontSize = 40f,
        ["a mask rounded"] = screen => screen.Cut.Radius = 30f,
        ["a mask moved"] = screen => screen.Cut.Node.AnchoredPosition += new Vector2(0f, -20f),
        ["a picture hidden"] = screen => screen.Picture.Node.Active = false,
        ["a picture brought forward"] = screen => screen.Plain.SortingOrder = 10,
        ["a picture added"] = screen => screen.Rig.Add<Image>(60f).Sprite = Quarters(),
        ["the host's scale changed"] = screen => screen.HostScale = 0.9f,
        ["a text set in its face's regular weight"] = screen => screen.Text.Weight = FontWeight.Regular,
        ["a text given another face"] = screen => screen.Text.Font = new FontFace("Plain", SystemFonts.Plain, SystemFonts.Plain),
        ["the language's face changed under the same text"] = screen => FontFace.Default = new FontFace(FontFace.DefaultName, SystemFonts.Plain, SystemFonts.Plain),
        ["a text aligned left"] = screen => screen.Text.Align = TextAlignment.Left,
        ["a text wrapped in a narrower box"] = screen => (screen.Text.Wrap, screen.Text.ShrinkToFit, screen.Text.Node.Size) = (true, false, new Vector2(120f, 300f)),
        ["a parent grown"] = screen => screen.Fading.Node.Scale = new Vector2(1.1f),
        ["a parent turned"] = screen => screen.Fading.Node.Rotation = 2f,
        ["a parent's pivot moved"] = screen => screen.Fading.Node.Pivot = new Vector2(0.4f, 0.5f),
        ["a masked picture scrolled"] = screen => screen.Masked.Node.AnchoredPosition += new Vector2(0f, 15f),
        ["a mask made round"] = screen => screen.Cut.Circle = true,
        ["a picture moved out of its group"] = screen => screen.Picture.Node.SetParent(screen.Rig.Sheet, keepWorldPlace: true),
        ["a picture sent behind"] = screen => screen.Picture.SortingOrder = -1,
        ["particles thrown"] = screen => screen.Sparks.Emit(20),
        ["a fresh surface over the window's memory"] = screen => screen.Renew(),
        ["the host's clip widened"] = screen =>
        {
            screen.HostClip = SKRectI.Create(screen.Window.Width, screen.Window.Height / 2);
            screen.Settle();
            screen.HostClip = null;
        },
        ["a mask moved over a picture that keeps its place"] = screen =>
        {
            screen.Cut.Node.AnchoredPosition += new Vector2(0f, -20f);
            screen.Masked.Node.AnchoredPosition += new Vector2(0f, 20f);
        },
        ["a masked picture put under a smaller mask within its own"] = screen =>
        {
            var inner = screen.Rig.Add<Mask>(120f, screen.Cut.Node);
            screen.Settle();
            screen.Masked.Node.SetParent(inner.Node, keepWorldPlace: true);
        },
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void AChangeToAScreenAtRestIsDrawnAsAFreshFrameDrawsIt(string change)
    {
        using var screen = new Screenful();
        screen.Settle();
        Changes[change](screen);
        screen.DrawAndShow();
        Assert.True(Renderer.WasLastFrameDrawn, $"After {change} the frame was left as it was.");

        // A picture that has just changed its size is sampled, and fitted to the pixels from the next frame on.
        screen.DrawAndShow();
        screen.AssertShowsWhatAFreshFrameDraws($"After {change} the window kept an older picture.");
    }

    // Frames where only a few graphics change are drawn in the rows that they cover now and covered before, and those of the
    // graphics that changed at the frame before, whose drawing follows how they were drawn last. Each list is a run of frames
    // from rest; the last must be drawn in part and look as a frame drawn afresh.
    private static readonly Dictionary<string, Action<Screenful>[]> PartChanges = new()
    {
        ["a picture moved off its rows"] = [screen => screen.Picture.Node.AnchoredPosition += new Vector2(0f, -180f)],
        ["a text lengthened"] = [screen => screen.Text.Text = "Carrom कैरम Carrom कैरम"],
        ["a text outlined and shadowed"] = [screen => (screen.Text.OutlineWidth, screen.Text.ShadowColor) = (4f, new Color(0f, 0f, 0f, 0.8f))],
        ["a picture hidden"] = [screen => screen.Picture.Node.Active = false],
        ["a picture added"] = [screen => screen.Rig.Add<Image>(60f).Sprite = Quarters()],
        ["a picture added, then the dot moved"] =
        [
            screen => screen.Rig.Add<Image>(60f).Sprite = Quarters(),
            screen => screen.Dot.Node.AnchoredPosition = new Vector2(200f, 80f),
        ],
        ["a dot hidden while a text is added before it"] =
        [
            screen => (screen.Dot.Node.Active, screen.Rig.Add<Label>(200f, screen.Fading.Node).Text) = (false, "कैरम"),
        ],
        ["a spark thrown, then flying for a few frames"] =
        [
            screen =>
            {
                (screen.Sparks.Width, screen.Sparks.Speed, screen.Sparks.Spin) = (new Vector2(40f), new Vector2(400f), new Vector2(300f));
                screen.Sparks.Emit(1);
            },
            screen => screen.Rig.Engine.Frames(3),
        ],
        ["sparks thrown, then flying for a few frames"] =
        [
            screen => screen.Sparks.Emit(20),
            screen => screen.Rig.Engine.Frames(3),
        ],
        ["the last sparks dying out"] =
        [
            screen =>
            {
                screen.Sparks.Life = new Vector2(0.05f);
                screen.Sparks.Emit(6);
            },
            screen => screen.Rig.Engine.Frames(6),
        ],
        ["tall and wide specks spinning and fluttering"] = Flying(sparks =>
        {
            (sparks.Sprites, sparks.Spin, sparks.Flutter) = ([Strip(10, 80), Strip(80, 10)], new Vector2(-400f, 400f), new Vector2(1f, 3f));
            sparks.Width = new Vector2(20f, 50f);
        }),
        ["tall streaks drawn along their flight under gravity and drag"] = Flying(sparks =>
        {
            (sparks.Sprites, sparks.Align, sparks.Width) = ([Strip(10, 80), Strip(80, 10)], true, new Vector2(30f, 60f));
            (sparks.Gravity, sparks.Drag) = (900f, 2f);
        }),
        ["specks growing past their size"] = Flying(sparks => (sparks.Sprites, sparks.EndScale, sparks.Life) = ([Strip(20, 80)], 4f, new Vector2(0.3f))),
        ["specks turning inside out"] = Flying(sparks => (sparks.Sprites, sparks.EndScale, sparks.Life) = ([Strip(80, 20)], -3f, new Vector2(0.08f))),
        ["sliced specks smaller than their borders"] = Flying(sparks => (sparks.Sprites, sparks.Width) = ([Rounded(), Ring()], new Vector2(4f, 12f))),
        ["tiny specks, additive, fading in and out"] = Flying(sparks =>
        {
            (sparks.Width, sparks.Additive, sparks.FadeIn, sparks.FadeOut) = (new Vector2(0.5f, 2f), true, 0.5f, 0.5f);
            (sparks.Life, sparks.Colors) = (new Vector2(0.2f), [new Color(1f, 0.5f, 0.2f, 0.7f)]);
        }),
        ["specks trailing behind a moving node"] = Flying(
            sparks => (sparks.Trail, sparks.Speed, sparks.Sprites) = (true, new Vector2(10f), [Strip(10, 80)]),
            sparks => sparks.Node.AnchoredPosition += new Vector2(37f, -23f)),
        ["specks of a node moving without trails"] = Flying(
            sparks => sparks.Sprites = [Strip(80, 10)],
            sparks => sparks.Node.AnchoredPosition += new Vector2(-41f, 17f)),
        ["specks of a turned, stretched and mirrored node"] = Flying(sparks =>
        {
            (sparks.Node.Rotation, sparks.Node.Scale) = (33f, new Vector2(-1.7f, 0.6f));
            (sparks.Sprites, sparks.Spin) = ([Strip(10, 80)], new Vector2(200f));
        }),
        ["specks of a node turning as they fly"] = Flying(
            sparks => (sparks.Sprites, sparks.Node.Scale) = ([Strip(80, 10)], new Vector2(1.4f, -0.8f)),
            sparks => sparks.Node.Rotation += 17f),
        ["specks flung far outside their node"] = Flying(sparks =>
            (sparks.Angle, sparks.Radius, sparks.Speed, sparks.Sprites) = (new Vector2(80f, 100f), new Vector2(200f, 260f), new Vector2(300f), [Strip(10, 80)])),
        ["specks under a rounded mask"] =
        [
            screen =>
            {
                (screen.Cut.Radius, screen.Sparks.Speed, screen.Sparks.Width) = (40f, new Vector2(300f), new Vector2(40f));
                (screen.Sparks.Sprites, screen.Sparks.Spin) = ([Strip(10, 80)], new Vector2(300f));
                screen.Sparks.Node.SetParent(screen.Cut.Node);
            },
            screen => screen.Sparks.Emit(12),
            screen => screen.Rig.Engine.Frames(3),
        ],
        ["specks in a group fading as they fly"] =
        [
            screen => (screen.Sparks.Sprites, screen.Sparks.Width) = ([Strip(80, 10)], new Vector2(40f)),
            screen => screen.Sparks.Node.SetParent(screen.Fading.Node),
            screen => screen.Sparks.Emit(12),
            screen => screen.Rig.Engine.Frames(2),
            screen => screen.Fading.Alpha = 0.6f,
        ],
        ["specks tinted anew as they fly"] = Flying(
            sparks => sparks.Sprites = [Strip(10, 80)],
            sparks => sparks.Color = new Color(0.2f, 1f, 0.4f, 0.6f)),
        ["a burst dying out while the node's rect shrinks"] =
        [
            screen => (screen.Sparks.Life, screen.Sparks.Width) = (new Vector2(0.04f, 0.08f), new Vector2(30f)),
            screen => screen.Sparks.Emit(8),
            screen => screen.Rig.Engine.Frames(4),
            screen => (screen.Sparks.Node.Size, screen.Sparks.Node.AnchoredPosition) = (new Vector2(20f), new Vector2(-90f, 60f)),
            screen => screen.Rig.Engine.Frames(4),
        ],
        ["specks whose node is disabled mid flight"] =
        [
            screen => (screen.Sparks.Width, screen.Sparks.Sprites) = (new Vector2(40f), [Strip(10, 80)]),
            screen => screen.Sparks.Emit(10),
            screen => screen.Rig.Engine.Frames(2),
            screen => screen.Sparks.Node.Active = false,
        ],
        ["specks destroyed with their node when done"] =
        [
            screen => (screen.Sparks.Life, screen.Sparks.DestroyWhenDone, screen.Sparks.Width) = (new Vector2(0.05f), true, new Vector2(30f)),
            screen => screen.Sparks.Emit(6),
            screen => screen.Rig.Engine.Frames(8),
        ],
        ["six dots far apart moved at once, more than are drawn apart"] =
        [
            screen => Dots(screen, 6),
            screen => Array.ForEach(Dots(screen, 6), dot => dot.Node.AnchoredPosition += new Vector2(4f, 3f)),
        ],
        ["a faint dot moving across a rounded mask's corner"] =
        [
            screen => (screen.Cut.Radius, screen.Dot.Alpha) = (70f, 0.5f),
            screen => screen.Dot.Node.AnchoredPosition = new Vector2(81f, -219f),
            screen => screen.Dot.Node.AnchoredPosition = new Vector2(85f, -214f),
        ],
        ["a faint dot moving across the edges of a radial fill"] =
        [
            screen => (screen.Plain.FillMode, screen.Plain.FillAmount, screen.Plain.FillStart, screen.Dot.Alpha) = (FillMode.Clockwise, 0.37f, 71f, 0.5f),
            screen => screen.Dot.Node.AnchoredPosition = new Vector2(23f, 41f),
            screen => screen.Dot.Node.AnchoredPosition = new Vector2(27f, 36f),
        ],
        ["a dot moving across a turned plain colour's edge"] = AcrossSoftEdges(screen =>
        {
            var plate = screen.Rig.Add<Image>(90f);
            (plate.Color, plate.Node.Rotation) = (new Color(0.9f, 0.5f, 0.2f), 23f);
            return plate;
        }),
        ["a dot moving across a turned picture under a rounded mask"] = AcrossSoftEdges(screen =>
        {
            var corner = screen.Rig.Add<Mask>(110f);
            corner.Radius = 30f;
            var picture = screen.Rig.Add<Image>(100f, corner.Node);
            (picture.Sprite, picture.Node.Rotation) = (Quarters(), 17f);
            return corner;
        }),
        ["a growing picture's radial fill beginning to run down"] = RunningDown([0.9978f, 0.9955f]),
        ["a growing picture's radial fill running down far"] = RunningDown([0.71f, 0.7f]),
        ["a picture grown while a dot moves, then the dot alone"] =
        [
            screen => (screen.Picture.Node.Size, screen.Dot.Node.AnchoredPosition) = (new Vector2(130f), new Vector2(200f, 40f)),
            screen => screen.Dot.Node.AnchoredPosition = new Vector2(200f, 80f),
        ],
    };

    // A ring around a head that nods as a turn's timer starts on it: a picture that Skia stretches under the soft clip of a
    // radial fill, grown a step and run down a step at each frame, while a bar moves beside it, so that their part reaches
    // past the soft clip on one side and cuts it on the others. A small piece in world units is never fitted to the pixels,
    // so a frame drawn afresh samples it too.
    private static Action<Screenful>[] RunningDown(float[] amounts)
    {
        WorldSprite ring = null!;
        return
        [
            screen =>
            {
                ring = screen.Rig.Add<WorldSprite>(116f);
                (ring.Sprite, ring.FillMode, ring.Node.Scale, ring.Node.AnchoredPosition) = (Noise(), FillMode.Anticlockwise, new Vector2(2f), new Vector2(192f, 356f));
                (screen.Dot.Node.Size, screen.Dot.Node.AnchoredPosition) = (new Vector2(400f, 20f), new Vector2(-120f, 230f));
            },
            .. amounts.Select((amount, step) => (Action<Screenful>)(screen =>
            {
                (ring.Node.Scale, ring.FillAmount) = (new Vector2(float.Lerp(2f, 2.2666664f, (step + 1f) / amounts.Length)), amount);
                screen.Dot.Node.AnchoredPosition += Vector2.UnitX;
            })),
        ];
    }

    // A dot moving on, past a graphic whose edges are soft, so that the dot's part cuts through the graphic's middle.
    private static Action<Screenful>[] AcrossSoftEdges(Func<Screenful, Component> add) =>
    [
        screen => add(screen).Node.AnchoredPosition = new Vector2(233.3f, 20.6f),
        screen => screen.Rig.Engine.Frames(2),
        screen => screen.Dot.Node.AnchoredPosition = new Vector2(213f, 4f),
        screen => screen.Dot.Node.AnchoredPosition = new Vector2(217f, 9f),
    ];

    public static TheoryData<string> PartChangeNames => [.. PartChanges.Keys];

    [Theory]
    [MemberData(nameof(PartChangeNames))]
    public void AFrameDrawnInTheRowsThatChangedLooksAsAFreshFrameDrawsIt(string change)
    {
        using var screen = new Screenful();
        screen.Settle();
        IReadOnlyList<SKRectI> shown = [];
        foreach (var step in PartChanges[change])
        {
            step(screen);
            shown = screen.DrawAndShow();
        }

        Assert.True(
            Renderer.WasLastFrameDrawnInPart && shown.Count > 0 && shown.Sum(rows => rows.Height) < screen.Window.Height,
            $"After {change} the frame was not drawn in part.");
        screen.AssertShowsWhatAFreshFrameDraws($"After {change} the window kept an older picture.");
    }

    // A faded square sways between two places over a backdrop that takes the pointer, a patch and a translucent veil that stay
    // as they are, so that each frame is drawn in the part that it sways in, over what lies under it put back as it was kept. Then, as it goes on swaying,
    // something changes that makes what was kept unlike what would be drawn there: the window must still show what a fresh
    // frame draws.
    private static readonly Dictionary<string, Action<Screenful, Image>> UnderChanges = new()
    {
        ["nothing"] = (screen, patch) => { },
        ["the patch under the dot recoloured"] = (screen, patch) => patch.Color = new Color(0.9f, 0.2f, 0.1f),
        ["the patch under the dot moved by a pixel"] = (screen, patch) => patch.Node.AnchoredPosition += new Vector2(2f, 0f),
        ["the dot swaying wider than what was kept"] = (screen, patch) => screen.Dot.Node.Size = new Vector2(170f),
        ["a picture put in under the dot"] = (screen, patch) =>
        {
            var under = screen.Rig.Add<Image>(30f);
            (under.Sprite, under.SortingOrder, under.Node.AnchoredPosition) = (Quarters(), -2, screen.Dot.Node.AnchoredPosition);
        },
        ["the patch under the dot masked"] = (screen, patch) => patch.Node.SetParent(screen.Rig.Add<Mask>(30f).Node, keepWorldPlace: true),
        ["a fresh surface over the window's memory"] = (screen, patch) => screen.Renew(),
    };

    // The translucent shade that a pop-up lays over the screen under it.
    private static readonly Color Veil = new(0f, 0f, 0f, 0.4f);

    // A colour over the whole screen, a backdrop or a veil, which stays as it is while what lies between or over it changes.
    private static void Fill(Screenful screen, Color color, int sortingOrder)
    {
        var fill = screen.Rig.Add<Image>(Screen.Height);
        (fill.Color, fill.SortingOrder) = (color, sortingOrder);
    }

    public static TheoryData<string> UnderChangeNames => [.. UnderChanges.Keys];

    [RasterTheory]
    [MemberData(nameof(UnderChangeNames))]
    public void WhatLiesUnderAChangeIsPutBackOnlyWhileItDrawsAsKept(string change)
    {
        using var screen = new Screenful();
        Fill(screen, new Color(0.2f, 0.5f, 0.4f), sortingOrder: -3);
        screen.Rig.Add<HitArea>(Screen.Height).SortingOrder = -3;
        var patch = screen.Rig.Add<Image>(40f);
        (patch.Sprite, patch.SortingOrder, patch.Node.AnchoredPosition) = (Quarters(), -2, screen.Dot.Node.AnchoredPosition);
        Fill(screen, Veil, sortingOrder: -1);
        (screen.Dot.Node.Size, screen.Dot.Color) = (new Vector2(120f), Color.White.WithAlpha(0.5f));
        screen.Settle();

        int putBack = 0;
        for (int frame = 0; frame < 8; frame++)
        {
            screen.Dot.Node.AnchoredPosition += new Vector2(0f, frame % 2 == 0 ? 12f : -12f);
            if (frame == 4)
            {
                UnderChanges[change](screen, patch);
            }

            screen.DrawAndShow();
            putBack = frame == 3 ? Renderer.KeptGraphicsPutBack : putBack;
        }

        Assert.True(putBack >= 4, $"The swaying dot was drawn putting back only {putBack} of the backdrop, hit area, patch and veil under it.");
        screen.AssertShowsWhatAFreshFrameDraws($"After {change} the window kept an older picture.");
    }

    // A faded square grows by a few pixels at each frame over a backdrop, a patch and a translucent veil that stay as they are,
    // and under a faded glaze, so that what was kept of the frame before covers most of its part and only the rim that it adds
    // is drawn under it: a rim left as the window showed it would be glazed twice.
    // A patch that comes out otherwise where it is cut, turned or cut softly by a radial fill, is neither kept nor put back
    // where a part cuts it: the window shows at every frame what a fresh frame draws.
    private static readonly Dictionary<string, Func<DrawingRig, Image>> Patches = new()
    {
        ["plain"] = rig => rig.Add<Image>(150f),
        ["turned"] = rig =>
        {
            var patch = rig.Add<Image>(150f);
            patch.Node.Rotation = 10f;
            return patch;
        },
        ["cut by a radial fill"] = rig =>
        {
            var patch = rig.Add<Image>(150f);
            (patch.FillMode, patch.FillAmount) = (FillMode.Clockwise, 0.7f);
            return patch;
        },
        ["a piece sampled under a radial fill"] = rig =>
        {
            var patch = rig.Add<WorldSprite>(116f);
            (patch.Sprite, patch.FillMode, patch.FillAmount, patch.Node.Scale) = (Noise(), FillMode.Anticlockwise, 0.6f, new Vector2(1.3f));
            return patch;
        },
    };

    public static TheoryData<string> PatchNames => [.. Patches.Keys];

    [RasterTheory]
    [MemberData(nameof(PatchNames))]
    public void WhatLiesUnderAGrowingChangeIsPutBackAndDrawnOnlyInTheRimLeftOver(string patchKind)
    {
        using var screen = new Screenful();
        Fill(screen, new Color(0.2f, 0.5f, 0.4f), sortingOrder: -3);
        var patch = Patches[patchKind](screen.Rig);
        patch.Sprite ??= Quarters();
        (patch.SortingOrder, patch.Node.AnchoredPosition) = (-2, screen.Dot.Node.AnchoredPosition + new Vector2(30.3f, 20.7f));
        Fill(screen, Veil, sortingOrder: -1);
        (screen.Dot.Node.Size, screen.Dot.Color) = (new Vector2(100f), Color.White.WithAlpha(0.5f));
        var glaze = screen.Rig.Add<Image>(300f);
        (glaze.Color, glaze.SortingOrder, glaze.Node.AnchoredPosition) = (new Color(1f, 0.9f, 0.2f, 0.3f), 1, screen.Dot.Node.AnchoredPosition);
        screen.Settle();

        int putBack = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            screen.Dot.Node.Size += new Vector2(6f, 4f);
            screen.DrawAndShow();
            putBack += Renderer.KeptGraphicsPutBack;
        }

        Assert.True(patchKind != "plain" || putBack > 0, "The growing dot was drawn without putting back what lies under it.");
        screen.AssertShowsWhatAFreshFrameDraws($"Over a {patchKind} patch the growing dot left an older picture in the window.");
    }

    // A square at the bottom fails to draw once, at the frame after which what lies under the swaying dot would be kept: the
    // next frame draws it again, so that frame's pixels are not what lies there.
    [RasterFact]
    public void WhatADrawingThatFailedLeftIsNotKept()
    {
        using var screen = new Screenful();
        Fill(screen, new Color(0.2f, 0.5f, 0.4f), sortingOrder: -3);
        var square = screen.Rig.Add<Counted>(60f);
        (square.SortingOrder, square.Node.AnchoredPosition) = (-2, screen.Dot.Node.AnchoredPosition);
        (screen.Dot.Node.Size, screen.Dot.Color) = (new Vector2(120f), Color.White.WithAlpha(0.5f));
        screen.Settle();

        int putBack = 0;
        for (int frame = 0; frame < 6; frame++)
        {
            square.FailsNext = frame == 1;
            screen.Dot.Node.AnchoredPosition += new Vector2(0f, frame % 2 == 0 ? 12f : -12f);
            screen.DrawAndShow();
            putBack += Renderer.KeptGraphicsPutBack;
        }

        Assert.Single(screen.Rig.Engine.Exceptions);
        screen.Rig.Engine.Exceptions.Clear();
        Assert.True(putBack > 0, "The swaying dot was drawn without putting back what lies under it.");
        screen.AssertShowsWhatAFreshFrameDraws("The window kept what a failed drawing left.");
    }

    // A faded square steps from strips across the edges of an opaque panel into its middle, where the panel hides what lies
    // under it, so that what lies there is passed over; the panel then goes, and what was kept around its edges covers all
    // that it leaves. Where the middle were kept as it was drawn, the window would show what was never drawn under it there.
    [Fact]
    public void WhatLiesUnderAPartThatALaterPanelHidesIsNotKept()
    {
        using var screen = new Screenful();
        Fill(screen, new Color(0.2f, 0.5f, 0.4f), sortingOrder: -2);
        Fill(screen, Veil, sortingOrder: -1);
        var panel = screen.Rig.Add<Image>(600f);
        panel.Sprite = Quarters(new Edges(8f, 8f, 8f, 8f));
        var square = screen.Rig.Add<Image>(10f);
        (square.Color, square.Node.AnchoredPosition) = (Color.White.WithAlpha(0.5f), new Vector2(0f, -600f));
        screen.Settle();

        (Vector2 At, Vector2 Size) away = (new Vector2(0f, -600f), new Vector2(10f));
        (Vector2 At, Vector2 Size)[] steps =
        [
            away, (new Vector2(-300f, 0f), new Vector2(200f, 700f)), away, (new Vector2(300f, 0f), new Vector2(200f, 700f)),
            away, (new Vector2(0f, 300f), new Vector2(700f, 200f)), away, (new Vector2(0f, -300f), new Vector2(700f, 200f)),
            away, (Vector2.Zero, new Vector2(420f)),
        ];
        foreach (var (at, size) in steps)
        {
            (square.Node.AnchoredPosition, square.Node.Size) = (at, size);
            screen.DrawAndShow();
        }

        panel.Node.Active = false;
        screen.DrawAndShow();
        Assert.True(Renderer.WasLastFrameDrawnInPart, "The frame was not drawn in part.");
        screen.AssertShowsWhatAFreshFrameDraws("Where the panel went the window showed what was never drawn under it.");
    }

    // A turned picture that shows only within a circle about its middle, as rays do, is drawn again only in that circle's
    // box as it turns, however far its corners reach. Its shown pixels touch the circle, so any that the box left out would
    // keep an older picture.
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(-40f, 1.3f)]
    [InlineData(50f, 0.7f)]
    public void ATurningPictureThatShowsOnlyInACircleIsDrawnAgainInItsBoxAndLooksAsAFreshFrameDrawsIt(float turn, float scale)
    {
        using var screen = new Screenful();
        var rays = screen.Rig.Add<Image>(240f);
        rays.Sprite = Rays();
        rays.Node.AnchoredPosition = new Vector2(-150f, 150f);
        rays.Node.Scale = new Vector2(scale);
        screen.Settle();
        float side = 240f * scale * screen.HostScale;
        for (int step = 1; step <= 5; step++)
        {
            rays.Node.Rotation = turn * step;
            var shown = screen.DrawAndShow();
            int rows = shown.Sum(rows => rows.Height);
            Assert.True(rows > 0 && rows < screen.Window.Height, $"At step {step} the frame was not drawn in part.");

            // Its texture for turned drawing is at hand from the first turned frame, so from the third on what it drew before and
            // draws now both keep to the circle's box, grown by a few pixels.
            Assert.True(step < 3 || rows <= (side * 1.1f) + 14f, $"At step {step} {rows} rows were drawn, past the circle's box of about {side:0}.");
        }

        screen.AssertShowsWhatAFreshFrameDraws("The window kept an older picture of the turning picture.");
    }

    // What changes behind an opaque picture laid over it is not drawn again, and what it leaves in sight is, as a pop-up's panel
    // hides the lobby that moves behind it. From rest, the dot moves and the panel may move; the rows drawn are the dot's,
    // less those that the panel hides now, and every frame looks as a frame drawn afresh. A faded or additive panel hides
    // nothing, nor does one drawn before the dot.
    [Theory]
    [InlineData("the dot moved behind the panel", "", 0f, 0f, 30f, 0)]
    [InlineData("the dot moved half out below the panel", "", 0f, 0f, -280f, 4)]
    [InlineData("the dot moved beside the panel, right of it", "", -300f, 0f, 30f, 20)]
    [InlineData("the dot moved beside the panel, left of it", "", 300f, 0f, 30f, 20)]
    [InlineData("the panel moved off the dot", "", 0f, 700f, 0f, 140)]
    [InlineData("the dot moved behind a faded panel", "faded", 0f, 0f, 30f, 20)]
    [InlineData("the dot moved behind an additive panel", "additive", 0f, 0f, 30f, 20)]
    [InlineData("the dot moved over a panel sent behind it", "behind", 0f, 0f, 30f, 20)]
    public void AChangeThatALaterOpaquePictureHidesIsNotDrawnAgain(string change, string look, float panelAside, float panelShift, float dotShift, int rowsShown)
    {
        using var screen = new Screenful();
        var panel = screen.Rig.Add<Image>(560f);
        panel.Sprite = Quarters(new Edges(8f, 8f, 8f, 8f));
        panel.Node.AnchoredPosition = screen.Dot.Node.AnchoredPosition + new Vector2(panelAside, 0f);
        (panel.Color, panel.Additive) = (look == "faded" ? Color.White.WithAlpha(0.5f) : Color.White, look == "additive");
        panel.SortingOrder = look == "behind" ? -1 : null;
        screen.Settle();

        panel.Node.AnchoredPosition += new Vector2(0f, panelShift);
        screen.Dot.Node.AnchoredPosition += new Vector2(0f, dotShift);
        var shown = screen.DrawAndShow();
        screen.AssertShowsWhatAFreshFrameDraws($"After {change} the window kept an older picture.");
        Assert.True(
            rowsShown == 0 ? shown.Count == 0 : shown.Sum(rows => rows.Height) is int rows && rows >= rowsShown && rows < screen.Window.Height,
            $"After {change} the frame showed {shown.Sum(rows => rows.Height)} rows.");
    }

    // A frame drawn in part draws a graphic that stays as it was only where it reaches a part and no later opaque picture hides
    // it there: of three graphics at rest, one far from the dot that moves and one behind the panel over the dot are passed
    // over, and one in front of the panel, on the dot, is drawn. Drawing the others would cost time and change no pixel.
    [Fact]
    public void AFrameDrawnInPartPassesOverWhatIsOutOfSightOrHidden()
    {
        using var screen = new Screenful();
        var far = screen.Rig.Add<Counted>(40f);
        far.Node.AnchoredPosition = new Vector2(-250f, 450f);
        var behind = screen.Rig.Add<Counted>(40f);
        behind.Node.AnchoredPosition = screen.Dot.Node.AnchoredPosition;
        var panel = screen.Rig.Add<Image>(560f);
        (panel.Sprite, panel.Node.AnchoredPosition) = (Quarters(new Edges(8f, 8f, 8f, 8f)), screen.Dot.Node.AnchoredPosition);
        var front = screen.Rig.Add<Counted>(40f);
        (front.Node.AnchoredPosition, front.SortingOrder, screen.Dot.SortingOrder) = (screen.Dot.Node.AnchoredPosition, 6, 5);
        screen.Settle();

        Counted[] all = [far, behind, front];
        Array.ForEach(all, counted => counted.Draws = 0);
        MoveDot(screen);
        screen.DrawAndShow();
        Assert.True(Renderer.WasLastFrameDrawnInPart, "The frame was not drawn in part.");
        Assert.Equal("far 0, behind 0, in front 1", $"far {far.Draws}, behind {behind.Draws}, in front {front.Draws}");
        screen.AssertShowsWhatAFreshFrameDraws("The window kept an older picture.");
    }

    // Runs of frames around an opaque panel laid over the dot, each from rest: the panel placed or shaped as set first, then
    // changes frame by frame, behind it, in front of it and to the panel itself. The last frame shows what a fresh one draws;
    // a panel that has just changed its size is sampled, so a frame follows in which only the dot moves.
    private static readonly Dictionary<string, (Action<Screenful, Image> Setup, Action<Screenful, Image>[] Frames)> Covered = new()
    {
        ["a mirrored panel"] = ((screen, panel) => panel.Node.Scale = new Vector2(-1f, 1f), [(screen, panel) => MoveDot(screen)]),
        ["a panel upside down"] = ((screen, panel) => panel.Node.Scale = new Vector2(1f, -1f), [(screen, panel) => MoveDot(screen)]),
        ["a panel turned by a hair"] = ((screen, panel) => panel.Node.Rotation = 0.004f, [(screen, panel) => MoveDot(screen)]),
        ["a panel turned"] = ((screen, panel) => panel.Node.Rotation = 2f, [(screen, panel) => MoveDot(screen)]),
        ["a panel in a faded group"] = ((screen, panel) => InGroup(screen, panel).Alpha = 0.5f, [(screen, panel) => MoveDot(screen)]),
        ["a dimmed panel"] = ((screen, panel) => panel.Node.Add<Button>().Interactable = false, [(screen, panel) => MoveDot(screen)]),
        ["a panel dimmed as the dot moves"] = ((screen, panel) => panel.Node.Add<Button>(), [(screen, panel) => (panel.Node.Get<Button>().Interactable, _) = (false, MoveDot(screen))]),
        ["a panel in the overlay"] = ((screen, panel) => panel.Node.SetParent(new Node("Overlay canvas", Scene.Overlay).Add<Canvas>().Node, keepWorldPlace: true), [(screen, panel) => MoveDot(screen)]),
        ["a panel under a mask"] = ((screen, panel) => panel.Node.SetParent(screen.Cut.Node, keepWorldPlace: true), [(screen, panel) => MoveDot(screen)]),
        ["a panel in front, under a mask that leaves the dot in sight"] = ((screen, panel) =>
        {
            var cut = screen.Rig.Add<Mask>(300f);
            cut.Node.AnchoredPosition = panel.Node.AnchoredPosition + new Vector2(0f, 200f);
            panel.Node.SetParent(cut.Node, keepWorldPlace: true);
        }, [(screen, panel) => MoveDot(screen)]),
        ["a panel that keeps its shape in a tall node"] = ((screen, panel) => (panel.PreserveAspect, panel.Node.Size) = (true, new Vector2(560f, 900f)), [(screen, panel) => MoveDot(screen)]),
        ["a tiled panel"] = ((screen, panel) => (panel.Tiled, panel.DetailScale) = (true, 0.7f), [(screen, panel) => MoveDot(screen)]),
        ["a panel on a front layer"] = ((screen, panel) => panel.SortingLayer = "Front", [(screen, panel) => MoveDot(screen)]),
        ["a dot on a front layer"] = ((screen, panel) => screen.Dot.SortingLayer = "Front", [(screen, panel) => MoveDot(screen)]),
        ["a panel that grows as the dot moves"] = (Plain, [(screen, panel) => (panel.Node.Size, _) = (new Vector2(600f), MoveDot(screen)), (screen, panel) => MoveDot(screen)]),
        ["a panel that shrinks as the dot moves"] = (Plain, [(screen, panel) => (panel.Node.Size, _) = (new Vector2(500f), MoveDot(screen)), (screen, panel) => MoveDot(screen)]),
        ["a panel that comes to rest as the dot moves"] = (Plain, [(screen, panel) => panel.Node.Size = new Vector2(600f), (screen, panel) => MoveDot(screen)]),
        ["a panel that starts to move as the dot moves"] = (Plain, [(screen, panel) => (panel.Node.AnchoredPosition, _) = (panel.Node.AnchoredPosition + new Vector2(0.4f, 0.3f), MoveDot(screen))]),
        ["a panel that drifts by less than a pixel a frame"] = (Plain,
        [
            (screen, panel) => (panel.Node.AnchoredPosition, _) = (panel.Node.AnchoredPosition + new Vector2(0.3f, 0.7f), MoveDot(screen)),
            (screen, panel) => (panel.Node.AnchoredPosition, _) = (panel.Node.AnchoredPosition + new Vector2(0.3f, 0.7f), MoveDot(screen)),
            (screen, panel) => (panel.Node.AnchoredPosition, _) = (panel.Node.AnchoredPosition + new Vector2(0.3f, 0.7f), MoveDot(screen)),
        ]),
        ["a panel that fades in as the dot moves"] = ((screen, panel) => panel.Alpha = 0.5f, [(screen, panel) => (panel.Alpha, _) = (1f, MoveDot(screen))]),
        ["a panel that fades out as the dot moves"] = (Plain, [(screen, panel) => (panel.Alpha, _) = (0.5f, MoveDot(screen))]),
        ["a panel greyed as the dot moves"] = (Plain, [(screen, panel) => (panel.Greyscale, _) = (true, MoveDot(screen))]),
        ["a panel turned as the dot moves"] = (Plain, [(screen, panel) => (panel.Node.Rotation, _) = (3f, MoveDot(screen))]),
        ["a panel mirrored as the dot moves"] = (Plain, [(screen, panel) => (panel.Node.Scale, _) = (new Vector2(-1f, 1f), MoveDot(screen)), (screen, panel) => MoveDot(screen)]),
        ["a panel swapped for one with a hole as the dot moves"] = ((screen, panel) => Swap(screen, panel, Ring()), [(screen, panel) => (panel.Sprite, _) = (Ring(), MoveDot(screen))]),
        ["a panel with a hole swapped for a whole one as the dot moves"] = ((screen, panel) => Swap(screen, panel, Ring()), [(screen, panel) => (panel.Sprite, _) = (Ring(), MoveDot(screen)), (screen, panel) => (panel.Sprite, _) = (Quarters(new Edges(8f, 8f, 8f, 8f)), MoveDot(screen))]),
        ["a panel bar emptied as the dot moves"] = (Plain, [(screen, panel) => (panel.FillAmount, _) = (0.5f, MoveDot(screen)), (screen, panel) => MoveDot(screen)]),
        ["a dot grown behind the panel, then the panel moved off it"] = (Plain,
        [
            (screen, panel) => screen.Dot.Node.Size = new Vector2(40f),
            (screen, panel) => screen.Text.Text = "कैरम",
            (screen, panel) => panel.Node.AnchoredPosition += new Vector2(0f, 700f),
        ]),
        ["a dot moved behind the panel, then the panel moved off it"] = (Plain,
        [
            (screen, panel) => MoveDot(screen),
            (screen, panel) => MoveDot(screen),
            (screen, panel) => panel.Node.AnchoredPosition += new Vector2(0f, 700f),
        ]),
        ["a masked picture behind the panel scrolled"] = ((screen, panel) => panel.Node.AnchoredPosition = screen.Cut.Node.AnchoredPosition, [(screen, panel) => screen.Masked.Node.AnchoredPosition += new Vector2(0f, 15f)]),
        ["a picture behind the panel turned"] = ((screen, panel) => panel.Node.AnchoredPosition = Vector2.Zero, [(screen, panel) => screen.Picture.Node.Rotation = 3f, (screen, panel) => screen.Picture.Node.Rotation = 5f]),
        ["a text behind the panel changed"] = ((screen, panel) => screen.Text.Node.AnchoredPosition = screen.Dot.Node.AnchoredPosition, [(screen, panel) => screen.Text.Text = "कैरम"]),
        ["a text in front of the panel changed"] = ((screen, panel) => (screen.Text.Node.AnchoredPosition, screen.Text.SortingOrder) = (screen.Dot.Node.AnchoredPosition, 5), [(screen, panel) => (screen.Text.Text, _) = ("कैरम", MoveDot(screen))]),
        ["a bar wider than the panel moved behind it"] = ((screen, panel) => screen.Dot.Node.Size = new Vector2(700f, 20f), [(screen, panel) => MoveDot(screen), (screen, panel) => MoveDot(screen)]),
        ["a bar wider than the panel moved out below it"] = ((screen, panel) => screen.Dot.Node.Size = new Vector2(700f, 20f), [(screen, panel) => screen.Dot.Node.AnchoredPosition += new Vector2(0f, -282f)]),
        ["a dot in front of the panel moved"] = ((screen, panel) => screen.Dot.SortingOrder = 5, [(screen, panel) => MoveDot(screen)]),
        ["a dot in front of the panel moved over a rounded masked picture behind it"] = ((screen, panel) => InFrontOverTheCut(screen, panel, radius: 30f), [(screen, panel) => MoveDot(screen), (screen, panel) => (screen.Masked.Node.AnchoredPosition, _) = (screen.Masked.Node.AnchoredPosition + new Vector2(0f, 15f), MoveDot(screen))]),
        ["a dot in front of the panel moved while a picture behind it turned"] = ((screen, panel) => { InFrontOverTheCut(screen, panel, radius: 0f); screen.Picture.Node.AnchoredPosition = screen.Cut.Node.AnchoredPosition; }, [(screen, panel) => (screen.Picture.Node.Rotation, _) = (3f, MoveDot(screen)), (screen, panel) => MoveDot(screen)]),
        ["the dot moved behind the panel while a picture far off moved"] = (Plain, [(screen, panel) => (screen.Masked.Node.AnchoredPosition, _) = (screen.Masked.Node.AnchoredPosition + new Vector2(0f, 15f), MoveDot(screen))]),
        ["the dot moved behind the panel while a picture off the screen moved"] = ((screen, panel) => screen.Plain.Node.AnchoredPosition = new Vector2(0f, 3000f), [(screen, panel) => (screen.Plain.Node.AnchoredPosition, _) = (new Vector2(40f, 3000f), MoveDot(screen))]),
        ["the dot moved behind two panels, the front one moving off"] = ((screen, panel) => Front(screen, panel), [(screen, panel) => (Front(screen, panel).Node.AnchoredPosition, _) = (new Vector2(0f, 700f), MoveDot(screen))]),
        ["a bar wider than the panel on its left only moved behind it"] = ((screen, panel) => Bar(screen, 500f, 20f, -200f), [(screen, panel) => MoveDot(screen), (screen, panel) => MoveDot(screen)]),
        ["a hairline wider than the panel moved behind it"] = ((screen, panel) => Bar(screen, 700f, 2f, 0f), [(screen, panel) => MoveDot(screen), (screen, panel) => MoveDot(screen)]),
        ["a bar wider than a rounded panel moved into its corners"] = ((screen, panel) => { Bar(screen, 700f, 40f, 0f); panel.Sprite = Rounded(); },
        [
            (screen, panel) => screen.Dot.Node.AnchoredPosition += new Vector2(0f, 240f),
            (screen, panel) => screen.Dot.Node.AnchoredPosition += new Vector2(0f, 20f),
            (screen, panel) => screen.Dot.Node.AnchoredPosition += new Vector2(0f, -150f),
        ]),
        ["a bar wider than a panel with a hole moved across the hole"] = ((screen, panel) => { Bar(screen, 700f, 20f, 0f); panel.Sprite = Ring(); }, [(screen, panel) => MoveDot(screen), (screen, panel) => MoveDot(screen)]),
        ["a bar wider than two panels moved behind both"] = ((screen, panel) => { Bar(screen, 700f, 20f, 0f); Front(screen, panel); }, [(screen, panel) => MoveDot(screen), (screen, panel) => MoveDot(screen)]),
        ["a bar wider than a panel half off the screen moved behind it"] = ((screen, panel) => { Bar(screen, 900f, 20f, -300f); panel.Node.AnchoredPosition = new Vector2(-380f, 0f); }, [(screen, panel) => MoveDot(screen), (screen, panel) => MoveDot(screen)]),
        ["a bar wider than the panel moved as the panel moves"] = ((screen, panel) => Bar(screen, 700f, 20f, 0f),
        [
            (screen, panel) => (panel.Node.AnchoredPosition, _) = (panel.Node.AnchoredPosition + new Vector2(7f, 3f), MoveDot(screen)),
            (screen, panel) => MoveDot(screen),
        ]),
        ["a bar wider than the panel moved as the panel fades in"] = ((screen, panel) => { Bar(screen, 700f, 20f, 0f); panel.Alpha = 0.5f; }, [(screen, panel) => (panel.Alpha, _) = (1f, MoveDot(screen)), (screen, panel) => MoveDot(screen)]),
        ["a bar wider than four panels side by side moved behind them"] = ((screen, panel) => Side(screen, panel), [(screen, panel) => MoveDot(screen), (screen, panel) => MoveDot(screen)]),
        ["a text wider than the panel changed behind it"] = ((screen, panel) => (screen.Text.Node.AnchoredPosition, screen.Text.Node.Size, screen.Text.ShrinkToFit, screen.Text.Text) = (screen.Dot.Node.AnchoredPosition, new Vector2(900f, 80f), false, "Carrom कैरम Carrom कैरम Carrom"),
            [(screen, panel) => screen.Text.Text = "कैरम Carrom कैरम Carrom कैरम", (screen, panel) => screen.Text.OutlineWidth = 3f]),
        ["the back panel moved behind the front one, then the front one moved off"] = ((screen, panel) => Front(screen, panel),
        [
            (screen, panel) => panel.Node.AnchoredPosition += new Vector2(12f, 0f),
            (screen, panel) => Front(screen, panel).Node.AnchoredPosition += new Vector2(0f, 700f),
        ]),
    };

    public static TheoryData<string> CoveredNames => [.. Covered.Keys];

    [Theory]
    [MemberData(nameof(CoveredNames))]
    public void FramesAroundAnOpaquePanelLookAsAFreshFrameDrawsThem(string change)
    {
        using var screen = new Screenful();
        var panel = screen.Rig.Add<Image>(560f);
        panel.Sprite = Quarters(new Edges(8f, 8f, 8f, 8f));
        panel.Node.AnchoredPosition = screen.Dot.Node.AnchoredPosition;
        var (setup, frames) = Covered[change];
        setup(screen, panel);
        screen.Settle();
        foreach (var frame in frames)
        {
            frame(screen, panel);
            screen.DrawAndShow();
        }

        screen.AssertShowsWhatAFreshFrameDraws($"After {change} the window kept an older picture.");
    }

    private static Group InGroup(Screenful screen, Image panel)
    {
        panel.Node.SetParent(screen.Fading.Node, keepWorldPlace: true);
        return screen.Fading;
    }

    private static void Plain(Screenful screen, Image panel)
    {
    }

    private static bool MoveDot(Screenful screen)
    {
        screen.Dot.Node.AnchoredPosition += new Vector2(3f, 30f);
        return true;
    }

    private static void Swap(Screenful screen, Image panel, Sprite sprite)
    {
        var whole = panel.Sprite;
        panel.Sprite = sprite;
        screen.Settle();
        panel.Sprite = whole;
    }

    private static Image Front(Screenful screen, Image panel)
    {
        if (screen.Front is null)
        {
            screen.Front = screen.Rig.Add<Image>(420f);
            screen.Front.Sprite = Quarters();
            screen.Front.Node.AnchoredPosition = panel.Node.AnchoredPosition + new Vector2(30f, 10f);
        }

        return screen.Front;
    }

    // Dots spread over the screen's corners and sides, made at the first asking.
    private static Image[] Dots(Screenful screen, int count)
    {
        if (screen.Dots.Count == 0)
        {
            for (int i = 0; i < count; i++)
            {
                var dot = screen.Rig.Add<Image>(16f);
                dot.Node.AnchoredPosition = new Vector2(i % 2 == 0 ? -320f : 320f, -560f + (i / 2 * 560f));
                screen.Dots.Add(dot);
            }
        }

        return [.. screen.Dots];
    }

    // The panel over the masked picture, and the dot in front of both, big enough to reach past the picture's edges.
    private static void InFrontOverTheCut(Screenful screen, Image panel, float radius)
    {
        screen.Cut.Radius = radius;
        panel.Node.AnchoredPosition = screen.Cut.Node.AnchoredPosition;
        (screen.Dot.SortingOrder, screen.Dot.Node.Size, screen.Dot.Node.AnchoredPosition) = (5, new Vector2(260f, 60f), screen.Cut.Node.AnchoredPosition);
    }

    private static bool Bar(Screenful screen, float width, float height, float aside)
    {
        screen.Dot.Node.Size = new Vector2(width, height);
        screen.Dot.Node.AnchoredPosition += new Vector2(aside, 0f);
        return true;
    }

    // Four tall panels one beside the other, a little apart, at the full scale, and a bar wider than all of them behind.
    private static void Side(Screenful screen, Image panel)
    {
        screen.HostScale = 1f;
        (panel.Node.Size, panel.Node.AnchoredPosition) = (new Vector2(70f, 1100f), new Vector2(-320f, 0f));
        foreach (float x in new[] { -230f, -140f, -50f })
        {
            var other = screen.Rig.Add<Image>(70f);
            (other.Sprite, other.Node.Size, other.Node.AnchoredPosition) = (panel.Sprite, new Vector2(70f, 1100f), new Vector2(x, 0f));
        }

        (screen.Dot.Node.Size, screen.Dot.Node.AnchoredPosition) = (new Vector2(360f, 20f), new Vector2(-180f, 0f));
    }

    // A plain panel with round clear corners and a clear notch in its left side, so that its rows' opaque runs differ.
    private static Sprite Rounded()
    {
        using var bitmap = new SKBitmap(80, 80);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.Teal, IsAntialias = true })
        {
            canvas.DrawRoundRect(SKRect.Create(80f, 80f), 16f, 16f, paint);
        }

        bitmap.Erase(SKColors.Transparent, SKRectI.Create(0, 30, 12, 6));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("rounded", new SpriteFile(new Vector2(40f), 2f, [png.ToArray()]) { Border = new Edges(18f, 18f, 18f, 18f), PixelsPerUnit = 20f });
    }

    // A hundred and sixteen units square of pixels each of its own colour, so that any step of sampling shows.
    private static Sprite Noise()
    {
        const int Side = 232;
        using var bitmap = new SKBitmap(Side, Side);
        var random = new Random(3);
        for (int i = 0; i < Side * Side; i++)
        {
            bitmap.SetPixel(i % Side, i / Side, new SKColor((uint)random.Next() | 0xFF000000));
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("noise", new SpriteFile(new Vector2(Side / 2f), 2f, [png.ToArray()]) { PixelsPerUnit = 20f });
    }

    // Quarters with a clear square in the middle.
    private static Sprite Ring()
    {
        using var bitmap = new SKBitmap(80, 80);
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White];
        for (int i = 0; i < colors.Length; i++)
        {
            bitmap.Erase(colors[i], SKRectI.Create(i % 2 * 40, i / 2 * 40, 40, 40));
        }

        bitmap.Erase(SKColors.Transparent, SKRectI.Create(20, 20, 40, 40));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite("ring", new SpriteFile(new Vector2(40f), 2f, [png.ToArray()]) { Border = new Edges(8f, 8f, 8f, 8f), PixelsPerUnit = 20f });
    }

    // A picture that shows a new sprite at every frame, as a counter does, is drawn in part and adds its textures to those the
    // screen keeps; whole frames follow often enough that the cache stays near its budget.
    [Fact]
    public void PartFramesThatMakeNewTexturesKeepTheCacheNearItsBudget()
    {
        using var screen = new Screenful();
        using var bitmap = new SKBitmap(1024, 1024, isOpaque: true);
        bitmap.Erase(SKColors.Orange);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var encoded = png.ToArray();
        screen.Settle();
        var cache = TextureCache.Shared;
        long most = 0;
        int inPart = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            screen.Dot.Sprite = new Sprite("count", new SpriteFile(new Vector2(512f), 2f, [encoded], Guid.NewGuid()));
            var shown = screen.DrawAndShow();
            inPart += shown.Sum(rows => rows.Height) < screen.Window.Height ? 1 : 0;
            most = Math.Max(most, cache.Bytes);
        }

        Assert.True(inPart > 0 && most < cache.BudgetBytes * 3 / 2, $"{inPart} frames were drawn in part and the cache held {most >> 20} MB.");
    }

    // The textures that a screen shows stay while frames draw only a part of it, also where together they outgrow the cache's
    // budget: dropped, each would be made again whenever a part reaches it.
    [Fact]
    public void TheTexturesAScreenShowsStayWhileItIsDrawnInPartThoughTheyOutgrowTheBudget()
    {
        using var screen = new Screenful();
        using var bitmap = new SKBitmap(1024, 1024, isOpaque: true);
        bitmap.Erase(SKColors.Teal);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var encoded = png.ToArray();
        screen.HostScale = 1f;
        for (int i = 0; i < 16; i++)
        {
            var backdrop = screen.Rig.Add<Image>(700f);
            (backdrop.Node.Size, backdrop.Sprite) = (new Vector2(700f, 1200f), new Sprite("backdrop", new SpriteFile(new Vector2(512f), 2f, [encoded], Guid.NewGuid())));
        }

        screen.Dot.SortingOrder = 5;
        screen.Settle();
        var cache = TextureCache.Shared;
        long shown = cache.Bytes;
        MoveDot(screen);
        screen.DrawAndShow();
        Assert.True(Renderer.WasLastFrameDrawnInPart, "The frame was not drawn in part.");
        Assert.True(shown > cache.BudgetBytes && cache.Bytes >= shown, $"The screen's textures took {shown >> 20} MB, and {cache.Bytes >> 20} MB were kept.");
    }

    // A frame whose notes match the last is still drawn until two frames in a row come out the same, pixel for pixel: a
    // graphic's drawing may follow how it was drawn before, as a picture fitted to the pixels once at rest does.
    [Fact]
    public void AScreenIsDrawnUntilTwoFramesComeOutTheSame()
    {
        using var screen = new Screenful();
        var easing = screen.Rig.Add<Easing>(80f);
        easing.Node.AnchoredPosition = new Vector2(-200f, 0f);
        screen.Settle();
        easing.Target = 1f;
        for (int frame = 0; frame < FramesToSettle + Easing.Steps; frame++)
        {
            screen.DrawAndShow();
        }

        screen.AssertShowsWhatAFreshFrameDraws("The window was left before its drawing came to rest.");
    }

    // A frame whose notes changed but whose pixels came out as the last frame's has not settled: what it draws may follow the
    // change only at the next frame, as a graphic that shows what it was told a frame late does.
    [Fact]
    public void AFrameThatNotedAChangeButDrewAsBeforeDoesNotSettleTheScreen()
    {
        using var screen = new Screenful();
        var lagging = screen.Rig.Add<Lagging>(80f);
        screen.Settle();
        lagging.Target = Color.White;
        Assert.Empty(screen.DrawAndShow());
        screen.DrawAndShow();
        screen.AssertShowsWhatAFreshFrameDraws("The window was left at the frame that drew as before.");
    }

    // Looks that follow another look of the frame before, or the look at rest again within a frame. The next frame, whether
    // drawn whole, in the rows that changed or not at all, shows what a fresh frame draws, and the screen comes to rest again.
    private static readonly Dictionary<string, Action<Screenful>> Returns = new()
    {
        ["a text that overflows its box changed"] = screen => ForAFrame(screen, () => (screen.Text.ShrinkToFit, screen.Text.Text) = (false, Lines("a")), () => screen.Text.Text = Lines("b")),
        ["a picture grown a frame before a text is coloured"] = screen => ForAFrame(screen, () => screen.Picture.Node.Size = new Vector2(130f), () => screen.Text.Color = new Color(1f, 0.5f, 0f)),
        ["a picture hidden and shown within a frame"] = screen => (screen.Picture.Node.Active, screen.Picture.Node.Active) = (false, true),
        ["a colour changed and changed back within a frame"] = screen => (screen.Plain.Color, screen.Plain.Color) = (Color.White, screen.Plain.Color),
        ["a colour changed for a frame"] = screen => ForAFrame(screen, () => screen.Plain.Color = Color.White, () => screen.Plain.Color = new Color(0.1f, 0.3f, 0.6f)),
        ["a text changed for a frame"] = screen => ForAFrame(screen, () => screen.Text.Text = "कैरम", () => screen.Text.Text = "Carrom कैरम"),
        ["a picture moved for a frame"] = screen => ForAFrame(screen, () => screen.Picture.Node.AnchoredPosition = new Vector2(0f, 200f), () => screen.Picture.Node.AnchoredPosition = Vector2.Zero),
        ["a dot moved for a frame drawn in part, and back in a frame drawn whole"] = screen => ForAFrame(screen, () => screen.Dot.Node.AnchoredPosition += new Vector2(0f, -100f), () => (screen.Dot.Node.AnchoredPosition, screen.Cut.Radius) = (new Vector2(200f, 0f), 30f)),
        ["a masked picture scrolled for a frame"] = screen => ForAFrame(screen, () => screen.Masked.Node.AnchoredPosition = new Vector2(0f, 40f), () => screen.Masked.Node.AnchoredPosition = Vector2.Zero),
        ["a dot moved in a frame that the window drew but did not show"] = screen =>
        {
            screen.Dot.Node.AnchoredPosition += new Vector2(0f, -100f);
            screen.DrawUnshown();
            screen.Text.Text = "कैरम";
        },
    };

    public static TheoryData<string> ReturnNames => [.. Returns.Keys];

    [Theory]
    [MemberData(nameof(ReturnNames))]
    public void AFrameAfterAnotherLookShowsWhatAFreshFrameDraws(string change)
    {
        using var screen = new Screenful();
        screen.Settle();
        Returns[change](screen);
        screen.DrawAndShow();
        screen.AssertShowsWhatAFreshFrameDraws($"After {change} the window kept an older picture.");
        screen.Settle();
    }

    // At rest nothing is laid down and nothing weighed: a pixel scribbled into the window's memory stays, and no row is
    // found changed. Once the shown rows are forgotten, as after an expose, the frame is drawn and shown whole again.
    [Fact]
    public void AScreenAtRestIsNeitherDrawnNorWeighedUntilWhatItShowedIsLost()
    {
        using var screen = new Screenful();
        screen.Settle();
        var scribble = new SKColor(0x12, 0x34, 0x56);
        screen.Window.SetPixel(5, 5, scribble);
        Assert.Empty(screen.DrawAndShow());
        Assert.Equal(scribble, screen.Window.GetPixel(5, 5));

        Renderer.ForgetShownRows();
        Assert.Equal([SKRectI.Create(screen.Window.Width, screen.Window.Height)], screen.DrawAndShow());
        Assert.NotEqual(scribble, screen.Window.GetPixel(5, 5));
    }

    // A graphic that cannot say what its drawing depends on, such as one of the game's own, is drawn at every frame.
    [Fact]
    public void AGraphicThatCannotTellItsLookIsDrawnAtEveryFrame()
    {
        using var screen = new Screenful();
        var blinking = screen.Rig.Add<Blinking>(80f);
        for (int frame = 0; frame < FramesToSettle; frame++)
        {
            screen.DrawAndShow();
        }

        blinking.IsOn = !blinking.IsOn;
        screen.DrawAndShow();
        screen.AssertShowsWhatAFreshFrameDraws("The window kept an older picture.");
    }

    // Specks set up and thrown, then flying a few frames with a change between them.
    private static Action<Screenful>[] Flying(Action<Particles> setup, Action<Particles>? during = null) =>
    [
        screen => setup(screen.Sparks),
        screen => screen.Sparks.Emit(12),
        screen => screen.Rig.Engine.Frames(2),
        screen => (during ?? (_ => { }))(screen.Sparks),
        screen => screen.Rig.Engine.Frames(1),
    ];

    private static Sprite Strip(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        bitmap.Erase(SKColors.Purple, SKRectI.Create(0, 0, width / 2, height / 2));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite($"strip {width}x{height}", new SpriteFile(new Vector2(width, height) / 2f, 2f, [png.ToArray()]) { PixelsPerUnit = 20f });
    }

    private static string Lines(string start) => string.Join('\n', Enumerable.Range(0, 12).Select(line => $"{start} {line}"));

    private static void ForAFrame(Screenful screen, Action change, Action back)
    {
        change();
        screen.DrawAndShow();
        back();
    }

    /// <summary>A small screen of pictures, text, a plain colour and a mask, in a window drawn as the desktop draws one.</summary>
    private sealed class Screenful : IDisposable
    {
        private SKSurface _surface;

        public Screenful()
        {
            FontFace.Default = new FontFace(FontFace.DefaultName, bold: Serif, regular: SystemFonts.Plain);
            Window = new SKBitmap(Screen.Width / 2, Screen.Height / 2);
            Shown = new SKBitmap(Window.Info);
            Shown.Erase(SKColors.Empty);
            _surface = SKSurface.Create(Window.Info, Window.GetPixels(), Window.RowBytes);
            Plain = Rig.Add<Image>(300f);
            Plain.Color = new Color(0.1f, 0.3f, 0.6f);
            Fading = Rig.Add<Group>(400f);
            Picture = Rig.Add<Image>(120f, Fading.Node);
            Picture.Sprite = Quarters();
            Text = Rig.Add<Label>(300f);
            Text.Node.AnchoredPosition = new Vector2(0f, 300f);
            Text.Text = "Carrom कैरम";
            Cut = Rig.Add<Mask>(200f);
            Cut.Node.AnchoredPosition = new Vector2(0f, -300f);
            Masked = Rig.Add<Image>(300f, Cut.Node);
            Masked.Sprite = Quarters();
            Dot = Rig.Add<Image>(20f);
            Dot.Node.AnchoredPosition = new Vector2(200f, 0f);
            Sparks = Rig.Add<Particles>(100f);
            Sparks.PlayOnEnable = false;
        }

        public DrawingRig Rig { get; } = new();

        public SKBitmap Window { get; }

        /// <summary>What a screen that is sent only the rows reported changed shows.</summary>
        public SKBitmap Shown { get; }

        public Image Plain { get; }

        public Group Fading { get; }

        public Image Picture { get; }

        public Label Text { get; }

        public Mask Cut { get; }

        public Image Dot { get; }

        public Image Masked { get; }

        public Particles Sparks { get; }

        public Image? Front { get; set; }

        public List<Image> Dots { get; } = [];

        public float HostScale { get; set; } = 0.5f;

        /// <summary>The device pixels that the host lets the frame draw in; null for all of the window.</summary>
        public SKRectI? HostClip { get; set; }

        /// <summary>Draws until a frame is left undrawn, as a still screen is.</summary>
        public void Settle()
        {
            for (int frame = 0; frame < FramesToSettle; frame++)
            {
                DrawAndShow();
            }

            Assert.Empty(DrawAndShow());
        }

        public IReadOnlyList<SKRectI> DrawAndShow()
        {
            var canvas = _surface.Canvas;
            DrawUnshown();
            var rows = Renderer.FindChangedRows(canvas);
            foreach (var run in rows)
            {
                var (start, length) = (run.Top * Window.RowBytes, run.Height * Window.RowBytes);
                Window.GetPixelSpan().Slice(start, length).CopyTo(Shown.GetPixelSpan().Slice(start, length));
            }

            return rows;
        }

        /// <summary>Draws a frame that the window does not show, as one whose surface is not presented.</summary>
        public void DrawUnshown()
        {
            var canvas = _surface.Canvas;
            canvas.RestoreToCount(1);
            canvas.Save();
            if (HostClip is { } clip)
            {
                canvas.ClipRect(SKRect.Create(clip.Left, clip.Top, clip.Width, clip.Height));
            }

            canvas.Scale(HostScale);
            Renderer.Draw(canvas);
        }

        /// <summary>
        /// Fails unless the window's surface, and what the screen shows of it (only the rows reported changed, copied at each
        /// frame), are byte for byte what a frame drawn afresh draws.
        /// </summary>
        public void AssertShowsWhatAFreshFrameDraws(string because)
        {
            using var window = Window.Copy();
            using var fresh = DrawAfresh();
            Assert.True(window.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), because);
            Assert.True(Shown.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), $"{because} (in the rows shown)");
        }

        /// <summary>The same screen drawn on a surface of its own, from nothing.</summary>
        private SKBitmap DrawAfresh() => DrawingRig.DrawAfresh(Window.Info, HostScale);

        /// <summary>Wraps the window's memory in a new surface, as a window does that made its pixels anew where they were.</summary>
        public void Renew()
        {
            _surface.Dispose();
            Window.Erase(SKColors.Empty);
            _surface = SKSurface.Create(Window.Info, Window.GetPixels(), Window.RowBytes);
        }

        public void Dispose()
        {
            _surface.Dispose();
            Window.Dispose();
            Shown.Dispose();
            Rig.Dispose();
        }
    }

    // Notes only its target, and draws a step nearer to it at each frame, as a drawing that follows how it was drawn last.
    private sealed class Easing : Graphic
    {
        public const int Steps = 3;

        private int _step;

        public float Target { get; set; }

        internal override bool TryNoteLook(LookNotes notes)
        {
            notes.Add(Target);
            return true;
        }

        protected internal override void Draw(DrawContext context)
        {
            _step = Target > 0f ? Math.Min(_step + 1, Steps) : 0;
            context.FillRect(Node.Rect, new Ink(new Color(_step / (float)Steps, 0f, 0f)));
        }
    }

    // Draws at each frame the colour that it noted at the frame before.
    private sealed class Lagging : Graphic
    {
        private Color _shown = new(0f, 0f, 0f);

        public Color Target { get; set; } = new(0f, 0f, 0f);

        internal override bool TryNoteLook(LookNotes notes)
        {
            notes.Add(Target);
            return true;
        }

        protected internal override void Draw(DrawContext context)
        {
            context.FillRect(Node.Rect, new Ink(_shown));
            _shown = Target;
        }
    }

    // A plain square that tells its look and where it draws, and counts its drawings.
    private sealed class Counted : Graphic
    {
        public int Draws { get; set; }

        /// <summary>Makes the next drawing fail part way, once.</summary>
        public bool FailsNext { get; set; }

        internal override Rect? DrawnRect => Node.Rect;

        internal override bool TryNoteLook(LookNotes notes) => true;

        protected internal override void Draw(DrawContext context)
        {
            if (FailsNext)
            {
                FailsNext = false;
                throw new InvalidOperationException("A drawing that fails once.");
            }

            Draws++;
            context.FillRect(Node.Rect, new Ink(context.Color * new Color(0.8f, 0.2f, 0.6f)));
        }
    }

    private sealed class Blinking : Graphic
    {
        public bool IsOn { get; set; }

        protected internal override void Draw(DrawContext context) => context.FillRect(Node.Rect, new Ink(IsOn ? Color.White : context.Color * new Color(0f, 0f, 0f)));
    }
}
