/*
 * Exercises the event centre and the main-thread dispatcher inside an empty headless game. Each
 * test registers listeners or queues actions, posts or runs frames, then compares the strings
 * gathered in one list, so both the calls made and their order are checked. The game must be
 * started before the bus or dispatcher is used, and queued work is heard only once frames run.
 */
namespace Carrom.Game.Tests.Core;

public sealed class EventBusTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this list starts empty every time.
    /// </summary>
    private readonly List<string> _heard = [];

    private static ZariEventCenter Bus => ZariEventCenter.GetInstance();

    /// <summary>
    /// The first post still reaches Second, which First has just removed, and skips the two
    /// listeners just added. The second post calls First, then the throwing listener, whose
    /// exception reaches the poster and keeps "behind the failure" from being heard.
    /// </summary>
    [Fact]
    public void A_post_calls_the_listeners_it_began_with_until_one_fails()
    {
        using var game = HeadlessGame.StartEmpty();
        Bus.AddListener(E_NOTIFY_WAITING_SHOW, First);
        Bus.AddListener(E_NOTIFY_WAITING_SHOW, Second);

        E_NOTIFY_WAITING_SHOW.Post();
        Assert.Throws<TimeoutException>(() => E_NOTIFY_WAITING_SHOW.Post());

        Assert.Equal(["first", "second", "first"], _heard);

        void First()
        {
            _heard.Add("first");
            Bus.RemoveListener(E_NOTIFY_WAITING_SHOW, Second);
            Bus.AddListener(E_NOTIFY_WAITING_SHOW, () => throw new TimeoutException());
            Bus.AddListener(E_NOTIFY_WAITING_SHOW, () => _heard.Add("behind the failure"));
        }

        void Second() => _heard.Add("second");
    }

    [Fact]
    public void Signatures_must_match_exactly_while_anybody_listens()
    {
        using var game = HeadlessGame.StartEmpty();
        var handle = Bus.Listen(E_NOTIFY_TIP, HearTip);

        // The literal 2 is an int, and it is not widened to the float that HearTip takes.
        Assert.StartsWith("事件E_NOTIFY_TIP包含", Assert.Throws<InvalidOperationException>(() => E_NOTIFY_TIP.Post("tip", 2)).Message);
        Assert.Throws<InvalidOperationException>(() => Bus.AddListener(E_NOTIFY_TIP, (string _, int _) => { }));
        Assert.Throws<InvalidOperationException>(() => Bus.RemoveListener(E_NOTIFY_TIP, () => { }));

        Bus.RemoveListener<string, float>(E_NOTIFY_TIP, HearTip);
        // The listener is already gone here, so this also shows that a second removal through the
        // handle does not throw.
        handle.RemoveListener();
        // With no listener left, the event accepts a different signature.
        Bus.AddListener(E_NOTIFY_TIP, (string text, int _) => _heard.Add(text));
        E_NOTIFY_TIP.Post("accepted", 2);
        Assert.Equal(["accepted"], _heard);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Listening_ends_with_the_owner_even_if_it_was_never_active(bool isComponent, bool isActive)
    {
        using var game = HeadlessGame.StartEmpty();
        var node = new Node("Screen") { Active = isActive };
        ILifetime owner = isComponent ? node.Add<Canvas>() : node;
        owner.Listen(E_NOTIFY_TIP, HearTip);

        E_NOTIFY_TIP.Post("alive", 1f);
        node.Destroy();
        game.Frames();
        // Listening through an owner already destroyed must register nothing, or "gone" would be
        // heard.
        owner.Listen(E_NOTIFY_TIP, HearTip);
        E_NOTIFY_TIP.Post("gone", 1f);

        Assert.Equal(["alive"], _heard);
    }

    [Fact]
    public void A_post_queued_on_another_thread_finds_its_listeners_when_it_runs()
    {
        using var game = HeadlessGame.StartEmpty();
        var worker = new Thread(() => E_NOTIFY_TIP.PostAsync("queued", 1f));
        worker.Start();
        // Joining ensures the post is queued before the listener exists, so hearing it proves that
        // listeners are looked up at delivery.
        worker.Join();
        Scene.Root.Listen(E_NOTIFY_TIP, HearTip);

        game.Frames();

        Assert.Equal(["queued"], _heard);
    }

    [Fact]
    public void Actions_behind_a_failing_one_wait_for_their_queues_next_turn()
    {
        using var game = HeadlessGame.StartEmpty();
        var dispatcher = MainThreadCall.instance;
        dispatcher.AddCall(() => throw new TimeoutException());
        dispatcher.SafeCallback(_heard.Add, "stranded");
        game.ExpectException<TimeoutException>(() => game.Frames(3));

        // This call is queued after "stranded", and the action it queues in turn must still land
        // behind that one.
        dispatcher.AddCall(() => dispatcher.SafeCallback(_heard.Add, "nested"));
        game.Frames();
        Assert.Empty(_heard);

        game.Frames();
        Assert.Equal(["stranded", "nested"], _heard);
    }

    private void HearTip(string text, float seconds) => _heard.Add(text);
}
