using static Carrom.Ludo.Core.EnumGetCoinEntry;

namespace Carrom.Ludo.Core;

// The tables, which never change.
public static partial class Define
{
    /// <summary>The seats at the bottom, left, top and right.</summary>
    public static readonly IReadOnlyList<string> POSITION_ID = ["a", "b", "c", "d"];

    public static readonly IReadOnlyDictionary<string, Color> COLOR_MAP = new OrderedDictionary<string, Color>
    {
        ["y"] = Color.FromBytes(250, 198, 31),
        ["b"] = Color.FromBytes(30, 144, 255),
        ["r"] = Color.FromBytes(234, 73, 55),
        ["g"] = Color.FromBytes(34, 202, 87),
    };

    /// <summary>The offsets of tokens that share a cell, by the number of slots, fewest first.</summary>
    public static readonly IReadOnlyDictionary<int, IReadOnlyList<Vector2>> CHESS_POS = new OrderedDictionary<int, IReadOnlyList<Vector2>>
    {
        [2] = Slots([-10, 10], [0]),
        [4] = Slots([-10, 10], [-10, 10]),
        [12] = [.. Slots([-13, 0, 13], [-13, 0, 13]), .. Slots([-26, 0, 26], [26])],
        [16] = Slots([-15, -5, 5, 15], [-13, -7, 7, 13]),
    };

    /// <summary>The boards that must be unlocked, in the order in which they are promoted.</summary>
    public static readonly IReadOnlyDictionary<int, GameQuestConfigItem> MapQuest = new OrderedDictionary<int, GameQuestConfigItem>(
        new[] { 8, 7, 6, 5, 4, 3, 2 }.Select(board => KeyValuePair.Create(board, new GameQuestConfigItem(EnumQuestId.WatchAd, 0))));

    /// <summary>The board that a token skin's unlock text names.</summary>
    public static readonly IReadOnlyDictionary<int, int> ChessMapKeyBoardConfig =
        new Dictionary<int, int> { [5] = 2, [6] = 3, [7] = 4, [8] = 6, [9] = 7, [10] = 8 };

    /// <summary>The price classes of token skins 1 to 10.</summary>
    public static readonly IReadOnlyList<EnumGetCoinEntry> ChessTypes =
        [.. Enumerable.Repeat(ChessNormal, 4), .. Enumerable.Repeat(ChessAdvaced, 6)];

    /// <summary>The price classes of bottles 1 to 8.</summary>
    public static readonly IReadOnlyList<EnumGetCoinEntry> BottleTypes =
        [BottleNormal, BottleNormal, BottleAdvanced, BottleAdvanced, BottleAdvanced, BottleSSR, BottleSSR, BottleSSR];

    /// <summary>The price classes of boards 1 to 8.</summary>
    public static readonly IReadOnlyList<EnumGetCoinEntry> KeyBoardType =
        [KeyBoardNormal, KeyBoardNormal, KeyBoardAdvanced, KeyBoardAdvanced, KeyBoardAdvanced, KeyBoardSSR, KeyBoardSSR, KeyBoardSSR];

    public static readonly IReadOnlyDictionary<EnumGetCoinEntry, int> GetCoinEntriesConfig = new Dictionary<EnumGetCoinEntry, int>
    {
        [ComputerModeWin] = 150,
        [ComputerModeFail] = 100,
        [WaterSortWin] = 50,
        [KeyBoardNormal] = 10_000_000,
        [KeyBoardAdvanced] = 20_000_000,
        [KeyBoardSSR] = 40_000_000,
        [BottleNormal] = 990,
        [BottleAdvanced] = 4_990,
        [BottleSSR] = 8_990,
        [ChessNormal] = 0,
        [ChessAdvaced] = 5_000_000,
    };

    public static readonly IReadOnlyDictionary<int, int> GetExtraCoinWithMachineLevel =
        new Dictionary<int, int> { [0] = 0, [1] = 25, [2] = 50, [3] = 100, [4] = 150, [5] = 150 };

    public static readonly IReadOnlyList<Color> FaceColorFromMachineLevel =
    [
        Color.FromBytes(16, 170, 65),
        Color.FromBytes(60, 216, 254),
        Color.FromBytes(229, 189, 1),
        Color.FromBytes(221, 86, 254),
        Color.FromBytes(253, 90, 90),
    ];

    /// <summary>The wins at the level below that unlock each computer level.</summary>
    public static readonly IReadOnlyList<int> UnlockConditionFromMachineLevel = [0, 2, 3, 4, 5];

    /// <summary>One entry for each computer level; only their number matters.</summary>
    public static readonly IReadOnlyList<int> AIIndexFromMachineLevel = [3, 9, 14, 16, 20];

    private static Vector2[] Slots(int[] xs, int[] ys) => [.. ys.SelectMany(y => xs.Select(x => new Vector2(x, y)))];
}
