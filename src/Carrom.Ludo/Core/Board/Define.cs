namespace Carrom.Ludo.Core;

/// <summary>Ludo's constants and tables, the rules of the game in progress, and the conversions between cells and positions.</summary>
public static partial class Define
{
    public const int CellsPerSide = 15;
    public const int DieFaces = 6;
    public const int MostTokensPerSeat = 4;

    /// <summary>A cell's width in design units.</summary>
    public const float CellSize = 47f;

    private const int CentreCell = CellsPerSide / 2;
    private const float SliderSpanPerSpeed = 0.34f;

    private static readonly PerGame<Values> Current = new(() => new Values());

    public static GameSceneName LastSceneName { get => Current.Value.LastSceneName; set => Current.Value.LastSceneName = value; }

    /// <summary>Where the board's centre lies on the game layer.</summary>
    public static Vector2 GameViewOffset { get => Current.Value.ViewOffset; set => Current.Value.ViewOffset = value; }

    /// <summary>Scratch values that screens leave for each other.</summary>
    public static Dictionary<string, int> TempData => Current.Value.TempData;

    /// <summary>1 while vibration is on. Read from the preferences at first use, when their prefix is known.</summary>
    public static int VIBRATION_STATE
    {
        get => Current.Value.Vibration ??= SubGamePlayerPrefsHelper.GetInt(KeyPlayerPref.VIBRATION, 1);
        set => Current.Value.Vibration = value;
    }

    /// <summary>The start number: it brings a token out and does not use up the roll.</summary>
    public static int FLY_DICE_NUM { get => Current.Value.StartNumber; set => Current.Value.StartNumber = value; }

    public static int CHESSMAN_COUNT { get => Current.Value.TokensPerSeat; set => Current.Value.TokensPerSeat = value; }

    /// <summary>The players enter what a physical die shows.</summary>
    public static bool HAS_REAL_DICE { get => Current.Value.HasRealDice; set => Current.Value.HasRealDice = value; }

    /// <summary>The star cells are safe, as the start cells always are.</summary>
    public static bool HAS_SAFE_AREA { get => Current.Value.HasSafeArea; set => Current.Value.HasSafeArea = value; }

    public static float CHESSMAN_WALK_SPEED { get => Current.Value.WalkSpeed; set => Current.Value.WalkSpeed = value; }

    /// <summary>A tile's cell index; negative for the yard.</summary>
    public static int GetMapIndex(Tile tile) => (tile.Row * CellsPerSide) + tile.Col;

    public static Tile GetMapTilePos(int index) => new(index % CellsPerSide, index / CellsPerSide);

    /// <summary>A tile's centre on the game layer.</summary>
    public static Vector2 GetGameViewPos(Tile tile) => GetBoardPos(tile) + GameViewOffset;

    /// <summary>A tile's centre, measured from the centre of the board.</summary>
    public static Vector2 GetBoardPos(Tile tile) => new Vector2(tile.Col - CentreCell, CentreCell - tile.Row) * CellSize;

    /// <summary>The speed, 1 to 3, for a slider from 0 to 1.</summary>
    public static int GetChessmanWalkSpeed(float slider) => slider <= 0f ? 1 : (int)MathF.Ceiling(slider / SliderSpanPerSpeed);

    private sealed class Values
    {
        public GameSceneName LastSceneName { get; set; }

        public Vector2 ViewOffset { get; set; }

        public Dictionary<string, int> TempData { get; } = [];

        public int? Vibration { get; set; }

        public int StartNumber { get; set; } = DieFaces;

        public int TokensPerSeat { get; set; } = MostTokensPerSeat;

        public bool HasRealDice { get; set; }

        public bool HasSafeArea { get; set; }

        public float WalkSpeed { get; set; } = 1f;
    }
}
