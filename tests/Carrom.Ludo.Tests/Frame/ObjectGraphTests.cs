/*
 * Checks that `ObjectGraph` writes records in the .NET binary format and reads them back whole, or
 * refuses them. `Sample` fills a `Table` with shared objects, nulls, structs and arrays, which the
 * first two tests send through a write and a read. The small records at the end stand for later
 * shapes of a stored type, to show which changes an older file survives.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Carrom.Ludo.Tests;

public sealed class ObjectGraphTests
{
    private interface ISeat
    {
        string? Name { get; }
    }

    [Fact]
    public void A_graph_comes_back_with_its_order_its_sharing_and_its_nulls()
    {
        var read = ObjectGraph.Read<Table>(ObjectGraph.Write(Sample()));

        Assert.Equal(["राधा", null], read.Seats.Select(seat => seat.Name));
        // The keys must come back in the order they were added, "3" before "0", not sorted.
        Assert.Equal(["3", "0"], read.ById.Keys);
        // Equal contents would not do here: the list and the seat must be the same objects by both
        // routes, or a change made through one would be missed by the other.
        Assert.Same(read.Seats, read.Start.Seats);
        Assert.Same(read.Seats[1], read.ById["3"]);
        Assert.Equal([new Cell(-1, -1), new Cell(6, 13)], read.Cells);
        Assert.Equal([0.5f, -2f], read.Scores);
        Assert.Equal(["1", "1"], read.Ranks);
        // `Scratch` was 7 when written, but is marked as not serialized and so reads as 0.
        Assert.Equal((DayOfWeek.Friday, true, 0), (read.Start.Day, read.Start.IsOver, read.Scratch));
    }

    [Fact]
    public void Every_damage_is_refused_or_leaves_a_whole_record()
    {
        byte[] bytes = ObjectGraph.Write(Sample());
        // A sound file of another record type is refused, and so is a null in a member that is not
        // declared nullable.
        Assert.Throws<InvalidDataException>(() => ObjectGraph.Read<PlayerLocalData>(bytes));
        Assert.Throws<InvalidDataException>(() => ObjectGraph.Read<Table>(ObjectGraph.Write(new Table { Cells = null! })));
        // Each third position is tried in two ways: the file cut off there, which must throw, and
        // the byte there changed.
        for (int i = 0; i < bytes.Length; i += 3)
        {
            Assert.ThrowsAny<Exception>(() => ObjectGraph.Read<Table>(bytes[..i]));

            byte[] damaged = [.. bytes];
            // XOR with a non-zero value changes the byte whatever it was.
            damaged[i] ^= 0x5A;
            Table? read = null;
            // A damaged file may still read, for instance with another letter in a name, but then
            // the three collections must have their full two entries.
            if (Record.Exception(() => read = ObjectGraph.Read<Table>(damaged)) is null)
            {
                Assert.Equal((2, 2, 2), (read!.Seats.Count, read.ById.Count, read.Cells.Length));
            }
        }
    }

    // A member added to a record later is read from an older file with its default; any other missing member is damage.
    [Fact]
    public void A_file_written_before_a_member_was_added_reads_without_it()
    {
        byte[] older = ObjectGraph.Write(new Seat("राधा"));

        // `is var grown` matches anything and only gives the result a name, so the `default`
        // branch is never taken.
        Assert.Equal(("राधा", 0), ObjectGraph.Read<GrownSeat>(older) is var grown ? (grown.Name, grown.Added) : default);
        Assert.ThrowsAny<Exception>(() => ObjectGraph.Read<StricterSeat>(older));
    }

    [Fact]
    public void The_profile_is_stored_under_its_published_names()
    {
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(ObjectGraph.Write(new PlayerLocalData())));

        // Files already stored carry these names, so renaming the type or a member in the code
        // must not alter them. The comparison covers the order of the members too.
        Assert.Equal("MorvathCode.Game.Data.PlayerLocalData, SubGame.Ludo", record.TypeName.AssemblyQualifiedName);
        Assert.Equal(
            "OwnMaps OwnBottle OwnChess CurrentMap CurrentBottle CurrentChessId PlayerName CoinInLeaderboard MachineLevel HeadIndex Nation "
            + "MachineLevelFinishedData MachineLevelTipData",
            string.Join(' ', record.MemberNames));
    }

    private static Table Sample()
    {
        // The one list goes into both `Seats` and `Start`, and its seats into `ById` in reverse,
        // which gives the sharing that is checked after reading.
        List<Seat> seats = [new("राधा"), new(null)];
        return new Table
        {
            Seats = seats,
            ById = { ["3"] = seats[1], ["0"] = seats[0] },
            Start = new Opening(seats, DayOfWeek.Friday, IsOver: true),
            Cells = [new(-1, -1), new(6, 13)],
            Scores = [0.5f, -2f],
            Ranks = ["1", "1"],
            Scratch = 7,
        };
    }

    [Serializable]
    private readonly record struct Cell(int Col, int Row);

    /// <summary>
    /// `Seats` is nullable because a `Table` whose `Start` was never set holds null there, and that
    /// must not count as damage.
    /// </summary>
    [Serializable]
    private readonly record struct Opening(List<Seat>? Seats, DayOfWeek Day, bool IsOver);

    [Serializable]
    private sealed record Seat(string? Name) : ISeat;

    /// <summary>
    /// `StoredAs` lets it read what was written as `Seat`; `OptionalField`, put on the backing
    /// field, allows `Added` to be missing and read as 0.
    /// </summary>
    [Serializable]
    [StoredAs("Carrom.Ludo.Tests.ObjectGraphTests+Seat")]
    private sealed record GrownSeat(string? Name, [field: OptionalField] int Added);

    [Serializable]
    [StoredAs("Carrom.Ludo.Tests.ObjectGraphTests+Seat")]
    private sealed record StricterSeat(string? Name, int Added);

    [Serializable]
    private sealed class Table
    {
        public List<Seat> Seats = [];
        /// <summary>
        /// The values are declared by interface, so the concrete `Seat` has to be found from the
        /// file.
        /// </summary>
        public OrderedDictionary<string, ISeat> ById = [];
        public Opening Start;
        public Cell[] Cells = [];
        public float[] Scores = [];
        public List<string> Ranks = [];
        [NonSerialized] public int Scratch;
    }
}
