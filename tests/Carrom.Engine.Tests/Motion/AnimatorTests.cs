/*
 * Tests the animator on clip sets written as XML in the test. Build packs the clips and a small
 * screen into an in-memory bundle and loads the screen's template, which finds the clips by the
 * name "Chest". A test then either instantiates it and steps the rig to chosen moments, or calls
 * Check on the template without playing it. ClipListener is the receiving end: tracks write its
 * Glow and the Opened event adds to its Prizes.
 */
using System.Text;

namespace Carrom.Engine.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Has one clip for each behaviour: "open" ends and stays, "shut" hands over to "idle", and
    /// "idle" loops every 0.5 seconds. The Coin that "idle" moves is not in the screen, so its
    /// track is late; the late events have no method on ClipListener and are heard through OnEvent.
    /// </summary>
    private const string Chest = """
        <ClipSet default="open">
          <Clip name="open">
            <Track path="Body" scale="0: 0.2; 1: 1 outQuad" alpha="0: 0; 1: 1" active="0: false; 0.5: true"/>
            <Track property="ClipListener.Glow" keys="0.25: 2; 0.75: 4"/>
            <Event at="end" name="Opened" value="3"/>
          </Clip>
          <Clip name="shut" next="idle"><Event at="0.5" name="Shut" late="true"/><Event at="0.5" name="Locked" late="true"/></Clip>
          <Clip name="idle" loop="true">
            <Track path="Coin" late="true" position="0: 0, 0; 0.5: 10, 20"/>
            <Event at="0" name="Tick" late="true"/>
            <Event at="end" name="Tock" late="true"/>
          </Clip>
        </ClipSet>
        """;

    [Fact]
    public void TheDefaultClipPlaysAtEachActivationAndThenLeavesItsValuesAlone()
    {
        using var rig = new EngineRig();
        var animator = Build(Chest).Instantiate<Animator>();
        var (body, listener) = (animator.Node.Find("Body"), animator.Node.Get<ClipListener>());
        // The first values are there before any frame has run. Glow is already 2 although its
        // first key is at 0.25, since a track holds its first key's value before that time.
        Assert.Equal((0.2f, false, 2f), (body.Scale.X, body.Active, listener.Glow));

        rig.Seconds(0.5f);
        // Halfway, outQuad has covered 1 - 0.5 * 0.5 = 0.75 of the way from 0.2 to 1, which is
        // 0.8. Glow is midway between its keys at 0.25 and 0.75, hence 3.
        Assert.Equal(0.8f, body.Scale.X, 1e-4f);
        Assert.Equal(0.5f, body.Get<Group>().Alpha, 1e-4f);
        Assert.Equal(3f, listener.Glow, 1e-4f);
        Assert.True(body.Active);

        rig.Seconds(0.5f);
        // The clip has just ended. Were it still writing its last values, the scale would return
        // to 1 in the next second.
        body.SetScale(5f);
        rig.Seconds(1f);
        Assert.Equal(("open", 1f, 5f, 3), (animator.Current, animator.NormalizedTime, body.Scale.X, listener.Prizes));

        animator.Node.Active = false;
        animator.Node.Active = true;
        // At double speed the one-second clip ends within 0.5 seconds, so its event adds 3 a
        // second time.
        animator.Speed = 2f;
        rig.Seconds(0.5f);
        Assert.Equal(6, listener.Prizes);
    }

    [Theory]
    [InlineData("nothing", "Shut Locked Tick Tock Tick Tock Tick")]
    [InlineData("replace", "Shut Opened")]
    [InlineData("hide", "Shut")]
    public void EventsFireInOrderUntilTheirClipIsCutShort(string onShut, string expected)
    {
        using var rig = new EngineRig();
        var animator = Build(Chest).Instantiate<Animator>();
        var heard = new List<string>();
        animator.OnEvent.Add(name =>
        {
            heard.Add(name);
            animator.Node.Active = onShut != "hide";
            if (name == "Shut" && onShut == "replace")
            {
                animator.Play("open");
            }
        });
        animator.Node.Active = false;
        // Asked for while the node is inactive, the clip still plays at activation in place of the
        // default: no case hears "Opened" first.
        var shutting = animator.PlayAsync("shut");
        animator.Node.Active = true;

        // "shut" takes 0.5 seconds and "idle" then starts at 0.5, 1.0 and 1.5, which gives three
        // ticks and two tocks. When "open" replaces "shut" at 0.5, it ends at 1.5 and is heard
        // too. Locked shares its time with Shut, yet is dropped once the handler has cut the clip
        // short.
        rig.Seconds(1.6f);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.True(shutting.IsCompletedSuccessfully);
    }

    [Fact]
    public void ALateTrackFindsEachNewChildAndASecondLayerPlaysBesideTheFirst()
    {
        using var rig = new EngineRig();
        var animator = Build(Chest).Instantiate<Animator>();
        animator.Play("idle", layer: 1);

        for (int pass = 0; pass < 2; pass++)
        {
            rig.Seconds(0.2f);
            var coin = new Node("Coin", animator.Node);
            rig.Seconds(0.05f);
            // A quarter of a second into the 0.5 second loop the coin is halfway to 20. The second
            // pass reaches the same point of the next loop with another coin, so the track may not
            // hold on to the destroyed one.
            Assert.Equal(10f, coin.AnchoredPosition.Y, 1e-3f);
            coin.Destroy();
            rig.Seconds(0.25f);
        }

        // The default clip ran its full second on its own layer meanwhile, and its end event fired
        // once.
        Assert.Equal(3, animator.Node.Get<ClipListener>().Prizes);
    }

    [Theory]
    [InlineData("""<Track scael="0: 1" _src="here"/>""", "scael")]
    [InlineData("""<Track x="1: 0; 0: 1" _src="here"/>""", "in order")]
    [InlineData("""<Track x="0: 0; 1: 1 outBak" _src="here"/>""", "outBak")]
    [InlineData("""<Track path="Bdoy" x="0" _src="here"/>""", "Bdoy")]
    [InlineData("""<Track path="Body" fill="0" _src="here"/>""", "fill")]
    [InlineData("""<Track ClipListener.Glwo="0" _src="here"/>""", "Glwo")]
    [InlineData("""<Event at="0" name="Unheard" _src="here"/>""", "Unheard")]
    [InlineData("""<Event at="0" name="Opened" value="many" _src="here"/>""", "many")]
    [InlineData("""</Clip><Clip name="b" next="c" _src="here">""", "\"c\"")]
    public void MistakesAreFoundBeforeShippingWithTheirLine(string line, string mention)
    {
        using var rig = new EngineRig();

        // The line goes inside clip "a"; the last case closes that clip and opens "b", which the
        // closing tag here then ends. Single also demands that one mistake is not reported twice.
        var mistake = Assert.Single(Build($"""<ClipSet><Clip name="a">{line}</Clip></ClipSet>""").Check());

        Assert.Equal("here", mistake.Location);
        Assert.Contains(mention, mistake.Problem);
    }

    private static Template Build(string clips)
    {
        const string Screen = """<Template name="Chest"><Animator clips="Chest"/><ClipListener/><Group name="Body"/></Template>""";
        PackedAsset[] assets =
        [
            new(nameof(ClipSet), "Chest", Encoding.UTF8.GetBytes(clips)),
            new(nameof(Template), "Chest", Encoding.UTF8.GetBytes(Screen)),
        ];
        return new AssetBundle("test", assets).Load<Template>("Chest");
    }

    private sealed class ClipListener : Component
    {
        [Bind]
        public float Glow { get; set; }

        public int Prizes { get; private set; }

        /// <summary>
        /// Called by the event of the same name, with its value text converted to the parameter's
        /// type: "3" arrives as 3, while "many" is a mistake that Check reports.
        /// </summary>
        private void Opened(int prizes) => Prizes += prizes;
    }
}
