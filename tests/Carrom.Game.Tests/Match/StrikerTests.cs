/*
 * Covers the striker from the pull of the pointer to the resting pieces, along with its aids:
 * arrow, dots, aim line, halo and mirrored view. The tests open a local two-player board without
 * the lobby, place pieces directly where a case needs it, and act through the pointer or the
 * board's own components. Positions in the physics use fixed-point numbers and are compared
 * exactly, while pictures are floats and mostly get a tolerance. Layout gives the snapshot by
 * which a board is compared with a separate CarromTable.
 */
using Carrom.Game.Match;
using Carrom.Game.Physics;

namespace Carrom.Game.Tests.Match;

public sealed class StrikerTests
{
    [Fact]
    public void ShotsByPointerEndExactlyWhereTheTableSays()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        // A second simulation with the same physics settings and shift. It gets the same start and
        // the same shot as the board, so any difference in the results comes from the way the
        // board runs its physics.
        var table = new CarromTable(FPConfig.GetInstance().fixPhysicsConfig, LocalPlayBoard.diff);
        Assert.Equal(BoardGeometry.ShotPoints(table.Shift), board.fixedShotPoints);
        Assert.Equal(BoardGeometry.PocketCentres(BoardGeometry.HoleRadius, table.Shift), board.pockets.Select(p => p.tFRigidbody.Position));

