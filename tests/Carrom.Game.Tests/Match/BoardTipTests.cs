/*
 * Checks what a local board tells the player: banners, flying pieces, the shine on playable
 * pieces, chat bubbles and the idle guide. Every test opens its board in an empty headless game,
 * without the lobby, and calls the board's parts directly or posts an event to them. Game time
 * then advances by seconds, frames or a condition, and the scene is read for what is visible.
 * StartGuide prepares the guide for the two tests that need it.
 */
using Carrom.Game.Match;
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Match;

public sealed class BoardTipTests
{
    /// <summary>
    /// One second falls within the first banner's 1.5 seconds, 1.8 seconds just after them, when
    /// its closing may still be under way.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.8f)]
    public void A_banner_that_is_shown_again_stays_its_full_time(float after)
    {
        using var game = HeadlessGame.StartEmpty();
        var foul = game.OpenLocalBoard().foulTip;
        foul.ShowTip("first", 1.5f);
        game.Seconds(after);

        foul.ShowTip("second", 1.5f);
        // The second banner must last its own 1.5 seconds. After a wait of 1 second, a timer left
        // from the first would hide it 0.5 seconds in, long before this check at 1.6; by 2.1 it
        // must be gone.
        game.Seconds(1.6f);
        Assert.True(game.Shows("second"));
        game.Seconds(0.5f);
        Assert.False(foul.Node.Active);
    }

    [Fact]
    public void The_general_banner_answers_the_bus_and_fits_its_text()
    {
        using var game = HeadlessGame.StartEmpty();
        var banner = game.OpenLocalBoard().adaptabilityTip.Node;

        E_NOTIFY_TIP.Post("Hello", 1f);
        // Gives the layout time to fit the banner to the text, with 20 units added in width and in
        // height.
        game.Frames(2);
        Assert.Equal(banner.Find("Text").Size + new Vector2(20f), banner.Size);
        game.Seconds(1);
        Assert.False(banner.Active);
    }

    // Freestyle is won on points, so its players must not be told to clear their colour.
    [Theory]
    [InlineData(PlayMode.ClassicalCarromMode, true)]
    [InlineData(PlayMode.DiscPoolMode, true)]
    [InlineData(PlayMode.FreeStyleCarromMode, false)]
    public void The_opening_banner_tells_to_pot_every_piece_only_where_that_wins(PlayMode mode, bool told)
    {
        using var game = HeadlessGame.StartEmpty();
        var banner = game.OpenLocalBoard(mode).adaptabilityTip.Node;

        // A hidden banner and one with another text both count as not told.
        Assert.Equal(told, banner.Active && game.Shows("Pot all your pieces to win"));
    }

    [Fact]
    public void A_penalty_piece_leaves_the_seat_that_fouled_even_after_the_turn_has_passed()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard(PlayMode.FreeStyleCarromMode);
        var flights = board.flyPuckManager;
        // Piece 31 is pocketed in this shot and piece 11 is taken back as a penalty from my seat.
        // The turn passes before the flights start, so a flight that asked whose turn it is would
        // leave from the opponent.
        flights.StrikerHit();
        flights.PuckInHoleThenCache(board.pucksOnBoard[31], board.pockets[0], Vector2.One);
        flights.TakeFlyPucks([11], board.me.ChairNo);
        board.SwitchStriker(board.opponent.ChairNo);

        game.WaitUntil(() => board.Node.AllInChildren<FlyPuck>().Count() == 2);

