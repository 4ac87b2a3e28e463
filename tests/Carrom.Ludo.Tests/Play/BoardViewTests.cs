/*
 * Puts games on the board in a known position and compares the nodes, labels and drawn pixels with
 * the places that Define and LudoMapParseTool work out. A position is a string with one group per
 * seat, divided by "|", and one step count per token, where 0 is a token still at home. "4 0 0
 * 0||10 10 0 0" thus leaves seat 1 empty and stands two tokens of seat 2 on one cell. AssertAt
 * turns such step counts back into places on the board.
 */
using Carrom.Ludo.Views;
using static Carrom.Headless.LudoBattleSteps;

namespace Carrom.Ludo.Tests;

public sealed class BoardViewTests : AtTheBoard
{
    [Fact]
    public void Every_board_shows_each_seats_colour_on_its_home_column_and_coins_on_their_cells()
    {
        const int CoinCell = (6 * 15) + 3;
        for (int skin = 1; skin <= 8; skin++)
        {
            GlobalInfo.Instance.GotNewMap(skin, hours: 0, bought: true);
            GlobalInfo.Instance.ChangeCurrentMapWithId(skin);
            // Boards 1, 2 and 3 put yellow at seats 2, 3 and 1, so a board that paints fixed
            // colours would not pass.
            var param = LudoGame("PCCC", GameMode.Computer, yellowSeat: 1 + (skin % 3));
            Game.ResumeLudoGame(param, "", data => data.SetBoardData(CoinCell, 50));

            var coin = BattleViews.Board!.Find($"coin_{CoinCell}");
            Assert.Equal(0f, Vector2.Distance(ScreenPointOf(CoinCell), Screen.FromWorld(coin.Position)), 0.1f);
            using var pixels = Game.Draw().PeekPixels();
            foreach (var seat in param.SelectPlayerList)
            {
                // Route indexes run one behind step counts, so index 53 is step 54, on the home
                // column.
                var point = ScreenPointOf(LudoMapParseTool.GetPosIndexWithPlayerPosIdAndIndex(seat.PositionId, 53));
                // Screen points count upwards from the bottom and pixel rows downwards from the
                // top, hence the flipped Y.
                var drawn = pixels.GetPixelColor((int)point.X, (int)(Screen.Height - point.Y));
                // Scaling to length one drops the brightness: (200, 0, 0) and (100, 0, 0) both
                // become (1, 0, 0). A shaded cell still matches its seat's colour, and the largest
                // dot product marks the nearest one.
                var hue = Vector3.Normalize(new Vector3(drawn.Red, drawn.Green, drawn.Blue));
                var nearest = Define.COLOR_MAP.MaxBy(entry => Vector3.Dot(hue, HueOf(entry.Value)));
                Assert.Equal((skin, seat.Color), (skin, nearest.Key));
            }
        }
    }

    [Fact]
    public void A_board_that_is_not_owned_gives_way_to_the_first()
    {
        // Board 6 is selected without being obtained first; starting a game sets the choice back
        // to board 1.
        GlobalInfo.Instance.ChangeCurrentMapWithId(6);
        Game.StartLudoGame(LudoGame("PP--"));
        Assert.Equal(1, GlobalInfo.Instance.GetCurrentMapId());
        Assert.False(LudoToken(2, 0).Node.Active);
    }

    [Fact]
    public void A_game_left_by_closing_the_window_goes_on_with_its_stacks()
    {
        Game.ResumeLudoGame(LudoGame("P-P-"), "4 0 0 0||10 10 0 0");
        Game.PlayLudoTurn(roll: 3);
        WaitForTurn(2);
        Restart();

        Game.StartLudoGame(new EnterGameWithParam { EnterName = GameSceneName.GameScene, ContinueGame = true });
        AssertAt(7, seat: 0, token: 0);
        // Both tokens stand at step 10, so they are shrunk and set 20 units apart. The continued
        // game has to rebuild this from the stored steps.
        Assert.Equal(80f, LudoToken(2, 1).Node.Scale.X, 0.1f);
        Assert.Equal(20f, LudoToken(2, 1).Node.LocalPosition.X - LudoToken(2, 0).Node.LocalPosition.X, 0.1f);
        Assert.True(LudoDie(2).IsPressable);
    }

