using System.Reflection;
using SkiaSharp;
using static Carrom.Engine.Tests.DrawingRig;

namespace Carrom.Engine.Tests;

// A window at rest draws nothing again until a graphic's notes change, and then only where they did: a value that a graphic
// draws by and leaves out of its notes leaves the old picture in the window.
public sealed class NotedLookTests
{
    private const int FramesToSettle = 4;

    // Each value that a graphic of the engine draws by, by the class that declares it, set on a screen at rest: before the
    // change, what must hold for it to be seen, if anything.
    private static readonly Dictionary<string, (Action<Window> Setup, Action<Window> Change)> Values = new()
    {
        ["Component.Enabled"] = (Nothing, window => window.Picture.Enabled = false),
        ["Graphic.Color"] = (Nothing, window => window.Picture.Color = new Color(1f, 0.5f, 0f)),
        ["Graphic.SortingOrder"] = (Nothing, window => window.Under.SortingOrder = 1),
        ["Graphic.SortingLayer"] = (Nothing, window => window.Under.SortingLayer = "Front"),
        ["Image.Sprite"] = (Nothing, window => window.Picture.Sprite = Rays()),
        ["Image.Node.Size"] = (Nothing, window => window.Picture.Node.Size = new Vector2(150f)),
        ["Image.PreserveAspect"] = (window => window.Picture.Node.Size = new Vector2(200f, 120f), window => window.Picture.PreserveAspect = true),
        ["Image.Tiled"] = (Nothing, window => window.Picture.Tiled = true),
        ["Image.DetailScale"] = (window => window.Picture.Tiled = true, window => window.Picture.DetailScale = 0.5f),
        ["Image.FillAmount"] = (Nothing, window => window.Picture.FillAmount = 0.6f),
        ["Image.FillMode"] = (window => window.Picture.FillAmount = 0.6f, window => window.Picture.FillMode = FillMode.FromTop),
        ["Image.FillStart"] = (window => (window.Picture.FillAmount, window.Picture.FillMode) = (0.6f, FillMode.Clockwise), window => window.Picture.FillStart = 10f),
        ["Image.TextureOffset"] = (Nothing, window => window.Picture.TextureOffset = new Vector2(0.25f, 0f)),
        ["Image.Wrap"] = (window => window.Picture.TextureOffset = new Vector2(0.25f, 0.25f), window => window.Picture.Wrap = TextureWrap.Clamp),
        ["Image.Additive"] = (Nothing, window => window.Picture.Additive = true),
        ["Image.Greyscale"] = (Nothing, window => window.Picture.Greyscale = true),
        ["Label.Text"] = (Nothing, window => window.Text.Text = "Carrom!"),
        ["Label.Font"] = (Nothing, window => window.Text.Font = new FontFace("Plain", SystemFonts.Plain, SystemFonts.Plain)),
        ["Label.FontSize"] = (Nothing, window => window.Text.FontSize = 40f),
        ["Label.Weight"] = (Nothing, window => window.Text.Weight = FontWeight.Regular),
        ["Label.Align"] = (Nothing, window => window.Text.Align = TextAlignment.Left),
        ["Label.Wrap"] = (window => window.Text.Node.Size = new Vector2(150f, 200f), window => window.Text.Wrap = true),
        ["Label.ShrinkToFit"] = (window => window.Text.Node.Size = new Vector2(150f, 60f), window => window.Text.ShrinkToFit = false),
        ["Label.LineSpacing"] = (window => window.Text.Text = "Carrom\nकैरम", window => window.Text.LineSpacing = 1.5f),
        ["Label.OutlineColor"] = (window => window.Text.OutlineWidth = 3f, window => window.Text.OutlineColor = new Color(1f, 0f, 0f)),
        ["Label.OutlineWidth"] = (Nothing, window => window.Text.OutlineWidth = 3f),
        ["Label.ShadowColor"] = (Nothing, window => window.Text.ShadowColor = new Color(1f, 0f, 0f, 0.8f)),
        ["Label.ShadowOffset"] = (window => window.Text.ShadowColor = new Color(1f, 0f, 0f, 0.8f), window => window.Text.ShadowOffset = new Vector2(5f, -7f)),
        ["Label.Node.Pivot"] = (Nothing, window => window.Text.Node.Pivot = new Vector2(0.3f, 0.5f)),
        ["Particles.EndScale"] = (Thrown, window => window.Sparks.EndScale = 3f),
        ["Particles.Align"] = (Thrown, window => window.Sparks.Align = true),
        ["Particles.FadeIn"] = (Thrown, window => window.Sparks.FadeIn = 0.9f),
        ["Particles.FadeOut"] = (Thrown, window => window.Sparks.FadeOut = 1f),
        ["Particles.Additive"] = (Thrown, window => window.Sparks.Additive = true),
        ["Particles.Emit"] = (Thrown, window => window.Sparks.Emit(1)),
    };

