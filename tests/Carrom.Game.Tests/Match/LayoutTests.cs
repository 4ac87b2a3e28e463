/*
 * Checks the starting formations and the cache that tells whether pieces have moved since they
 * were saved. Formations are dictionaries from piece id to position: 2 is the queen, and the ids
 * from 11 and from 31 are the two colours. Positions are fixed-point numbers, so they are compared
 * exactly, without a tolerance.
 */
using Carrom.Game.Match;
using Carrom.Game.Physics;
using static Carrom.Game.Match.InitPuckPositions;

namespace Carrom.Game.Tests.Match;

public sealed class LayoutTests
{
    private static readonly Fix Shift = Fix.Half;

    [Fact]
    public void TheShippedFormationsAreTheFixedOnesShifted()
    {
        using var game = HeadlessGame.StartEmpty();
        (PlayMode Mode, int Count, Dictionary<int, FixVector2> Expected)[] cases =
        [
            (PlayMode.ClassicalCarromMode, 6, MakeFixed6CarromClassicalPostions(Shift)),
            (PlayMode.ClassicalCarromMode, 9, MakeFixed9CarromClassicalPostions(Shift)),
            (PlayMode.FreeStyleCarromMode, 6, MakeFixed6CarromFreestylePostions(Shift)),
            (PlayMode.FreeStyleCarromMode, 9, MakeFixed9CarromFreestylePostions(Shift)),
            (PlayMode.DiscPoolMode, 6, MakeFixed6DiscPoolPostions(Shift)),
            (PlayMode.DiscPoolMode, 9, MakeFixed9DiscPoolPostions(Shift)),
            (PlayMode.DiscPoolMode, 7, []),
            (PlayMode.None, 9, []),
        ];

        // A count or mode without a formation, such as 7 pieces or PlayMode.None, must give an
        // empty dictionary rather than fail.
        foreach (var (mode, count, expected) in cases)
            Assert.Equal(expected, PuckPositionMgr.GetInstance().GetPuckPositions(mode, count, Shift));
    }

    [Fact]
    public void EveryFormationHasItsPiecesAndNoneOverlap()
    {
        var radius = BoardGeometry.PieceRadius;
        (int Count, bool Queen, Dictionary<int, FixVector2> Pieces)[] cases =
        [
            (9, true, Make9PucksCarromClassicalPositions(Shift, radius)),
            (9, true, Make9PucksCarromFreestylePositions(Shift, radius)),
            (9, false, Make9PucksDiscPoolPositions(Shift, radius)),
            (6, true, Make6PucksCarromClassicalPositions(Shift, radius)),
            (6, true, Make6PucksCarromFreestylePositions(Shift, radius)),
            (6, false, Make6PucksDiscPoolPositions(Shift, radius)),
            (9, true, MakeFixed9CarromClassicalPostions(Shift)),
            (9, false, MakeFixed9DiscPoolPostions(Shift)),
            (3, true, MakeFixed3CarromClassicalPostions(Shift)),
            (3, false, MakeFixed3DiscPoolPostions(Shift)),
        ];

        foreach (var (count, queen, pieces) in cases)
        {
            int[] coloured = [.. Enumerable.Range(11, count), .. Enumerable.Range(31, count)];
            // Keys are compared in order, so the queen must come first: for count 3 that is 2, 11,
            // 12, 13, 31, 32, 33.
            Assert.Equal(queen ? coloured.Prepend(2) : coloured, pieces.Keys);
            // Each piece must find just one piece closer than two radii, namely itself at distance
            // 0. The comparison is strict, so pieces that exactly touch pass.
            Assert.All(pieces, a => Assert.Single(pieces, b => FixVector2.Distance(a.Value, b.Value) < 2 * radius));
        }
    }

    [Theory]
    [InlineData(6, 11, 34733, 0)]
    [InlineData(6, 12, -17367, 30167)]
    [InlineData(6, 36, 0, -60335)]
    [InlineData(3, 11, 30080, 17367)]
    [InlineData(3, 33, -30080, -17367)]
    public void ComputedPlacesAreExactToTheRawUnit(int count, int id, int x, int y)
    {
        // The cases use only 6 and 3; a different count would silently test the formation of 3.
        var formation = count == 6 ? MakeFixed6CarromClassicalPostions(0) : MakeFixed3CarromClassicalPostions(0);
        Assert.Equal(FixVector2.FromRaw(x, y), formation[id]);
    }

    [Fact]
    public void APieceCountsAsMovedWhenNudgedByOneRawUnitOrPocketed()
    {
        using var game = HeadlessGame.StartEmpty();
        var node = new Node("piece", Scene.Root);
        node.Add<TFTransform>();
        node.Add<TFCircleCollider>();
        var pieces = new Dictionary<int, TFRigidbody> { [11] = node.Add<TFRigidbody>() };
        var cache = PuckCacheMgr.GetInstance();
        // The saved place is one raw unit away from where the new body starts, which is enough for
        // the first check to report a move.
        cache.SavePuckCache(new Dictionary<int, FixVector2> { [11] = FixVector2.FromRaw(0, 1) });

        Assert.True(cache.HasPuckMoved(pieces));
        pieces[11].Position = FixVector2.FromRaw(0, 1);
        Assert.False(cache.HasPuckMoved(pieces));
        // The position still matches the saved one here, so only the inactive node, the mark of a
        // pocketed piece, can make it count as moved.
        node.Active = false;
        Assert.True(cache.HasPuckMoved(pieces));
    }
}
