/*
 * Tests the waiting overlay, which is shown and hidden by posted events and not by direct calls.
 * Times are counted from the show event.
 */
namespace Carrom.Game.Tests.Core;

public sealed class WaitingTests
{
    private const string Overlay = "Waiting/Canvas";

    [Fact]
    public void It_stays_its_least_time_and_a_new_show_does_not_cancel_the_hide()
    {
        using var game = Stage.Start();
        E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(
            new NotifyWaitingShowEventArgs { DurationAtLeast = 1.5f, ShowCloseButton = true, ShowCloseButtonDelay = 1 });
        game.Seconds(0.4f);
        // Hidden at 0.4 s, the overlay stays until 1.5 s, so it is still there at 1.4 s, but
        // without the close button due at 1 s. The new show at 1.4 s does not keep it past 1.6 s.
        E_NOTIFY_WAITING_HIDDEN.Post();
        game.Seconds(1);
        Assert.Equal((true, false), (game.ShowsNode(Overlay), game.ShowsNode("ButtonClose")));

        E_NOTIFY_WAITING_SHOW.Post();
        game.Seconds(0.2f);
        Assert.False(game.ShowsNode(Overlay));
    }

    [Fact]
    public void The_close_button_comes_after_its_delay_and_gives_the_wait_up()
    {
        using var game = Stage.Start();
        int givenUp = 0;
        E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(
            new NotifyWaitingShowEventArgs { ShowCloseButton = true, ShowCloseButtonDelay = 1, OnCloseAction = () => givenUp++ });
        game.Seconds(0.9f);
        Assert.False(game.ShowsNode("ButtonClose"));

        // The second tap must not run the action again.
        game.Tap("ButtonClose", times: 2);
        Assert.Equal((1, false), (givenUp, game.ShowsNode(Overlay)));
    }
}
