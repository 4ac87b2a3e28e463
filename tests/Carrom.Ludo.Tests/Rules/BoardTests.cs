/*
 * Checks the map's geometry and the dice generator against known values. Cells are numbers, 15 to
 * a row, and a route lists the cells that a seat's token enters, so step n is the nth cell: 201 is
 * step 1 of seat "a" and 127 its last, step 57. Other tests give places as such steps.
 */
using static Carrom.Ludo.Core.LudoMapParseTool;

namespace Carrom.Ludo.Tests;

public sealed class BoardTests : TableTest
{
    [Fact]
    public void Routes_run_clockwise_from_each_start_cell_however_often_the_map_is_parsed()
    {
        // Parsing once more must not lengthen or double the routes.
        ParseMap();
        int[] route =
        [
            201, 186, 171, 156, 141, 125, 124, 123, 122, 121, 120, 105, 90, 91, 92, 93, 94, 95, 81, 66, 51, 36, 21, 6, 7, 8, 23, 38, 53,
            68, 83, 99, 100, 101, 102, 103, 104, 119, 134, 133, 132, 131, 130, 129, 143, 158, 173, 188, 203, 218, 217, 202, 187, 172,
            157, 142, 127,
        ];
        Assert.Equal(route, GetPath("a", -16, 57));
        Assert.Equal([127, 111, 97, 113], Define.POSITION_ID.Select(seat => GetEndPath(seat, -16, 57)));
        Assert.Equal([201, 91, 23, 133], GetAllSafePath());
        Assert.Equal(EnumMapType.PATH, GetMapType(122));

        Define.HAS_SAFE_AREA = true;
        // The safe area adds one cell eight steps after each start cell: 201 is step 1 of the
        // route and 122 is step 9.
        Assert.Equal([122, 201, 36, 91, 23, 102, 133, 188], GetAllSafePath());
        Assert.Equal(EnumMapType.SAFE, GetMapType(122));
    }

    [Fact]
    public void Walks_stop_at_home_and_wrap_only_on_the_loop()
    {
        // Cell 202 is step 52, so home is five steps away. A walk of six is refused whole, unless
        // ignoreStep cuts it off at home.
        Assert.Empty(GetPath("a", 202, 6));
        Assert.Equal([187, 172, 157, 142, 127], GetPath("a", 202, 6, ignoreStep: true));
        Assert.Equal(NoCell, GetEndPath("a", 202, 6));
        // Backwards the walk stays on the loop through 216, a cell that the seat's own route
        // leaves out. From 202, past the turn towards home, there is no way back.
        Assert.Equal([201, 216, 217], GetRoundBackPath("a", 186, 3));
        Assert.Empty(GetRoundBackPath("a", 202, 3));
        Assert.Equal([186, 201], GetPathToHome("a", 171));
        Assert.Empty(GetPathToHome("a", -16));
    }

    [Fact]
    public void Cells_convert_to_tiles_and_positions()
    {
        Assert.Equal(Tile.Empty, Define.GetMapTilePos(Define.GetMapIndex(Tile.Empty)));
        Define.GameViewOffset = new Vector2(0, 50);
        Assert.Equal(new Vector2(-47, -232), Define.GetGameViewPos(GetBathPos("a")));
        Assert.Equal([1, 1, 1, 2, 3], new[] { -1f, 0f, 0.34f, 0.5f, 1f }.Select(Define.GetChessmanWalkSpeed));
    }

    // The state holds 624 words, so the draws from the 625th on come from the state's second renewal.
    [Theory]
    [InlineData(4357UL, 0, "5641164131")]
    [InlineData(5000UL, 0, "4312425512")]
    [InlineData(5000UL + (1UL << 32), 0, "4312425512")]
    [InlineData(4357UL, 620, "5162464566")]
    public void A_seed_gives_its_known_dice(ulong seed, int drawsBefore, string dice)
    {
        var generator = new RandomNumberGenerator(seed);
        // The reversed range gives no number and must use up no draw, or the dice below would
        // shift.
        Assert.Equal(double.NaN, generator.Generate(6, 1));
        // A range of one value still uses up a draw. After 620 of them, four of the ten dice come
        // before the renewal and six after it.
        Enumerable.Range(0, drawsBefore).ToList().ForEach(_ => generator.Generate(5, 5));
        Assert.Equal(dice, string.Concat(dice.Select(_ => generator.Generate(1, 6))));
    }
}