        // The penalty flight is the last of the two, and must be caught within one unit of its
        // starting place.
        Assert.True(Vector2.Distance(board.me.ColorPuckPosition, board.Node.AllInChildren<FlyPuck>().Last().Node.Position) < 1f);
    }

    [Fact]
    public void A_returned_piece_shows_even_if_the_next_shot_cuts_its_flight_off()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var (flights, piece) = (board.flyPuckManager, board.pucksOnBoard[11]);
        flights.PuckInHoleThenCache(piece, board.pockets[0], Vector2.One);
        piece.ReturnPuck(LocalPlayBoard.diff, whenInit: false);
        flights.TakeFlyPucks([piece.id], board.me.ChairNo);

        // The next shot ends the flight before it lands, so the landing cannot be what makes the
        // piece visible again.
        flights.StrikerHit();

        Assert.True(piece.mirror.IsActiveInScene && !game.ShowsNode("FlyPuck"));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.71f)]
    public void The_shine_crosses_the_board_from_the_left(int pocket, float seconds)
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        // The time is taken before the animation starts, so that the measured span includes its
        // whole delay.
        var (queen, start) = (board.redPuck, Clock.Time);
        // The queen is laid on a pocket to time the shine's arrival there: 1 second for pocket 0
        // and 0.71 seconds more for pocket 1, each within 0.05.
        queen.Node.Position = board.pocketPositions[pocket].Position;
        board.ShowPuckLightAnimation();

        game.WaitUntil(() => queen.Node.Find("Light/Shine").Active);

        Assert.Equal(seconds, Clock.Time - start, 0.05f);
    }

    /// <summary>
    /// Piece 2 is the queen and 19 the last other piece. While nobody holds the queen only she
    /// shines; once the opponent has her flag, Holed or Coverd, 19 shines too and comes first. Disc
    /// pool has no queen to wait for.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.ClassicalCarromMode, UserPlayer.QueenFlag.None, new[] { 2 })]
    [InlineData(PlayMode.ClassicalCarromMode, UserPlayer.QueenFlag.Holed, new[] { 19, 2 })]
    [InlineData(PlayMode.FreeStyleCarromMode, UserPlayer.QueenFlag.None, new[] { 2 })]
    [InlineData(PlayMode.FreeStyleCarromMode, UserPlayer.QueenFlag.Coverd, new[] { 19, 2 })]
    [InlineData(PlayMode.DiscPoolMode, UserPlayer.QueenFlag.None, new[] { 19 })]
    public void The_last_piece_waits_for_the_queen_while_nobody_holds_her(PlayMode mode, UserPlayer.QueenFlag opponentsQueen, int[] shining)
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard(mode);
        foreach (var puck in board.pucksOnBoardInUse.Values.Where(puck => puck.id != 19 && puck != board.redPuck))
        {
            // An inactive node counts as a piece no longer to be played, which leaves 19 and the
            // queen.
            puck.Node.Active = false;
        }

        board.opponent.Tally.queenFlag = opponentsQueen;

        Assert.Equal(shining, board.PucksToPlay().Select(puck => puck.id));
    }

    /// <summary>
    /// The third value counts the different pictures of the emoji's animation. "[#hello#]" is no
    /// known emoji and appears as text; flag 0 shows nothing and does not call back.
    /// </summary>
    [Theory]
    [InlineData(1, "[#sleep#]", 4, false)]
    [InlineData(2, "[#grin#]", 2, false)]
    [InlineData(1, "[#hello#]", 0, true)]
    [InlineData(0, "[#grin#]", 0, false)]
    public void A_chat_bubble_shows_an_emoji_or_its_text(int flag, string content, int frames, bool asText)
    {
        using var game = HeadlessGame.StartEmpty();
        var bubble = Dialogs.Open<ChatTip>(ABPathConst.AB_GAMEBOARD, nameof(ChatTip), game.OpenLocalBoard().Node.Find("Canvas"));
        var (seen, ended) = (new HashSet<Sprite?>(), false);

        bubble.ShowContent(flag, content, () => ended = true);
        // Looks ten times a second for 3.2 seconds, long enough for the bubble to end. The set
        // drops repeated pictures, and the empty one is left out of the count.
        for (var tenth = 0; tenth < 32; tenth++)
        {
            game.Seconds(0.1f);
            seen.Add(bubble.Node.Find<Image>("Emoji").Sprite);
        }

        Assert.Equal((frames, asText, flag != 0), (seen.OfType<Sprite>().Count(), game.Shows(content), ended));
    }

    [Fact]
    public void The_guide_shows_the_slider_then_the_pull_and_never_shoots()
    {
        using var game = HeadlessGame.StartEmpty();
        var (board, guide) = StartGuide(game);

        // After five seconds the slider still reads its middle; only then is the striker awaited
        // at the far end of its baseline.
        game.Seconds(5);
        Assert.Equal(0.5f, board.mySliderBar.slider.Value, 0.001f);
        game.WaitUntil(() => board.strikerPuck.BaselineFraction > 0.99f);
        // A tap on the middle of the board must put the finger away.
        game.TapAt(Screen.FromWorld(Vector2.Zero));
        Assert.False(game.ShowsNode("Finger"));

        // Tells the guide that the slider was let go, which leads on to the pull with its power
        // display.
        guide.MySliderPointerUp();
        game.WaitUntil(() => game.ShowsNode("Shooter/Power"));
        // The guide ends its pull by itself. Half a second later nothing may be moving, or the
        // demonstration would have taken the player's shot.
        game.WaitUntil(() => !board.strikerShoter.strikerDraging);
        game.Seconds(0.5f);
        Assert.False(board.IsAnythingMoving());
    }

    [Fact]
    public void A_closed_game_connection_puts_the_guide_away()
    {
        using var game = HeadlessGame.StartEmpty();
        // StartGuide does not register the guide for events, so this test does; without it the
        // closing would not reach the guide.
        StartGuide(game).Guide.RegisterEventListener();
        game.WaitUntil(() => game.ShowsNode("Finger"));

        // No frame runs before the check, so the finger must vanish while the event is being
        // posted.
        E_NETWORK_GAME_CLOSE.Post(ZqTcpClient.ECloseCode.Abnormal, false);

        Assert.False(game.ShowsNode("Finger"));
    }

    /// <summary>A local board on the player's turn, with its idle guide switched on, which nothing in the game does.</summary>
    private static (PlayBoard Board, GameGuide Guide) StartGuide(HeadlessGame game)
    {
        var board = game.OpenLocalBoard();
        var guide = board.Node.GetInChildren<GameGuide>();
        // The turn's time is reset before the guide is told that the turn is the player's.
        board.me.ResetTimeProgress();
        guide.Node.Active = true;
        guide.SetMyTurn(true);
        return (board, guide);
    }
}
