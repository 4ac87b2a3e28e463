/*
 * Drives a headless game through taps and checks which button they reach or why they fail. xUnit
 * makes a new instance for each test case, so each has its own game, canvas and click list, and
 * Dispose ends that game. The helpers build full-screen sheets and labelled buttons, and a clicked
 * button adds its path to the click list, which the tests then compare.
 */
namespace Carrom.Hosts.Tests;

public sealed class DriverTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.StartEmpty();
    private readonly List<string> _clicks = [];
    private readonly Node _canvas = new Node("Canvas").Add<Canvas>().Node;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tap_goes_to_the_uncovered_one_of_two_namesakes_by_path_and_by_text()
    {
        AddButton("Close", Sheet("Page"));
        // The offset of 300 exceeds the button's height of 80, so what covers the Page button is
        // the Dialog sheet and not its namesake.
        AddButton("Close", Sheet("Dialog"), new Vector2(0, 300));

        _game.Tap("Close");
        _game.TapText("Close", times: 2);

        Assert.Equal(Enumerable.Repeat("/Canvas/Dialog/Close", 3), _clicks);
    }

    [Theory]
    [InlineData("covered", "covered by \"/Canvas/Scrim\"")]
    [InlineData("inactive", "\"/Canvas/Page\" is inactive")]
    [InlineData("away", "off the screen")]
    [InlineData("gone", "no such thing")]
    [InlineData("held", "overlay")]
    public void A_tap_that_no_player_could_make_fails_with_the_reason(string trouble, string reason)
    {
        var page = Sheet("Page");
        AddButton("Play", page);
        Action cause = trouble switch
        {
            "covered" => () => Sheet("Scrim"),
            "inactive" => () => page.Active = false,
            "away" => () => page.AnchoredPosition = Screen.Size,
            "gone" => page.Destroy,
            _ => _game.Loop.Hold,
        };
        cause();

        Assert.Contains(reason, Assert.Throws<DriverException>(() => _game.Tap("Page/Play")).Message);
        Assert.Throws<DriverException>(() => _game.TapText("Play"));
        Assert.Empty(_clicks);
    }

    [Theory]
    [InlineData(0, -3000)]
    [InlineData(3000, 0)]
    public void A_tap_scrolls_to_its_target(float x, float y)
    {
        var view = new Node("List", _canvas) { Size = new Vector2(400) };
        // Twice the offset is added to the view's size, so (0, -3000) gives content of 400 by 6400
        // in a view of 400 by 400.
        var content = new Node("Content", view) { Size = new Vector2(400) + (Vector2.Abs(new Vector2(x, y)) * 2) };
        var scroll = view.Add<ScrollView>();
        (scroll.Horizontal, scroll.Vertical) = (x != 0, y != 0);
        AddButton("Last", content, new Vector2(x, y));
        // Without this check the tap could succeed with no scrolling at all.
        Assert.False(_game.Shows("Last"));

        _game.TapText("Last");

        Assert.Single(_clicks);
        Assert.True(_game.Shows("Last"));
    }

    [Fact]
    public void A_logged_exception_fails_its_frame_unless_expected()
    {
        AddButton("Broken", _canvas).OnClick.Add(() => throw new InvalidOperationException("bug"));

        Assert.Equal("bug", _game.ExpectException<InvalidOperationException>(() => _game.Tap("Broken")).Message);
        Assert.Throws<DriverException>(() => _game.Tap("Broken"));
        // An expected exception that does not come is a failure too.
        Assert.Throws<DriverException>(() => _game.ExpectException<InvalidOperationException>(() => _game.Frames()));
    }

    [Fact]
    public void A_wait_in_vain_says_what_is_on_the_screen()
    {
        AddButton("Retry", Sheet("Dialog"), new Vector2(0, 300));

        // The message must quote the condition's source text, so renaming the click list means
        // changing the string below as well.
        string message = Assert.Throws<DriverException>(() => _game.WaitUntil(() => _clicks.Count > 0)).Message;

        Assert.All(["_clicks.Count > 0", "Canvas/Dialog", "\"Retry\""], part => Assert.Contains(part, message));
    }

    private Node Sheet(string name) => new Node(name, _canvas) { Size = Screen.Size }.Add<HitArea>().Node;

    private Button AddButton(string name, Node parent, Vector2 at = default)
    {
        var button = new Node(name, parent) { Size = new Vector2(200, 80), AnchoredPosition = at }.Add<Button>();
        button.OnClick.Add(() => _clicks.Add(button.Node.Path));
        // The label repeats the node's name, so Tap and TapText find the button by the same word.
        new Node("Text", button.Node) { Size = button.Node.Size }.Add<Label>().Text = name;
        return button;
    }
}
