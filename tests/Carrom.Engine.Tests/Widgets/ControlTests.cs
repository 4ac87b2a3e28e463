/*
 * Checks dimming, toggle groups, sliders and drop-downs by acting as a player would. Each test
 * builds its controls from boxes on a WidgetRig, taps or drags at points measured from the centre
 * of the canvas, and compares the values and events that result. Where boxes overlap, the one
 * added later lies in front.
 */
namespace Carrom.Engine.Tests;

public sealed class ControlTests
{
    [Theory]
    [InlineData(true, true, true, 1f)]
    [InlineData(false, true, true, 0.6f)]
    [InlineData(false, false, true, 1f)]
    [InlineData(false, true, false, 1f)]
    public void A_control_dims_what_it_holds_unless_told_not_to(bool interactable, bool feedback, bool dims, float brightness)
    {
        using var rig = new WidgetRig();
        var button = rig.Box(100, 100).Add<Button>();
        (button.Interactable, button.Feedback, button.Dims) = (interactable, feedback, dims);
        rig.Box(50, 50, button.Node).Add<Image>();

        // The image is the last thing drawn, so the last entry shows the brightness passed down
        // from the button.
        Assert.Equal(brightness, DrawList.Current.Collect()[^1].Brightness);
    }

    [Theory]
    [InlineData(false, "0 True, 0 False, 1 True")]
    [InlineData(true, "0 True, 0 False, 1 True, 1 False")]
    public void A_group_keeps_one_toggle_on_and_tells_of_changes_from_code_too(bool allowSwitchOff, string expected)
    {
        using var rig = new WidgetRig();
        var group = rig.Box(0, 0).Add<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        // The first toggle joins the group by being its child, and the second, which lies outside,
        // by having Group set.
        Toggle[] toggles = [rig.Box(100, 100, group.Node).Add<Toggle>(), rig.Box(100, 100).Add<Toggle>()];
        toggles[1].Group = group;
        toggles[1].WhenOn = rig.Box(10, 10, toggles[1].Node);
        var log = new List<string>();
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.OnValueChanged.Add(isOn => log.Add($"{index} {isOn}"));
        }

        toggles[0].IsOn = true;
        // Both toggles lie under the tap, and the second is in front. Turning it on turns the
        // first off, which is told before "1 True". The next tap turns it off only if the group
        // allows that.
        rig.Tap();
        rig.Tap();

        Assert.Equal(expected, string.Join(", ", log));
        Assert.Equal(allowSwitchOff ? null : toggles[1], group.Current);
        Assert.Equal(!allowSwitchOff, toggles[1].WhenOn!.Active);
    }

    /// <summary>
    /// The handle is 60 wide, so a press at 20 grabs it without moving it. Dragging on to 120 adds
    /// 100 / 400 = 0.25. A press at -100 misses the handle and jumps to (-100 + 200) / 400 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, 20f, 20f, 0.5f)]
    [InlineData(false, 20f, 120f, 0.75f)]
    [InlineData(false, -100f, -100f, 0.25f)]
    [InlineData(false, 0f, 900f, 1f)]
    [InlineData(true, 20f, 120f, 0.25f)]
    public void A_slider_jumps_to_a_press_on_its_track_and_follows_a_grabbed_handle(bool reversed, float from, float to, float expected)
    {
        using var rig = new WidgetRig();
        var slider = rig.Box(400, 60).Add<Slider>();
        (slider.Handle, slider.Reversed) = (rig.Box(60, 60, slider.Node), reversed);
        float heard = -1f;
        slider.OnValueChanged.Add(value => heard = value);
        slider.Value = 0.5f;

        rig.Press(from);
        rig.Release(to);

        Assert.Equal(expected, heard, 3);
        // The handle's centre travels the full 400, so 0.75 puts it at 100; reversed, 0.25 does.
        Assert.Equal((expected - 0.5f) * (reversed ? -400f : 400f), slider.Handle.LocalPosition.X, 2);
    }

    [Fact]
    public void A_drop_down_opens_above_later_controls_and_closes_on_a_choice_or_a_press_beside_it()
    {
        using var rig = new WidgetRig();
        var node = rig.Box(200, 50);
        var list = rig.Box(200, 150, node);
        list.LocalPosition = new Vector2(0f, -100f);
        list.Add<ColumnLayout>();
        // Inactive while its parts are set, so that the drop-down becomes active with its list,
        // caption and item in place.
        node.Active = false;
        var dropdown = node.Add<Dropdown>();
        (dropdown.List, dropdown.Caption, dropdown.Item) = (list, rig.Box(0, 0, node), rig.Box(200, 50, list).Add<Button>());
        node.Active = true;
        dropdown.SetOptions(3, (item, index) => item.Tag = $"flag{index}");
        var below = rig.Box(700, 100).Add<Toggle>();
        below.Node.LocalPosition = new Vector2(0f, -150f);

        rig.Tap();
        // The list covers y from -25 to -175 in rows of 50, so -150 is the third option, index 2.
        // The toggle added later lies there too and must not get the tap.
        rig.Tap(0, -150);
        Assert.Equal((2, "flag2", false), (dropdown.Value, dropdown.Caption.Tag, dropdown.IsOpen));
        rig.Tap();
        // Beside the list but on the toggle: this press only closes the list, and the toggle stays
        // off.
        rig.Tap(300, -150);
        Assert.Equal((2, false, false), (dropdown.Value, list.Active, below.IsOn));
    }
}