        foreach (float x in new[] { 0.6f, -2f, 1.3f, 2.6f, -0.4f })
        {
            game.PlaceStriker(x);
            // Start and layout are copied before the flick, because the shot moves both.
            var from = board.strikerPuck.TFBodyPosition;
            table.Place(Layout(board));
            // The turn may pass after a shot, so the sign sends the striker into the board from
            // whichever baseline is in use.
            game.Flick(new Vector2(-x / 2f, board.IsMyTurn ? 3f : -3f));
            game.WaitForRest();
            table.Shoot(from, (FixVector2)board.strikerShoter.targetdir);
            table.RunToRest();

            // The pulls are at least 3 long, so this also shows that the shot is capped at 2.5.
            Assert.Equal(2.5f, board.strikerShoter.targetdir.Length(), 0.001f);
            // Exact equality is intended: one differing step in the fixed-point simulation must
            // fail the test.
            Assert.Equal(table.Layout(), Layout(board));
            Assert.Equal(table.Striker.Position, board.strikerPuck.TFBodyPosition);
        }
    }

    /// <summary>
    /// The limit lies at 0.8. A pull of 0.75 fails alone but fires with a bonus of 0.2, and a
    /// cancelled drag does not fire even at 2.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0f, false, false)]
    [InlineData(0.85f, 0f, false, true)]
    [InlineData(0.75f, 0.2f, false, true)]
    [InlineData(2f, 0f, true, false)]
    public void OnlyAStrongEnoughPullThatIsLetGoFires(float pull, float powerBonus, bool cutShort, bool fires)
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        board.strikerShoter.EnableShoter(powerBonus);

        game.PullStriker(new Vector2(0f, pull));
        // The arrow follows the bare pull without the bonus, so in the third row it is hidden
        // although the shot will fire. The slider is locked during a pull of any strength.
        Assert.Equal((pull > 0.8f, false), (Scene.Find("Shooter/Arrow").Active, board.mySliderBar.slider.Interactable));
        if (cutShort)
        {
            // Ends the drag by hand at the current pointer position, since a normal release could
            // not carry the cancelled flag.
            var end = Screen.FromWorld(Pointer.WorldPosition);
            ((IDragHandler)board.strikerShoter).OnDragEnd(new PointerEvent(end, default, end) { IsCancelled = true });
        }
        else
        {
            game.Release();
        }

        game.Frames(2);
        // A pull that does not fire must unlock the slider again, or the player could no longer
        // place the striker.
        Assert.Equal((fires, !fires), (board.strikerPuck.IsMoving, board.mySliderBar.slider.Interactable));
        Assert.False(Scene.Find("Shooter/Arrow").Active);
    }

    /// <summary>
    /// A piece in the middle leaves both sides equally far, and the right one is taken at 0.63. A
    /// piece at 0.2 makes the left side nearer, at -0.42. Seven pieces 0.8 apart leave no gap wide
    /// enough, so the striker keeps its x and moves 0.7 into the board.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, 0.63f, 0f)]
    [InlineData(new[] { 0.2f }, -0.42f, 0f)]
    [InlineData(new[] { -2.4f, -1.6f, -0.8f, 0f, 0.8f, 1.6f, 2.4f }, 0f, 0.7f)]
    public void AStrikerOnAPieceTakesTheNearestFreePlace(float[] piecesOnBaseline, float x, float inwards)
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var striker = board.strikerPuck;
        // Read before the striker is put back, as it may leave this line.
        var baseline = striker.TFBodyPosition.Y;
        board.ResetForContinue();
        board.PlacePucks(piecesOnBaseline.Select((at, index) => KeyValuePair.Create(11 + index, new FixVector2((Fix)at, baseline))));

        striker.ReturnStrikerBeforeAnimation();

        Assert.False(striker.QueryOverlaps(striker.TFBodyPosition));
        Assert.Equal(inwards, (float)(striker.TFBodyPosition.Y - baseline), 0.01f);
        Assert.Equal(x, (float)striker.TFBodyPosition.X, 0.01f);
        // The slider must follow the corrected place, or the next drag would start from a wrong
        // value.
        Assert.Equal(striker.BaselineFraction, board.mySliderBar.slider.Value);
    }

    [Fact]
    public void TheLongLineMarksTheFirstPieceAndWhereItWillGo()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var target = board.pucksOnBoard[11];
        // The aim goes straight up and passes the piece 0.305 to the side. With the centres 0.61
        // apart at contact, the sine is 0.5, which gives the marker its 30 degrees.
        target.InitPosition(board.strikerPuck.TFBodyPosition + new FixVector2((Fix)0.305f, (Fix)1.2f));
        board.auxiliaryLine.AuxiliaryClosed = false;
        board.strikerShoter.EnableShoter(showPuckDirection: true);

        game.PullStriker(new Vector2(0f, 1f));

        var marker = Scene.Find("AimLine/PuckCircle");
        Assert.True(marker.Active && Vector2.Distance(marker.Position, target.Node.Position) < 0.001f);
        Assert.Equal(-30f, marker.Rotation, 0.5f);
        // The marker is a sibling of the dots, so it is left out of the count.
        Assert.Equal(13, marker.Parent!.Children.Count(dot => dot.Active && dot != marker));
        Assert.False(Scene.Find("Dots/forwards").Active);
    }

    /// <summary>
    /// The count behind the striker grows with the pull and stops at eleven. The dots ahead need a
    /// pull that would fire, so 0.5 shows none.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, false)]
    [InlineData(2f, 9, true)]
    [InlineData(12f, 11, true)]
    public void APullLeavesAtMostElevenDotsBehindAndDotsAheadOnlyOnceItWouldFire(float pull, int dotsBehind, bool dotsAhead)
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var from = board.strikerPuck.Node.Position;

        board.strikerShoter.EnableIndicator(from, from - new Vector2(0f, pull), pull);

        Assert.Equal(dotsBehind, Scene.Find("Dots/backwards").Children.Count(dot => dot.Active));
        Assert.Equal(dotsAhead, Scene.Find("Dots/forwards").Active);
    }

    [Fact]
    public void TheHaloTurnsRedOverAPieceAndNeverShowsUnderAMovingStriker()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var (striker, halo) = (board.strikerPuck, board.strikerPuck.strikerHalo);
        // Half a unit is closer than the two can lie side by side, so they overlap.
        board.pucksOnBoard[11].InitPosition(striker.TFBodyPosition + new FixVector2((Fix)0.5f, Fix.Zero));

        // Gives the halo some frames to notice the overlap before its colour is read.
        game.Frames(12);
        Assert.True(halo.overlaped && halo.Node.Get<Image>().Color.G == 0f);

        halo.HideStrikerHalo();
        // Any speed makes the striker count as moving, so the show request that follows has to be
        // refused.
        striker.TFBodyVelocity = new FixVector2(1, 0);
        halo.ShowStrikerHalo();
        Assert.False(halo.Node.Active);
    }

    /// <summary>
    /// At speed 90 a piece passes over a corner that would take it at 10. The free pocket has no
    /// such limit.
    /// </summary>
    [Theory]
    [InlineData(false, 10, true)]
    [InlineData(false, 90, false)]
    [InlineData(true, 90, true)]
    public void ACornerTakesOnlyASlowPieceAndTheFreePocketAny(bool free, int speed, bool drops)
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var piece = board.pucksOnBoard[11];
        var hole = free ? new FixVector2(3, 2) : board.pockets[1].tFRigidbody.Position;
        if (free)
        {
            board.EnableFreePocket(hole, 0.3f);
        }

        // The piece starts half a unit left of and below the hole and heads for its centre, so
        // only the speed can decide.
        piece.InitPosition(hole - FixVector2.One * Fix.Half);
        piece.TFBodyVelocity = FixVector2.One.Normalized * speed;
        game.Frames(5);

        Assert.Equal(drops ? (free ? "freepocket" : "righttop") : null, piece.pocket?.Name);
    }

    [Fact]
    public void TheMirroredViewTurnsThePicturesAndLeavesThePhysicsAlone()
    {
        using var game = HeadlessGame.StartEmpty();
        var board = game.OpenLocalBoard();
        var piece = board.pucksOnBoard[11];
        board.IAmInMirror();

        piece.InitPosition(new FixVector2(3, LocalPlayBoard.diff + 3));
        // The view is a half turn about the board's centre at (0, diff), so an offset of (3, 3) is
        // drawn at (-3, -3).
        Assert.True(Vector2.Distance(new Vector2(-3f, (float)LocalPlayBoard.diff - 3f), piece.mirror.Position) < 0.001f);

        piece.TFBodyVelocity = FixVector2.One * 10;
        game.WaitUntil(() => !piece.Node.Active);
        // The body still travels to the upper right, but the pocket reports the corner that the
        // turned player sees.
        Assert.Equal("leftbottom", piece.pocket?.Name);
    }

    [Fact]
    public void OnlyTheFirstPieceOfAShotIsAnnounced()
    {
        using var game = HeadlessGame.StartEmpty();
        game.OpenLocalBoard();
        List<bool> shooters = [];
        Scene.Root.Listen<StrikeHitFirstPuckNotifyEventArgs>(E_GAME_STRIKER_HIT_FIRST_PUCK_NOTIFY, hit => shooters.Add(hit.IsMe));

        game.PlayShot(0f, new Vector2(0f, 2.5f));

        Assert.Equal([true], shooters);
    }

    /// <summary>
    /// Step 1 is the strongest. With a full pull of 7 each step is 1 wide and includes its upper
    /// edge: 6 falls into step 2, 1.1 into step 6 and 1 into step 7.
    /// </summary>
    [Theory]
    [InlineData(7f, 1)]
    [InlineData(6f, 2)]
    [InlineData(1.1f, 6)]
    [InlineData(1f, 7)]
    public void APullExactlyOnAStepBelongsToTheWeakerOne(float pull, int step) => Assert.Equal(step, ArrowBehaviour.PowerStep(pull, 7f));

    /// <summary>
    /// Pocketed pieces are inactive and drop out, so a piece missing on one side only makes two
    /// layouts differ.
    /// </summary>
    private static Dictionary<int, FixVector2> Layout(PlayBoard board) =>
        board.pucksOnBoardInUse.Values.Where(puck => puck.Node.Active).ToDictionary(puck => puck.id, puck => puck.TFBodyPosition);
}
