/*
 * Builds each formation in one of three ways. Block turns rows of piece ids into an interlocking
 * hexagonal pattern for a given radius, Stored reads ready-made raw coordinates for the turned
 * nine, and the three-a-side ring is worked out directly from the distance between neighbours. The
 * Make methods take the piece radius from the caller, while the MakeFixed ones use the stored
 * coordinates or BoardGeometry.PieceRadius. All results are keyed by piece id and have the board's
 * shift added.
 */
using Carrom.Game.Physics;
using Formation = System.Collections.Generic.Dictionary<int, Carrom.Game.Physics.FixVector2>;

namespace Carrom.Game.Match;

/// <summary>Makes the start formations, as maps from piece id to position, that the "puck_positions" table is written from.</summary>
public static class InitPuckPositions
{
    private const int Queen = 2;
    /// <summary>
    /// Keeps its cell in a row but yields no piece, so the disc pool blocks have an empty centre
    /// and their neighbours stay where they are.
    /// </summary>
    private const int Free = 0;

    /// <summary>
    /// Clear space between neighbours on top of their two radii, so that pieces do not start in
    /// contact.
    /// </summary>
    private static readonly Fix Gap = (Fix)0.01f;
    /// <summary>
    /// Rows of touching circles lie radius times the square root of three apart, which RowY relies
    /// on.
    /// </summary>
    private static readonly Fix Root3 = FixMath.Sqrt(3);

    // A block is written as its rows from the top; each row is centred, so the rows interlock.
    private static readonly int[][] Classical9 = [[36, 15, 35], [14, 34, 12, 13], [33, 11, Queen, 31, 32], [18, 37, 16, 17], [39, 19, 38]];
    private static readonly int[][] Freestyle9 = [[35, 34, 16], [33, 15, 14, 32], [13, 12, Queen, 11, 31], [37, 18, 17, 36], [39, 38, 19]];
    private static readonly int[][] DiscPool9 = [[36, 15, 35], [14, 13, 34, 12], [33, 32, Free, 11, 31], [18, 17, 37, 16], [39, 19, 38]];
    private static readonly int[][] Classical6 = [[13], [34, 12, 32, 33], [31, Queen, 11], [16, 15, 35, 14], [36]];
    private static readonly int[][] Freestyle6 = [[33], [32, 14, 13, 31], [12, Queen, 11], [35, 16, 15, 34], [36]];
    private static readonly int[][] DiscPool6 = [[13], [34, 12, 32, 33], [31, Free, 11], [16, 15, 35, 14], [36]];

    // The block of nine a side turned about its centre, in raw units.
    private static readonly (int Id, int X, int Y)[] TurnedCarrom9 =
    [
        (Queen, 0, 0),
        (11, 33537, 9031), (12, 67075, 18063), (13, -67075, -18063),
        (14, -24613, 24613), (15, 17849, 67290), (16, -49227, 49227),
        (17, -8925, -33644), (18, 49227, -49227), (19, -17849, -67290),
        (31, -33537, -9031), (32, 8925, 33644), (33, 42462, 42676),
        (34, -58151, 15580), (35, -15689, 58258), (36, 24613, -24613),
        (37, 58151, -15580), (38, -42462, -42676), (39, 15689, -58258),
    ];

    /// <summary>
    /// The DiscPool9 block turned by about 30 degrees: 11 stands directly right of the centre in
    /// the block and at (30079, 17366) here. The centre has no entry, as disc pool has no queen.
    /// </summary>
    private static readonly (int Id, int X, int Y)[] TurnedDiscPool9 =
    [
        (11, 30079, 17366), (12, 30036, 52175), (13, -30123, 17441),
        (14, -60203, 75), (15, -30167, 52251), (16, 60203, -75),
        (17, 43, -34808), (18, -30036, -52175), (19, 30167, -52251),
        (31, 60159, 34733), (32, -30079, -17366), (33, -60159, -34733),
        (34, -43, 34808), (35, -87, 69618), (36, -60247, 34885),
        (37, 30123, -17441), (38, 60247, -34885), (39, 87, -69618),
    ];

    public static Formation Make9PucksCarromClassicalPositions(Fix diff, Fix puckRadius) => Block(Classical9, diff, puckRadius);

    public static Formation Make9PucksCarromFreestylePositions(Fix diff, Fix puckRadius) => Block(Freestyle9, diff, puckRadius);

    public static Formation Make9PucksDiscPoolPositions(Fix diff, Fix puckRadius) => Block(DiscPool9, diff, puckRadius);

    public static Formation Make6PucksCarromClassicalPositions(Fix diff, Fix puckRadius) => Block(Classical6, diff, puckRadius);

