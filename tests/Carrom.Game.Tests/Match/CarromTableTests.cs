/*
 * Plays shots on a bare CarromTable and checks where the pieces and the striker end up. A test
 * places pieces if it needs them, calls Shoot with a start and a pull, then RunToRest, and only
 * then reads Pieces or Striker. xUnit builds a new instance for each test case, so a table with
 * its pockets switched off does not reach another case.
 */
using Carrom.Game.Match;
using Carrom.Game.Physics;
using static Carrom.Game.Tests.Physics.TestBodies;

namespace Carrom.Game.Tests.Match;

public sealed class CarromTableTests
{
    private readonly CarromTable _table;

    public CarromTableTests()
    {
        // The game is needed only while FPConfig's singleton is read. It is disposed when the
        // constructor ends, and the table goes on without it.
        using var game = HeadlessGame.StartEmpty();
        _table = new CarromTable(FPConfig.GetInstance().fixPhysicsConfig);
    }

    // If this changes, so does every level's stored solution.
    [Fact]
    public void ABreakEndsOnTheSameRawPositionsWhateverWasPlayedBefore()
    {
        // The second round starts on a table that HardShots has just disturbed, so equal results
        // show that Place clears what earlier shots left behind.
        for (var round = 0; round < 2; round++)
        {
            _table.Place(InitPuckPositions.MakeFixed9CarromClassicalPostions(0));
            _table.Shoot(V(1, -3.25f), V(-0.75f, 2.375f));
            var steps = _table.RunToRest();

            // Folds the raw X and Y of the pieces into one number in piece order, so a single
            // coordinate that is off by one raw unit already changes it.
            var checksum = _table.Pieces.Aggregate(0, (sum, piece) => (sum * 31 + piece.Position.X.Raw) * 31 + piece.Position.Y.Raw);
            Assert.Equal((163, 57148842), (steps, checksum));
            HardShots.PlayAndCheck(_table, new Random(round));
        }
    }

    [Fact]
    public void HardShotsComeToRestWithEveryPieceOnTheBoardOrInAPocket()
    {
        var random = new Random(5);
        for (var shot = 0; shot < 60; shot++)
            HardShots.PlayAndCheck(_table, random);
    }

    [Fact]
    public void AShotAllocatesNothingOnceTheWorldHasSeenOne()
    {
        long AllocatedByBreak()
        {
            HardShots.StartBreak(_table, new Random(3));
            var before = GC.GetAllocatedBytesForCurrentThread();
            _table.RunToRest();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The runtime itself allocates on this thread now and then, when it recompiles a hot method.
        Assert.Equal(0, Enumerable.Range(0, 4).Min(_ => AllocatedByBreak()));
    }

    [Theory]
    [InlineData(0.74f)]
    [InlineData(1)]
    [InlineData(1.4f)]
    public void TheStrikerRunsAsFarAsTheRobotReckonsAndNotMuchFarther(float pull)
    {
        _table.Shoot(V(0, -4), V(0, pull));
        _table.RunToRest();

        // The run grows with the square of the pull: at 1.4 the divisor is 1.96, so the striker
        // must stop between 6.86 and 8.82 above its start.
        Assert.InRange(((float)_table.Striker.Position.Y + 4) / (pull * pull), 3.5f, 4.5f);
    }

    [Theory]
    [InlineData(3, 3, 0, -3.24f)]
    [InlineData(0, 0, -2.6f, -3.24f)]
    [InlineData(-1, -2, -2.6f, -3.24f)]
    [InlineData(3.9f, 0, 2.6f, -3.24f)]
    [InlineData(1, 3, -2.6f, -3.24f)]
    public void AClearShotAtTheRobotsPullDrops(float pieceX, float pieceY, float strikerX, float strikerY)
    {
        var (piece, striker) = (new Vector2(pieceX, pieceY), new Vector2(strikerX, strikerY));
        var toPocket = (Vector2)BoardGeometry.PocketCentres(BoardGeometry.HoleRadius, 0)[1] - piece;
        // Centre of the striker at the moment of contact: both radii behind the piece, on the line
        // from the pocket.
        var contact = piece - Vector2.Normalize(toPocket) * (float)(BoardGeometry.StrikerRadius + BoardGeometry.PieceRadius);
        var direction = Vector2.Normalize(contact - striker);
        // Both legs of the path are added and divided by the cosine of the cut, so a thinner cut
        // asks for more speed.
        var speed = 1 + (toPocket.Length() + Vector2.Distance(striker, contact)) / Vector2.Dot(Vector2.Normalize(toPocket), direction);

        _table.Place([new(11, (FixVector2)piece)]);
        _table.Shoot((FixVector2)striker, (FixVector2)(direction * MathF.Min(speed / 10.875f + 0.7f, (float)_table.Tuning.maxPower)));
        _table.RunToRest();

        Assert.Equal("righttop", _table.Pieces[0].Pocket);
    }

    [Theory]
    [InlineData(0.7f, true, "lefttop")]
    [InlineData(1.45f, true, null)]
    [InlineData(0.7f, false, null)]
    public void OnlyAnOpenPocketTakesTheStrikerAndOnlyASlowOne(float pull, bool open, string? pocket)
    {
        if (!open)
            _table.DisablePockets();

        _table.Shoot(V(-2.5f, 2.5f), V(-pull, pull));
        _table.RunToRest();

        Assert.Equal(pocket, _table.Striker.Pocket);
    }

    [Fact]
    public void TheFreePocketTakesAPieceAtAnySpeed()
    {
        _table.Place([new(2, V(0, -2))]);
        _table.EnableFreePocket(V(0, 0), Fix.Half);

        _table.Shoot(V(0, -3), V(0, 2.5f));
        _table.RunToRest();

        Assert.Equal(BoardGeometry.FreePocketName, _table.Pieces[0].Pocket);
        Assert.InRange((float)_table.Pieces[0].Position.Y, -1, 1);
    }
}
