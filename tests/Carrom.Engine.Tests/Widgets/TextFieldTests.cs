/*
 * Types, composes and presses keys in a text field and checks its text, its caret and which keys
 * are left for the game. Field builds the widget on a WidgetRig; a tap or Select must start the
 * editing before typed text or keys can reach it.
 */
namespace Carrom.Engine.Tests;

public sealed class TextFieldTests
{
    /// <summary>
    /// Backspace takes a single code point, so "कि" loses only its vowel sign, while Left and
    /// Delete treat both as one character. The emoji takes two UTF-16 units: after "abcde" it would
    /// make 7, over the limit of 6, so it is dropped whole. A line break turns into one space.
    /// </summary>
    [Theory]
    [InlineData("abc", "Left Backspace", "ac")]
    [InlineData("abc", "Home Backspace Delete End Delete", "bc")]
    [InlineData("कि", "Backspace", "क")]
    [InlineData("किa", "Left Left Delete", "a")]
    [InlineData("a😀", "Backspace", "a")]
    [InlineData("abcde😀", "", "abcde")]
    [InlineData("a\r\nb\t", "", "a b")]
    public void Editing_never_splits_a_character_or_passes_the_limit(string typed, string keys, string expected)
    {
        using var rig = new WidgetRig();
        var field = Field(rig);
        field.MaxLength = 6;
        rig.Tap();

        rig.Type(typed);
        foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            rig.Hit(Enum.Parse<Key>(key));
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Keys_reach_the_game_only_while_nothing_is_edited()
    {
        using var rig = new WidgetRig();
        var field = Field(rig);
        field.Select();

        rig.Hit(Key.S);
        Assert.False(Keyboard.Shaken);
        rig.Input.ComposeText("नम");
        rig.Hit(Key.Escape);
        rig.Hit(Key.Space);
        Assert.False(Keyboard.WentDown(Key.Space));
        // The first Escape met a composition, so editing goes on. Composed text shows in the label
        // but is not yet part of Text; typing then replaces it.
        Assert.Equal((true, "", "नम"), (rig.Input.WantsTextInput, field.Text, field.Label.Text));
        rig.Type("नमस्ते");

        // Escape ends the editing; neither its repeat nor its release is the back key.
        rig.Input.PressKey(Key.Escape);
        rig.Hit(Key.Escape);
        Assert.Equal((false, false, "नमस्ते"), (rig.Input.WantsTextInput, Keyboard.BackReleased, field.Text));

        rig.Input.PressKey(Key.Escape);
        // Escape is still held here, and the back key counts on release only, so S gets through
        // without a BackReleased.
        rig.Hit(Key.S);
        Assert.True(Keyboard.Shaken && !Keyboard.BackReleased);
        rig.Hit(Key.Escape);
        Assert.True(Keyboard.BackReleased);
    }

    [Fact]
    public void Editing_ends_before_the_confirming_click_and_keeps_what_was_being_composed()
    {
        using var rig = new WidgetRig();
        var field = Field(rig);
        var confirm = rig.Box(100, 100).Add<Button>();
        confirm.Node.LocalPosition = new Vector2(0f, -200f);
        var log = new List<string>();
        field.OnEndEdit.Add(log.Add);
        confirm.OnClick.Add(() => log.Add("click"));

        rig.Tap();
        rig.Type("Ra");
        rig.Input.ComposeText("vi");
        // Press and release fall in one frame, so the field must commit "vi" and report its end
        // before the button handles the same tap.
        rig.Tap(0, -200);

        Assert.Equal(["Ravi", "click"], log);
    }

    [Fact]
    public void The_caret_stays_in_view_of_a_text_that_overflows()
    {
        using var rig = new WidgetRig();
        var field = Field(rig);
        var caret = field.Label.Node.Find("Caret");
        rig.Tap();

        rig.Type(new string('w', 60));
        // The field is 300 wide, so its edges lie at -150 and 150, and the caret must stay within
        // 20 of the one it was moved to.
        Assert.InRange(field.Node.ToLocal(caret.Position).X, 130f, 150f);
        rig.Hit(Key.Home);
        Assert.InRange(field.Node.ToLocal(caret.Position).X, -150f, -130f);
    }

    private static TextField Field(WidgetRig rig)
    {
        var node = rig.Box(300, 60);
        // The label is built first because the field needs one to show its text.
        rig.Box(300, 60, node, "Text").Add<Label>();
        return node.Add<TextField>();
    }
}