    // What sets how specks are thrown and fly, which the specks in flight note, and what only takes input.
    private static readonly HashSet<string> NotDrawnBy =
    [
        "Graphic.BlocksInput",
        .. new[]
        {
            nameof(Particles.Sprites), nameof(Particles.Colors), nameof(Particles.Burst), nameof(Particles.Rate),
            nameof(Particles.Duration), nameof(Particles.Delay), nameof(Particles.Loop), nameof(Particles.PlayOnEnable),
            nameof(Particles.DestroyWhenDone), nameof(Particles.Life), nameof(Particles.Speed), nameof(Particles.Angle),
            nameof(Particles.Radius), nameof(Particles.Width), nameof(Particles.Spin), nameof(Particles.Flutter),
            nameof(Particles.Gravity), nameof(Particles.Drag), nameof(Particles.Trail),
        }.Select(name => $"Particles.{name}"),
    ];

    public static TheoryData<string> ValueNames => [.. Values.Keys];

    [Theory]
    [MemberData(nameof(ValueNames))]
    public void EachValueThatAGraphicDrawsByChangesWhatTheWindowShows(string value)
    {
        using var window = new Window();
        Values[value].Setup(window);
        window.Settle();
        using var before = window.Shown.Copy();

        Values[value].Change(window);
        window.DrawAndShow();

        // A picture that has just changed its size is sampled, and fitted to the pixels from the next frame on.
        window.DrawAndShow();
        using var fresh = window.DrawAfresh();
        Assert.False(fresh.GetPixelSpan().SequenceEqual(before.GetPixelSpan()), $"{value} does not change the look here.");
        Assert.True(window.Shown.GetPixelSpan().SequenceEqual(fresh.GetPixelSpan()), $"After {value} changed the window kept an older picture.");
    }

    // A value bound in content that is in neither list may change the look unnoted.
    [Fact]
    public void EveryBoundValueOfTheEnginesGraphicsIsWeighed()
    {
        var bound = new[] { typeof(Image), typeof(Label), typeof(Particles) }
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            .Where(property => property.IsDefined(typeof(BindAttribute)))
            .Select(property => $"{property.DeclaringType!.Name}.{property.Name}")
            .ToHashSet();
        Assert.Empty(bound.Except(Values.Keys).Except(NotDrawnBy));
    }

    // Frames drawn in part pass over a label at rest. When it then starts to scale, as a pop-up's title does, or the window is
    // resized, it must come out as in a twin window drawn whole at every frame, where it was drawn at the frame before.
    [Theory]
    [InlineData("a title that starts to grow")]
    [InlineData("the window resized")]
    public void ALabelPassedOverAtRestScalesAsInAWindowDrawnWholeAtEveryFrame(string change)
    {
        using var window = new Window();
        using var twin = new Window();
        int parts = 0;
        for (int frame = 0; frame < 16; frame++)
        {
            foreach (var each in (Window[])[window, twin])
            {
                each.Rig.Engine.Loop.MakeCurrent();
                each.Rig.Engine.Frames();
                each.Dot.Node.AnchoredPosition += new Vector2(0f, 5f);
                if (change == "the window resized" && frame == 8)
                {
                    each.Scale = 0.6f;
                }
                else if (change == "a title that starts to grow" && frame is >= 6 and < 12)
                {
                    each.Text.Node.Scale = new Vector2(1f + (0.06f * (frame - 5)));
                }
            }

            var shown = window.DrawAndShow();
            twin.DrawAndShow(whole: true);
            parts += shown.Count > 0 && shown.Sum(rows => rows.Height) < window.Shown.Height ? 1 : 0;
            Assert.True(window.Shown.GetPixelSpan().SequenceEqual(twin.Shown.GetPixelSpan()), $"At frame {frame} after {change} the window differs.");
        }

        Assert.True(parts >= 8, $"Only {parts} frames were drawn in part.");
    }

