/*
 * Checks the life of a panel under `UIManager`: set-up, opening, closing with its play-out, button
 * clicks and the toast. `Probe` writes each callback into `Steps`, so a test compares one list for
 * both what happened and in which order. `Open` also lets 0.6 seconds pass, so tests that act
 * during a play-out must count their own frames.
 */
namespace Carrom.Ludo.Tests;

public sealed class PanelTests : InLudo
{
    private const string Window = "LudoKitWindow";

    private static UIManager Panels => UIManager.Instance;

    [Fact]
    public void A_panel_is_set_up_once_listed_once_and_hidden_only_after_playing_out()
    {
        var panel = Open("first");
        // A plain open of a panel that is already up gives null and drops its value, while
        // `waitOpenUI` hands over the same panel with the new value.
        Assert.Null(Panels.Open<Probe>(Window, "ignored"));
        Assert.Same(panel, Game.Await(Panels.waitOpenUI<Probe>(Window, value: "second")));

        var closing = panel.CloseDialog(() => panel.Steps.Add($"closed, active {panel.Node.Active}"));
        // The panel leaves the list at once but stays active until it has played out; the action
        // passed to `CloseDialog` runs after it is hidden.
        Assert.Equal(("", true), (Panels.GetTopUIName(), panel.Node.Active));
        Game.Await(closing);

        Assert.Same(panel, Open("third"));
        Assert.Equal(["set up", "first", "second", "closed, active False", "third"], panel.Steps);
        // In this window the bare name finds `btn_ok2`, so the tests reach the button by its path.
        Assert.Equal("btn_ok2", panel.GetChild("btn_ok")?.Name);
        Assert.Equal("btn_ok", panel.GetChild("btns/btn_ok")?.Name);

        I18N.instance.setLanguage(LanguageCode.HI);
        Assert.Equal("लूडो", panel.Node.Find<Label>("content/text_title").Text);
    }

    [Fact]
    public void A_panel_that_is_opened_while_it_plays_out_stays()
    {
        var panel = Open("first");
        panel.Close();
        // Three frames leave the play-out unfinished. `Open` then waits beyond its end, when a
        // leftover hide would have made the tap miss.
        Game.Frames(3);
        Open("again");

        Game.Tap("btn_ok");
        Assert.Equal("click", panel.Steps[^1]);
    }

    [Fact]
    public void A_second_close_does_not_hold_up_the_first_ones_action()
    {
        var panel = Open("first");
        var closing = panel.CloseDialog();
        panel.Close();

        Game.Await(closing, timeoutSeconds: 1);
        Assert.False(panel.Node.Active);
    }

    [Fact]
    public void A_double_tap_clicks_once_and_does_not_revive_a_button_that_is_disabled_later()
    {
        var panel = Open("first");
        var button = panel.GetChild<Button>("btns/btn_ok")!;
        // Taken while the button is enabled, so that the same point can still be tapped after it
        // is disabled.
        var point = Game.Reach("btn_ok");

        // The pair counts as one click, and the tap 0.6 seconds later as the second. The button is
        // disabled right after that click, and the end of the pause between clicks must not enable
        // it again.
        Game.TapAt(point, times: 2);
        Game.Seconds(0.6f);
        Game.TapAt(point);
        button.Enabled = false;
        Game.Seconds(0.6f);
        Game.TapAt(point);

        Assert.Equal(2, panel.Steps.Count(step => step == "click"));
        Assert.False(button.Enabled);
    }

    [Fact]
    public void There_is_one_toast_and_it_hides_itself()
    {
        // "two" comes up at 1 second, replaces "one", is still there at 2 and gone at 3.
        Panels.Toast("one");
        Game.Seconds(1);
        Panels.Toast("two");
        Game.Seconds(1);
        Assert.Equal((false, true), (Game.Shows("one"), Game.Shows("two")));

        Game.Seconds(1);
        Assert.False(Game.Shows("two"));
    }

    /// <summary>
    /// Needs the panel closed or closing, since opening one that is up returns null.
    /// </summary>
    private Probe Open(string value)
    {
        var panel = Panels.Open<Probe>(Window, value)!;
        Game.Seconds(0.6f);
        return panel;
    }

    private sealed class Probe : BasePanel
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Runs once for a panel, however often it is opened, so the click handler is not added
        /// twice; `initUI` runs with the value of each opening.
        /// </summary>
        protected override void initViewData()
        {
            Steps.Add("set up");
            GetChild<Button>("btns/btn_ok")!.OnClick.Add(() => Steps.Add("click"));
        }

        protected override void initUI(object? value) => Steps.Add($"{value}");
    }
}