    public static Formation Make6PucksCarromFreestylePositions(Fix diff, Fix puckRadius) => Block(Freestyle6, diff, puckRadius);

    public static Formation Make6PucksDiscPoolPositions(Fix diff, Fix puckRadius) => Block(DiscPool6, diff, puckRadius);

    /// <summary>
    /// One ring around the queen, at 60 degree steps. Clockwise from the top it reads 31, 11, 32,
    /// 13, 33, 12, so the two sides alternate.
    /// </summary>
    public static Formation Make3PucksCarromFreestylePositions(Fix diff, Fix puckRadius)
    {
        // The distance between two neighbouring centres; in a ring of six it is both the distance
        // to the queen and the distance along the ring.
        var pitch = 2 * puckRadius + Gap;
        var (x, y) = (pitch * FixMath.Cos(30), pitch * FixMath.Sin(30));
        return new Formation
        {
            [Queen] = new(0, diff),
            [11] = new(x, diff + y),
            [12] = new(-x, diff + y),
            [13] = new(0, diff - pitch),
            [31] = new(0, diff + pitch),
            [32] = new(x, diff - y),
            [33] = new(-x, diff - y),
        };
    }

    /// <summary>
    /// The spacing is part of the stored coordinates, so a change of BoardGeometry.PieceRadius
    /// moves the sixes and threes but not the nines.
    /// </summary>
    public static Formation MakeFixed9CarromClassicalPostions(Fix diff) => Stored(TurnedCarrom9, diff);

    /// <summary>
    /// Shares its coordinates with the classical nine; an edit of TurnedCarrom9 changes both.
    /// </summary>
    public static Formation MakeFixed9CarromFreestylePostions(Fix diff) => Stored(TurnedCarrom9, diff);

    public static Formation MakeFixed9DiscPoolPostions(Fix diff) => Stored(TurnedDiscPool9, diff);

    public static Formation MakeFixed6CarromClassicalPostions(Fix diff) => Block(Classical6, diff, BoardGeometry.PieceRadius);

    public static Formation MakeFixed6CarromFreestylePostions(Fix diff) => Block(Freestyle6, diff, BoardGeometry.PieceRadius);

    public static Formation MakeFixed6DiscPoolPostions(Fix diff) => Block(DiscPool6, diff, BoardGeometry.PieceRadius);

    public static Formation MakeFixed3CarromClassicalPostions(Fix diff) => MakeFixed3CarromFreestylePostions(diff);

    public static Formation MakeFixed3CarromFreestylePostions(Fix diff) =>
        Make3PucksCarromFreestylePositions(diff, BoardGeometry.PieceRadius);

    /// <summary>
    /// Dropping the queen leaves the ring as it is, around an empty centre.
    /// </summary>
    public static Formation MakeFixed3DiscPoolPostions(Fix diff) =>
        MakeFixed3CarromFreestylePostions(diff).Where(piece => piece.Key != Queen).ToDictionary();

    private static Formation Stored((int Id, int X, int Y)[] pieces, Fix diff) =>
        pieces.ToDictionary(piece => piece.Id, piece => FixVector2.FromRaw(piece.X, piece.Y) + BoardGeometry.Centre(diff));

    /// <summary>
    /// Needs an odd number of rows, so that the middle one falls on row 0 and the block is centred
    /// on the shift.
    /// </summary>
    private static Formation Block(int[][] rows, Fix diff, Fix radius)
    {
        // Columns count in half steps, so that rows of odd and even length interlock: five ids get
        // -4, -2, 0, 2, 4 and four ids get -3, -1, 1, 3. Rows count upwards, so of five lines the
        // first becomes 2 and the last -2.
        var cells = rows.SelectMany((ids, line) =>
            ids.Select((id, place) => (Id: id, Column: 2 * place - (ids.Length - 1), Row: rows.Length / 2 - line)));
        // The pieces are added by id, whatever the order of the rows. An id written twice in a
        // block makes ToDictionary throw.
        return cells
            .Where(cell => cell.Id != Free)
            .OrderBy(cell => cell.Id)
            .ToDictionary(cell => cell.Id, cell => new FixVector2(ColumnX(cell.Column, radius), RowY(cell.Row, radius) + diff));
    }

    // Negative cells mirror the positive ones, so that rounding cannot make a block lopsided.
    private static Fix ColumnX(int column, Fix radius) => column < 0 ? -ColumnX(-column, radius) : column * radius + column * Gap / 2;

    private static Fix RowY(int row, Fix radius) => row < 0 ? -RowY(-row, radius) : row * Root3 * radius + row * Gap;
}
