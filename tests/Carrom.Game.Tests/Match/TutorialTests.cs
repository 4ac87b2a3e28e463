/*
 * Walks through the tutorial as a player would: place the striker with the slider, pull it back,
 * miss or pot the piece, then leave through the end dialog or the skip button. The tests advance
 * by waiting for the text or node of the next step, since a gesture made too early would meet the
 * wrong step. Progress is held in a saved preference, which also decides whether a visit counts as
 * the first and ends with a gift.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;

namespace Carrom.Game.Tests.Match;

public sealed class TutorialTests
{
    private const string Handle = "MySlider/Handle Slide Area/Handle";

    /// <summary>
    /// A missing preference reads as 0, so a new player counts as not done.
    /// </summary>
    private static bool IsDone => Preferences.GetInt("UserTutorialDone", 0) == 1;

    [Fact]
    public void A_new_player_fumbles_misses_pots_the_piece_and_sees_the_gift()
    {
        using var game = HeadlessGame.Start();
        var board = game.WaitForTutorial();
        var coins = UserAssetMgr.GetInstance().CoinNum;
        Assert.True(game.Shows("Drag the striker to any position"));
        Assert.False(board.strikerShoter.shotingPhase);

        game.Drag(Handle, new Vector2(120f, 0f));
        game.WaitForText("Drag the striker down");
        // This pull is too weak to fire, so the same instruction must still be shown after the
        // second that follows.
        game.Flick(new Vector2(0f, 0.5f));
        game.Seconds(1);
        Assert.True(game.Shows("Drag the striker down"));

        // Aimed at a corner instead of the piece: the shot fires but misses, and the tutorial sets
        // up another try without being marked done.
        game.Flick((board.pockets[0].Node.Position - board.strikerPuck.Node.Position).Normalized() * 1.7f);
        game.WaitForText("Aim and let go");
        game.WaitUntil(() => game.ShowsNode("TmpPuck"));
        game.WaitForStriker();
        Assert.False(IsDone);

        game.Flick(game.TutorialShot());
        Assert.Equal(5, game.WaitFor<CongratulationsBehaviour>().CurrList?.Count);
        game.WaitFor<TutorialEndDialog>();
        Assert.True(IsDone);
        // At this point the gift has been shown but has not changed the balance.
        Assert.Equal(coins, UserAssetMgr.GetInstance().CoinNum);
        Assert.True(AdMgr.GetInstance().BannerAdBanned());

        // Escape must not close the end dialog; the play button has to be there for the next tap.
        game.Escape();
        game.Tap("ButtonPlay");
        game.WaitForScene("MainScene");
        // The ban on banners is counted, so leaving has to take back what the tutorial added.
        Assert.Equal(0, AdMgr.GetInstance().banBannerAdNum);
    }

    /// <summary>
    /// The slides cover both far ends and a place near the middle, where the suggested shot has to
    /// pot the piece each time.
    /// </summary>
    [Theory]
    [InlineData(-187f)]
    [InlineData(20f)]
    [InlineData(187f)]
    public void The_dotted_line_pots_from_anywhere_and_a_second_visit_has_no_gift(float slide)
    {
        using var game = HeadlessGame.StartEmpty(new() { Preferences = { ["UserTutorialDone"] = 1 } });
        ToScene.ToTutorialScene();
        game.WaitForTutorial();
        Assert.False(game.ShowsNode("ProgressBar") || game.ShowsNode("TutorialBox"));
        game.Drag(Handle, new Vector2(slide, 0f));

        // The restart after this cancelled pull falls due while the shot is running.
        game.Flick(new Vector2(0f, 0.5f));
        game.Flick(game.TutorialShot());
        // Waits for either ending, so an unwanted gift fails the assertion below instead of
        // running out the wait.
        game.WaitUntil(() => Scene.TryGet<TutorialEndDialog>() is not null || CongratulationsBehaviour.isOpened);

        Assert.False(CongratulationsBehaviour.isOpened);
    }

    [Fact]
    public void A_pocketed_striker_comes_back_whole_for_another_try()
    {
        using var game = HeadlessGame.Start();
        var board = game.WaitForTutorial();
        game.Drag(Handle, new Vector2(187f, 0f));
        var picture = Scene.Find("MyStriker");

        game.Flick((board.pockets[3].Node.Position - board.strikerPuck.Node.Position).Normalized());
        // The picture shrinks as the striker drops, which proves that it was pocketed before its
        // restored size is checked.
        game.WaitUntil(() => picture.Scale.X < 0.9f);
        game.WaitForStriker();
        Assert.Equal(Vector2.One, picture.Scale);

        game.Flick(game.TutorialShot());
        game.WaitUntil(() => IsDone);
    }

    [Fact]
    public void A_slider_that_is_held_for_long_is_taken_at_the_middle()
    {
        using var game = HeadlessGame.Start();
        var board = game.WaitForTutorial();
        // Taken before the press, while the handle still rests in the middle, because the handle
        // moves with the pointer.
        var middle = HeadlessGame.PointOf(Scene.Find(Handle));
        game.Press(Handle);
        game.MoveTo(middle + new Vector2(100f, 0f));
        game.WaitUntil(() => game.ShowsNode("Step2"));
        Assert.False(board.strikerShoter.shotingPhase);

        // The pointer is not released in this test: returning to the middle alone has to complete
        // the step.
        game.MoveTo(middle);
        game.WaitForText("Drag the striker down");

        Assert.True(board.strikerShoter.shotingPhase && game.ShowsNode("HoleTarget") && !game.ShowsNode("Step2"));
    }

    [Fact]
    public void Skip_marks_the_tutorial_done_before_the_answer()
    {
        using var game = HeadlessGame.Start();
        game.WaitForTutorial();

        game.Tap("ButtonSkip");
        game.Tap("ButtonNo");
        game.Seconds(1);
        // Answering No keeps the player in the tutorial, yet the preference is already set by the
        // tap on Skip.
        Assert.Equal((true, "TutorialScene"), (IsDone, Scene.Name));

        game.Tap("ButtonSkip");
        game.Tap("ButtonYes");
        game.WaitForScene("MainScene");
    }
}
