/*
 * Proves that each level of the five chapters is laid out legally and can be won with three stars
 * by its stored shot. For each level the geometry is checked first, then the level is opened in a
 * running lobby game and solved by pointer.
 */
using Carrom.Game.Match;
using Carrom.Game.Modes;

namespace Carrom.Game.Tests.Modes;

public sealed class ShippedLevelTests
{
    /// <summary>
    /// The least slack, in pixels, that a stored shot must have, so that a player's hand can repeat
    /// it.
    /// </summary>
    private const float LeastMarginPixels = 3f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_level_is_sound_and_its_stored_shot_earns_three_stars_by_pointer(int chapterId)
    {
        using var game = LobbySteps.StartInLobby(new() { OnlyRewardedAds = true });
        var levels = game.WaitForPeakShot().PeakShotLevel!.GetChapterInfo(chapterId)!.Chapter.Levels;

        Assert.Equal(12, levels.Count);
        Assert.All(levels, level =>
        {
            AssertSound(new PeakShotLevelMapConfig(level));
            var board = game.OpenLevel(level.Id);
            game.SolveLevel();
            Assert.Equal(3, board.StarsInGame);
            Assert.True(LevelSolution.Stored[level.Id].Margin >= LeastMarginPixels, "too fine for a hand");
        });
    }

    private static void AssertSound(PeakShotLevelMapConfig level)
    {
        // A piece's centre has to stay one piece radius short of the cushion face, so reach limits
        // centres and not rims.
        var (radius, reach) = ((float)BoardGeometry.PieceRadius, (float)(BoardGeometry.CushionFaceDistance - BoardGeometry.PieceRadius));
        var pieces = level.Layout().Select(piece => (Vector2)piece.Value).ToList();
        var striker = (Vector2)level.StrikerFixVec;

        Assert.Equal(PeakShotLevelMapConfig.NoZone, level.GetHighestZone(level.TargetPuckFixVec));
        Assert.True(MathF.Abs(striker.X) <= (float)BoardGeometry.BaselineHalfLength);
        Assert.All(pieces, (piece, index) =>
        {
            Assert.True(MathF.Max(MathF.Abs(piece.X), MathF.Abs(piece.Y)) < reach, "off the board");
            Assert.True(Vector2.Distance(piece, striker) > radius + (float)BoardGeometry.StrikerRadius, "on the striker");
            // Looking only at the pieces before this one compares each pair once and never a piece
            // with itself.
            Assert.DoesNotContain(pieces.Take(index), other => Vector2.Distance(piece, other) <= 2f * radius);
        });
    }
}