    [Fact]
    public void The_tapped_token_captures_and_both_sides_react()
    {
        // Seat 0 can play the 3 with either token. Token 1 goes from 15 to 18, which is the cell
        // where seat 1 stands after 5 steps of its own route.
        Game.ResumeLudoGame(LudoGame("PC--", GameMode.Computer), "2 15 0 0|5 0 0 0");
        var face = BattleViews.Head("1")!.Node.Find<Animator>("img_head/robot_head");
        Game.PlayLudoTurn(roll: 3);
        Game.WaitUntil(() => Game.ShowsNode("person_BeKicked"));
        AssertBubbleClearOfName(seat: 1, token: 0);

        AssertAt(2, seat: 0, token: 0);
        AssertAt(18, seat: 0, token: 1);
        Assert.Equal(0f, Vector2.Distance(LudoToken(1, 0).OriginalHomePos, LudoToken(1, 0).Node.Position), 0.01f);
        Assert.Equal("robot_emoji06", face.Current);
        Game.Seconds(3.1f);
        Assert.Equal("robot_emoji01", face.Current);
        Assert.False(Game.ShowsNode("person_BeKicked"));
        // The figure fits 2 + 18 = 20 steps out of 4 x 57 = 228, rounded down.
        Assert.Equal("8%", TextAt(BattleViews.Head("0")!.Node, "text_precent"));
    }

    [Fact]
    public void A_curve_keeps_its_control_point_and_ends_at_its_end()
    {
        var mover = new Node("Mover", new Node("Parent")).Add<BezierMoveComponent>();
        mover.EndPos = new Vector2(100, 0);
        Assert.True(mover.ControlPos2 is { X: >= 30 and <= 60, Y: < 0 });
        // The range above allows more than one control point, so this checks that the point, once
        // read, stays the same for the move.
        Assert.Equal(mover.ControlPos2, mover.ControlPos);
        Game.Await(mover.DoPath(0f, Ease.Linear, showPath: true).AsTask());
        Assert.Equal(0f, Vector2.Distance(mover.EndPos, mover.Node.LocalPosition), 0.01f);
    }

    private static Vector3 HueOf(Color color) => Vector3.Normalize(new Vector3(color.R, color.G, color.B));

    /// <summary>The bubble's round stays beside the seat's name, and within reach of its token.</summary>
    private static void AssertBubbleClearOfName(int seat, int token)
    {
        // With nothing in the way the round stands 80 units over its token; stepping aside must not take it much further.
        const float Reach = 120f;
        var canvas = BattleViews.GameCanvas!;
        var lean = canvas.Find("person_BeKicked/lean");
        // The bubble, the name and the token are compared in the canvas's own space, so world
        // positions are converted first.
        var round = canvas.ToLocal(lean.ToWorld(Vector2.Zero));
        float radius = lean.Find("bubble").Size.X / 2f;
        var name = ((PlayerInfoView)BattleViews.Head($"{seat}")!).NameBounds;
        var (nameMin, nameMax) = (canvas.ToLocal(name.Min), canvas.ToLocal(name.Max));

        // The round counts as a square: it is clear once it lies wholly past the name on one axis.
        // With radius 40 and a name from 100 to 180, X must be at most 60 or at least 220. Min and
        // Max keep this right if the conversion swaps the corners.
        bool beside = round.X + radius <= MathF.Min(nameMin.X, nameMax.X) || round.X - radius >= MathF.Max(nameMin.X, nameMax.X);
        bool belowOrAbove = round.Y + radius <= MathF.Min(nameMin.Y, nameMax.Y) || round.Y - radius >= MathF.Max(nameMin.Y, nameMax.Y);
        Assert.True(beside || belowOrAbove, $"the bubble at {round} covers the name between {nameMin} and {nameMax}");
        Assert.InRange(Vector2.Distance(round, LudoToken(seat, token).Node.LocalPosition), 0f, Reach);
    }

    /// <summary>
    /// Board positions are measured from the middle of the screen, so half its size is added.
    /// </summary>
    private static Vector2 ScreenPointOf(int cell) => Define.GetGameViewPos(Define.GetMapTilePos(cell)) + (Screen.Size / 2f);
}
