/*
 * Checks how presses, clicks, drags and the hand cursor are shared out among overlapping controls,
 * world objects and the overlay. WidgetRig moves the pointer and runs frames, while LoggedButton
 * and DragLog record the events in order. Points are measured from the centre of the window in
 * canvas units, 72 to a world unit.
 */
namespace Carrom.Engine.Tests;

public sealed class PointerTests
{
    [Fact]
    public void A_tap_within_one_frame_is_seen_whole_and_selects_the_button()
    {
        using var rig = new WidgetRig();
        var (button, log) = LoggedButton(rig.Box(200, 100));

        rig.Tap();

        Assert.Equal(["press", "release", "click"], log);
        // Both edges show in the same frame although the pointer is already up again, so code that
        // looks once a frame misses neither.
        Assert.True(Pointer.WentDown && Pointer.WentUp && !Pointer.IsDown);
        Assert.Same(button, Pointer.Selected);
        rig.Frames();
        Assert.False(Pointer.WentDown || Pointer.WentUp);
        // Outside the button, which reaches only 100 by 50 from the centre. A press on nothing
        // clears the selection.
        rig.Tap(300, 300);
        Assert.Null(Pointer.Selected);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("not interactable", false)]
    [InlineData("disabled", false)]
    [InlineData("group", false)]
    [InlineData("covered", false)]
    [InlineData("held", false)]
    public void The_click_the_cursor_and_the_list_of_pressables_agree(string obstacle, bool works)
    {
        using var rig = new WidgetRig();
        var (button, log) = LoggedButton(rig.Box(200, 100));
        button.Interactable = obstacle != "not interactable";
        button.Enabled = obstacle != "disabled";
        rig.Canvas.Add<Group>().Interactable = obstacle != "group";
        // The area is added after the button and is larger, so it lies in front, but it blocks
        // only while enabled.
        rig.Box(300, 300).Add<HitArea>().Enabled = obstacle == "covered";
        if (obstacle == "held")
        {
            rig.Loop.Hold();
        }

        rig.Tap();

        Assert.Equal(works, log.Contains("click"));
        Assert.Equal(works, rig.Input.WantsHandCursor);
        Assert.Equal(works ? [button.Node] : [], HitTest.Pressables().Select(spot => spot.Node));
    }

    [Fact]
    public void The_cursor_follows_the_scene_as_it_is_whether_or_not_it_was_drawn_since_it_changed()
    {
        using var rig = new WidgetRig();
        LoggedButton(rig.Box(200, 100));
        rig.Move(0, 0);
        var cover = rig.Box(300, 300);
        cover.Add<HitArea>().Enabled = false;

        // Each frame's logic is followed by a drawing, or not.
        bool[] covers = [false, true, true, false, false, true];
        bool[] drawn = [true, false, true, true, false, true];
        for (int frame = 0; frame < covers.Length; frame++)
        {
            cover.Get<HitArea>().Enabled = covers[frame];
            rig.Frames();
            if (drawn[frame])
            {
                DrawingRig.Picture().Dispose();
            }

            Assert.Equal(!covers[frame], rig.Input.WantsHandCursor);
        }
    }

    [Fact]
    public void A_down_handler_that_disables_its_button_swallows_the_click()
    {
        using var rig = new WidgetRig();
        var (card, cardLog) = LoggedButton(rig.Box(400, 400));
        var (button, log) = LoggedButton(rig.Box(200, 100, card.Node));
        button.Node.Add<DoubleTapGuard>();

        rig.Tap();

        Assert.DoesNotContain("click", log);
        // The card lies behind the button, and a press that the button's node has taken must not
        // fall through to it.
        Assert.Empty(cardLog);
        Assert.True(button.Enabled);
    }

