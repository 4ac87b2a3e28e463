/*
 * Checks how a shot is found for the robot or the user: the lines on the board, the choice among
 * candidate shots, their score and the deliberate miss. A SearchStage lays out pieces and holds
 * the ShotSearch that the tests question. Stage builds one from ids and coordinates, and Find asks
 * it for a shot at the black pieces in disc pool mode. The game runs from before the first stage
 * is built until Dispose.
 */
using Carrom.Game.Match;
using Carrom.Game.Physics;
using static Carrom.Game.Match.PuckBehaviour;
using static Carrom.Game.Match.RobotManager;

namespace Carrom.Game.Tests.Match;

public sealed class ShotSearchTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.StartEmpty();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The shift shortens the bank line from 6.995 to 5.79 and its checks from 15 to 13, while the
    /// direct line keeps its 11.
    /// </summary>
    [Theory]
    [InlineData(0, 6.995f, 15)]
    [InlineData(40960, 5.79f, 13)]
    public void The_lines_follow_the_board_and_its_shift(int shift, float bankLength, int bankChecks)
    {
        using var stage = new SearchStage(new Dictionary<int, FixVector2>(), BoardGeometry.HoleRadius, Fix.FromRaw(shift));
        var board = stage.Search.Board;
        Assert.Equal((11, bankChecks), (board.playSideChecks, board.reflectSideChecks));
        Assert.Equal(bankLength, board.reflectSideLen, 0.01f);
        Assert.Equal(9.52f, board.boardWidth, 0.001f);
        Assert.Equal(BoardGeometry.PocketNames, board.pots.Select(pot => pot.Name));
    }

    [Theory]
    [InlineData(PlaySide.Robot, -1.5f, -1f)]
    [InlineData(PlaySide.User, 2f, 1f)]
    public void A_lone_piece_is_played_directly_but_never_dead_straight(PlaySide side, float x, float y)
    {
        using var stage = Stage((31, x, y));
        var shot = Find(stage, side);

        Assert.Equal((31, true, ObstaclePriority.None), (shot.pId, shot.isDirect, shot.isObstacle));
        // A value of 1 would be dead straight, so the upper bound makes sure that some cut is
        // left.
        Assert.InRange(shot.hDot, 0.9f, 0.99f);
        // The robot shoots from the baseline at positive Y, the user from the one at negative Y.
        Assert.Equal((side == PlaySide.Robot ? 1 : -1) * (float)BoardGeometry.BaselineDistance, shot.pos.Y, 0.001f);
    }

    [Fact]
    public void A_bank_shot_rebounds_onto_its_aim_point_and_a_kick_goes_at_the_centre()
    {
        using var stage = Stage((31, 2.5f, 2f));
        // ReflectedShot and KickShot choose the kind of shot that the next CalcShot works out, so
        // they have to be called before it.
        stage.Search.ReflectedShot();
        var bank = stage.Search.CalcShot(PlaySide.Robot, checkPotObstacles: true, ["black"])
            .First(shot => shot.potID == (int)PotId.righttop);
        Assert.False(bank.isDirect);
        Assert.Equal(0, Vector2.Distance(bank.dir, (bank.tar - bank.pos).Normalized()), 0.001f);
        // A cushion that runs along X turns only Y round, so the mirrored direction must equal the
        // way on from the cushion.
        Assert.Equal(0, Vector2.Distance(bank.dir.WithY(-bank.dir.Y), bank.rVec.Normalized()), 0.001f);

        stage.Search.KickShot();
        var kick = stage.Search.CalcShot(PlaySide.Robot, checkPotObstacles: true, ["black"])[0];
        Assert.Equal((kick.puckpos - kick.pos).Normalized(), kick.dir);
    }

    [Fact]
    public void A_piece_whose_pockets_are_all_blocked_is_played_regardless_and_ranks_lowest()
    {
        // The four white pieces stand on the diagonals from the centre, one towards each corner
        // pocket.
        using var stage = Stage((31, 0, 0), (11, 2, 2), (12, -2, 2), (13, 2, -2), (14, -2, -2));
        var shot = Find(stage, PlaySide.Robot);
        Assert.Equal((31, ObstaclePriority.PotObstacles), (shot.pId, shot.isObstacle));
    }

    [Fact]
    public void With_no_target_the_shot_goes_through_the_middle_and_with_no_room_there_is_none()
    {
        using (var empty = Stage())
        {
            var shot = Find(empty, PlaySide.Robot);
            Assert.Equal((StrikeInfo.NoPieceId, -Vector2.UnitY), (shot.pId, shot.dir));
        }

        // Seven pieces 0.9 apart, from -2.7 to 2.7, fill the robot's baseline, so the striker has
        // no place to stand.
        using var crowded = Stage([.. Enumerable.Range(0, 7).Select(i => (11 + i, -2.7f + (0.9f * i), 3.24f))]);
        Assert.Equal(0, Find(crowded, PlaySide.Robot).pId);
    }

    [Theory]
    [InlineData(PlayMode.ClassicalCarromMode, 4, true, "black")]
    [InlineData(PlayMode.ClassicalCarromMode, 3, true, "black red")]
    [InlineData(PlayMode.ClassicalCarromMode, 1, true, "red")]
    [InlineData(PlayMode.ClassicalCarromMode, 1, false, "black")]
    [InlineData(PlayMode.FreeStyleCarromMode, 2, true, "red white black")]
    [InlineData(PlayMode.FreeStyleCarromMode, 1, true, "red")]
    [InlineData(PlayMode.DiscPoolMode, 1, false, "black")]
    public void The_queen_becomes_a_target_as_the_own_pieces_run_out(PlayMode mode, int blackLeft, bool hasQueen, string tags)
    {
        var layout = PuckPositionMgr.GetInstance().GetPuckPositions(PlayMode.ClassicalCarromMode, 9, Fix.Zero);
        using var stage = new SearchStage(layout, BoardGeometry.HoleRadius);
        // Black ids run from 31 to 39, so blackLeft 4 keeps 36 to 39. White ids lie below the
        // limit and drop out.
        stage.Show(layout.Where(piece => piece.Key == 2 ? hasQueen : piece.Key > 39 - blackLeft).ToDictionary());
        Assert.Equal(tags, string.Join(' ', stage.Targets(mode, EnumPuckColour.Color2)));
    }

    /// <summary>
    /// The last case differs from the first only in its cut of 0, which is enough to bring the
    /// score from 118 to 0.
    /// </summary>
    [Theory]
    [InlineData(true, ObstaclePriority.None, 0.95f, 1f, 118)]
    [InlineData(false, ObstaclePriority.PuckObstacles, 0.5f, 8f, 2)]
    [InlineData(true, ObstaclePriority.None, 0f, 1f, 0)]
    public void Easier_shots_score_higher(bool isDirect, ObstaclePriority code, float cut, float pocketDistance, int score)
    {
        var shot = new StrikeInfo { isDirect = isDirect, isObstacle = code, hDot = cut, speed = 3, spdist = 2, ppdist = pocketDistance };
        Assert.Equal(score, ShotScore.GetLevel(shot));
    }

    /// <summary>
    /// The blocked 31 loses despite its 0.99. Of the two clear shots classical takes the larger
    /// hDot, 0.85, while free style lets the queen win with 0.75.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.ClassicalCarromMode, 11)]
    [InlineData(PlayMode.FreeStyleCarromMode, 2)]
    public void Clear_comes_before_straight_and_freestyle_prefers_the_queen_among_like_cuts(PlayMode mode, int chosen)
    {
        StrikeInfo[] shots =
        [
            new() { pId = 31, hDot = 0.99f, isObstacle = ObstaclePriority.PuckObstacles, tagId = (int)Colour.black },
            new() { pId = 11, hDot = 0.85f, isObstacle = ObstaclePriority.None, tagId = (int)Colour.white },
            new() { pId = 2, hDot = 0.75f, isObstacle = ObstaclePriority.None, tagId = (int)Colour.red },
        ];
        Assert.Equal(chosen, ShotScore.GetBestStrikeInfo(shots, mode).pId);
    }

    [Fact]
    public void A_miss_along_a_cushion_aims_into_it_and_one_without_a_spot_is_played_softly_at_the_piece()
    {
        using var stage = Stage((31, -4.2f, 0));
        var pocket = stage.Search.Board.pots[0].Position;
        // Takes a shot that was really found and replaces only its pocket, so that piece and
        // pocket lie along the same left cushion.
        var pot = Find(stage, PlaySide.Robot) with { potID = (int)PotId.lefttop, potpos = pocket };

        var miss = new MissAim(stage.Search, new Random(1)).ResetStrikeInfo(pot);

        // The aim keeps the pocket's Y but moves X out to 1.2 cushion distances, which lies beyond
        // the cushion.
        Assert.Equal(pocket.WithX(-1.2f * (float)BoardGeometry.CushionDistance), miss.potpos);
        // With no striker spot for that aim, the shot keeps its place, goes at the piece itself
        // and runs at half speed.
        Assert.Equal((pot.pos, pot.puckpos, pot.speed / 2), (miss.pos, miss.tar, miss.speed));
    }

    private static SearchStage Stage(params (int Id, float X, float Y)[] pieces) =>
        new(pieces.ToDictionary(piece => piece.Id, piece => (FixVector2)new Vector2(piece.X, piece.Y)), BoardGeometry.HoleRadius);

    private static StrikeInfo Find(SearchStage stage, PlaySide side) => stage.Search.GetShotInfo(side, ["black"], PlayMode.DiscPoolMode);
}