    private static void Nothing(Window window) { }

    // Specks thrown and aged a few frames, which then stand still while no frame passes.
    private static void Thrown(Window window)
    {
        (window.Sparks.Sprites, window.Sparks.Width, window.Sparks.Life) = ([Quarters()], new Vector2(30f), new Vector2(0.2f));
        window.Sparks.Emit(8);
        window.Rig.Engine.Frames(3);
    }

    /// <summary>A picture over another, a text and specks over a plain backdrop, in a window drawn as the desktop draws one.</summary>
    private sealed class Window : IDisposable
    {
        private readonly SKSurface _surface;

        public Window()
        {
            Shown = new SKBitmap(Screen.Width / 2, Screen.Height / 2);
            _surface = SKSurface.Create(Shown.Info, Shown.GetPixels(), Shown.RowBytes);
            var backdrop = Rig.Add<Image>();
            (backdrop.Node.Size, backdrop.Color) = (Screen.Size, new Color(0.1f, 0.3f, 0.6f));
            Under = Rig.Add<Image>(120f);
            (Under.Node.AnchoredPosition, Under.Color) = (new Vector2(90f, 300f), new Color(1f, 0.6f, 0.1f));
            Picture = Rig.Add<Image>(200f);
            (Picture.Node.AnchoredPosition, Picture.Sprite) = (new Vector2(0f, 300f), Quarters());
            Text = Rig.Add<Label>(400f);
            (Text.Node.Size, Text.Node.AnchoredPosition, Text.Text) = (new Vector2(400f, 120f), new Vector2(0f, 0f), "Carrom कैरम");
            Sparks = Rig.Add<Particles>(100f);
            (Sparks.Node.AnchoredPosition, Sparks.PlayOnEnable) = (new Vector2(0f, -250f), false);
            Dot = Rig.Add<Image>(20f);
            Dot.Node.AnchoredPosition = new Vector2(250f, -560f);
        }

        public DrawingRig Rig { get; } = new();

        public SKBitmap Shown { get; }

        public Image Under { get; }

        public Image Picture { get; }

        public Label Text { get; }

        public Particles Sparks { get; }

        public Image Dot { get; }

        public float Scale { get; set; } = 0.5f;

        public void Settle()
        {
            for (int frame = 0; frame < FramesToSettle; frame++)
            {
                DrawAndShow();
            }

            Assert.Empty(DrawAndShow());
        }

        /// <param name="whole">Draws the frame whole, as a window does that lost what it showed.</param>
        public IReadOnlyList<SKRectI> DrawAndShow(bool whole = false)
        {
            Rig.Engine.Loop.MakeCurrent();
            if (whole)
            {
                Renderer.ForgetShownRows();
            }

            var canvas = _surface.Canvas;
            canvas.ResetMatrix();
            canvas.Scale(Scale);
            Renderer.Draw(canvas);
            return Renderer.FindChangedRows(canvas);
        }

        /// <summary>The same screen drawn on a surface of its own, from nothing.</summary>
        public SKBitmap DrawAfresh() => DrawingRig.DrawAfresh(Shown.Info, Scale);

        public void Dispose()
        {
            _surface.Dispose();
            Shown.Dispose();
            Rig.Dispose();
        }
    }
}
