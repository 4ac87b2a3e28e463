/*
 * Drives the game's pop-up windows in a headless game and checks how they close, stack and answer
 * input. A test starts a game through Stage, opens windows by their own open methods or through
 * PopupMgr, and then moves time on with Seconds or Frames, because opening and closing take game
 * time. Results are read from callbacks, from the windows left in the scene and from counters kept
 * by the managers.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Tests.Core;

public sealed class WindowTests
{
    /// <summary>
    /// Every press is made twice in a row. A press that closes the box must be answered once,
    /// however fast the second one follows; Button2 leaves the box open, so both presses count and
    /// give "two two".
    /// </summary>
    [Theory]
    [InlineData("Close", "closed", false)]
    [InlineData("background", "closed", false)]
    [InlineData("escape", "closed", false)]
    [InlineData("Button1", "one", false)]
    [InlineData("Button2", "two two", true)]
    public void A_message_box_answers_a_double_press(string press, string heard, bool stays)
    {
        using var game = Stage.Start();
        var actions = new List<string>();
        MessagePopupBox.Open(Scene.Root, new()
        {
            OnCloseAction = () => actions.Add("closed"),
            ShowButton1 = true,
            Button1ActionIsOnClosed = true,
            OnButton1Action = () => actions.Add("one"),
            ShowButton2 = true,
            OnButton2Action = () => actions.Add("two"),
        });
        game.Seconds(1);

        if (press == "escape")
        {
            game.Escape();
            game.Escape();
        }
        else
        {
            game.TapAt(press == "background" ? Stage.Outside : game.Reach(press), times: 2);
        }

        // Checked before time moves on: Button2 acts at once, whereas the presses that close the
        // box are answered during the next second, so the list is still empty for them.
        Assert.Equal(stays, actions.Count > 0);
        game.Seconds(1);
        Assert.Equal(heard, string.Join(' ', actions));
        Assert.Equal(stays ? 1 : 0, Stage.Count<MessagePopupBox>());
    }

    [Fact]
    public void The_manager_counts_orders_by_grade_and_reuses_one_after_any_close()
    {
        using var game = Stage.Start();
        var (first, second, higher) = (Open(), Open(), Open(PopupGrade.Two));
        // The order is the grade times 100 plus the place within the grade, so the first box of
        // grade Two gets 201 although two boxes are already open.
        Assert.Equal([101, 102, 201], new[] { first, second, higher }.Select(box => box.Canvas.SortingOrder));

        first.Close();
        game.Seconds(1);
        // The order comes from how many boxes of the grade are open, not from the gap left behind:
        // one remains, so the next is 100 + 1 + 1 = 102, the number the second box was also given.
        Assert.Equal(102, Open().Canvas.SortingOrder);
        Assert.Throws<KeyNotFoundException>(() => PopupMgr.Instance.Open<InfoNotice>());

        // Takes the last box in the tree for the new one, so it relies on new boxes being placed
        // after the older ones.
        MessagePopupBox Open(PopupGrade grade = PopupGrade.One)
        {
            PopupMgr.Instance.Open<MessagePopupBox>(new MessagePopupBoxSetting(), grade);
            game.Frames(1);
            return Scene.Root.AllInChildren<MessagePopupBox>().Last();
        }
    }

    [Fact]
    public void The_back_key_goes_to_the_top_entry_only_and_spends_it_even_if_it_is_ignored()
    {
        using var game = Stage.Start();
        int announced = 0;
        Scene.Root.Listen(E_NOTIFY_BACK_EVENT_ENTER, () => announced++);
        var lower = MessagePopupBox.Open(null, new());
        var stubborn = MessagePopupBox.Open(null, new() { AllowClose = false });
        // Destroyed without being closed; the later presses must still get past it to the lower
        // box.
        MessagePopupBox.Open(null, new()).Node.Destroy();

        BackEventMonitor.BanBackEvent();
        BackEventMonitor.BanBackEvent();
        game.Escape();
        // One call lifts both bans: no other follows, and yet a later press closes the lower box.
        BackEventMonitor.UnbanBackEvent();
        game.Escape();
        Assert.False(lower.IsClosing);

        game.Escape();
        game.Escape();
        game.Seconds(1);
        // The stubborn box refuses to close but uses up a press, so it does not shield the lower
        // box for good. Of the four presses, two are announced.
        Assert.Equal((true, false, 2), (lower.IsDestroyed, stubborn.IsClosing, announced));
    }

    /// <summary>
    /// A null button means that the back key closes the window, an empty one that neither the back
    /// key nor a tap outside does, and a name gives the button that must be tapped instead.
    /// </summary>
    [Theory]
    [InlineData("outdated", null)]
    [InlineData("forced", "")]
    [InlineData("info", "ButtonConfirm")]
    [InlineData("kicked out", "ButtonConfirm")]
    [InlineData("options", null)]
    [InlineData("language", null)]
    [InlineData("settings", null)]
    [InlineData("settings without a close button", "")]
    public void A_window_leaves_by_the_back_key_or_else_only_by_its_button(string window, string? onlyButton)
    {
        using var game = Stage.Start();
        Action open = window switch
        {
            "outdated" or "forced" => () => GameOutdated.OpenGameOutdated(null, allowClose: window == "outdated", ""),
            "info" => () => InfoNotice.Open(null, "Rules", "Pocket them all."),
            "kicked out" => () => KickedOut.OpenKickedOut(null, 8),
            "options" => () => OptionInGame.OpenOptionInGame(null),
            "language" => () => LanguageSelector.OpenLanguageSelector(null),
            _ => () => UniversalPopupBox.Open(Scene.Root, "Settings", OptionSettings2.Open, new() { ShowCloseButton = onlyButton is null }),
        };
        open();
        game.Seconds(1);

        game.Escape();
        game.Seconds(1);
        if (onlyButton is not null)
        {
            // The back key has already failed to close the window here, so a tap outside is tried
            // as the second way out.
            game.TapAt(Stage.Outside);
            game.Seconds(1);
            Assert.Equal(1, Stage.Count<EffectWinBase>());
            Assert.False(game.ShowsNode("Close"));
        }

        if (!string.IsNullOrEmpty(onlyButton))
        {
            game.Tap(onlyButton);
            game.Seconds(1);
        }

        Assert.Equal(onlyButton == "" ? 1 : 0, Stage.Count<EffectWinBase>());
    }

    [Fact]
    public void The_update_notice_holds_one_interstitial_ban_while_it_is_shown()
    {
        using var game = Stage.Start();
        var ads = AdMgr.GetInstance();
        // Compared with the value at the start, so that the check covers the ban of this window
        // alone.
        int before = ads.banInterstitialAdNum;
        GameOutdated.OpenGameOutdated(null, allowClose: true, "");
        game.Seconds(1);
        Assert.Equal(before + 1, ads.banInterstitialAdNum);

        game.Tap("Close");
        game.Seconds(1);
        Assert.Equal(before, ads.banInterstitialAdNum);
    }

    [Fact]
    public void The_kicked_out_notice_opens_once_with_the_reason_of_its_code()
    {
        using var game = Stage.Start();
        KickedOut.OpenKickedOut(null, 8);
        // The first notice is still open, so this call must neither add a window nor change the
        // reason shown for code 8.
        KickedOut.OpenKickedOut(null, 1);
        game.Seconds(1);
        Assert.Equal((true, false), (game.ShowsNode("admin"), game.ShowsNode("logging")));
    }
}