    [Theory]
    [InlineData(99f, true)]
    [InlineData(101f, false)]
    public void The_squash_is_drawn_but_neither_game_code_nor_the_release_meets_it(float releaseX, bool clicks)
    {
        using var rig = new WidgetRig();
        var (button, log) = LoggedButton(rig.Box(200, 100));
        var edge = rig.Box(0, 0, button.Node);
        edge.LocalPosition = new Vector2(100f, 0f);
        var atRest = edge.Position;

        // One unit inside the resting edge at 100, so the press counts before the squash begins.
        rig.Press(99);
        rig.Frames(10);
        Assert.True(edge.Position.X < atRest.X);
        Assert.Equal(Vector2.One, button.Node.Scale);
        // Between frames the edge reads as squashed, but inside a handler it must read as at rest.
        button.OnRelease.Add(() => Assert.Equal(atRest, edge.Position));
        // Judged against the resting edge at 100: 99 is inside and clicks, 101 is outside and does
        // not.
        rig.Release(releaseX);
        rig.Frames(20);

        Assert.Equal(clicks, log.Contains("click"));
        Assert.Equal(atRest, edge.Position);
    }

    [Fact]
    public void A_world_drag_goes_on_outside_the_window_and_is_blocked_by_a_dialog()
    {
        using var rig = new WidgetRig();
        var striker = Striker();

        rig.Press();
        rig.Move(0, -5);
        // Five units are too few to begin a drag, so the press alone reports nothing.
        Assert.Empty(striker.Log);
        rig.Move(0, -900);
        rig.Release(0, -900);
        Assert.Equal(["begin", "drag", "end"], striker.Log);
        // The window ends at -640, but the drag is followed to -900, and -900 / 72 = -12.5.
        Assert.Equal(-12.5f, striker.Last.WorldPosition.Y, 3);

        // Covers the whole window, so the next press does not reach the striker and its log stays
        // at three entries.
        rig.Box(720, 1280).Add<HitArea>();
        rig.Press();
        rig.Release(0, -100);
        Assert.Equal(3, striker.Log.Count);
    }

    [Fact]
    public void A_hold_gives_the_pointer_to_the_overlay_and_cancels_the_drag_when_it_ends()
    {
        using var rig = new WidgetRig();
        var striker = Striker();
        rig.Press();
        rig.Move(0, -100);

        rig.Loop.Hold();
        var (_, log) = LoggedButton(new Node("Sheet", Scene.Overlay).Add<Canvas>().Node);
        // The release belongs to a press made before the hold. Neither the striker nor the sheet's
        // button hears of it, as both logs below show.
        rig.Release(0, -200);
        rig.Tap();
        Assert.Equal(["press", "release", "click"], log);
        Assert.Equal(["begin", "drag"], striker.Log);

        rig.Loop.Release();
        rig.Frames();
        // The striker learns that its drag is over only in the frame after the hold ends, and is
        // told that it was cancelled.
        Assert.Equal("end", striker.Log[^1]);
        Assert.True(striker.Last.IsCancelled);
    }

    private static DragLog Striker()
    {
        var node = new Node("Striker");
        // 0.5 world units are 36 canvas units, so a press at the centre hits the striker.
        node.Add<CircleCollider>().Radius = 0.5f;
        return node.Add<DragLog>();
    }

    private static (Button Button, List<string> Log) LoggedButton(Node node)
    {
        var button = node.Add<Button>();
        var log = new List<string>();
        button.OnPress.Add(() => log.Add("press"));
        button.OnRelease.Add(() => log.Add("release"));
        button.OnClick.Add(() => log.Add("click"));
        return (button, log);
    }

    private sealed class DoubleTapGuard : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Node.Get<Button>().Enabled = false;

        /// <summary>
        /// Still called though the press has disabled the button, which is how the button comes to
        /// be enabled again.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) => Node.Get<Button>().Enabled = true;
    }

    private sealed class DragLog : Component, IDragHandler
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Set only when a drag ends, so it holds the default value until then.
        /// </summary>
        public PointerEvent Last { get; private set; }

        public void OnDragBegin(PointerEvent pointer) => Log.Add("begin");

        public void OnDrag(PointerEvent pointer) => Log.Add("drag");

        public void OnDragEnd(PointerEvent pointer)
        {
            Log.Add("end");
            Last = pointer;
        }
    }
}
