namespace Carrom.Game.Match;

/// <summary>A board's picture and slider, by the word that names their bundle and the name of the picture.</summary>
public sealed record BoardSkin(string AssetName, string BoardName)
{
    public const string DefaultBoard = "board1";

    private static readonly Color Terracotta = new(0.8392157f, 0.34901962f, 0.22745098f);
    private static readonly Color Cobalt = new(0.16470589f, 0.4f, 0.83137256f);
    private static readonly Color Mulberry = new(0.5176471f, 0.11764706f, 0.4627451f);

    public Sprite Picture => AssetBundleMgr.Load<Sprite>(BundlePath, BoardName);
    public Sprite Slider => AssetBundleMgr.Load<Sprite>(BundlePath, BoardName + "_slider");

    /// <summary>The two colours behind the board.</summary>
    public (Color First, Color Second) Background => BoardName switch
    {
        "board3" or "board4" => (Cobalt, new Color(0.19607843f, 0.36862746f, 0.93333334f)),
        "board5" or "board6" => (Mulberry, new Color(0.7921569f, 0.10196078f, 0.7921569f)),
        "gameboard2" => (Terracotta, Terracotta),
        "gameboard3" => (Cobalt, Cobalt),
        "gameboard4" => (Mulberry, Mulberry),
        _ => (Terracotta, new Color(0.78431374f, 0.2901961f, 0.11372549f)),
    };

    private string BundlePath => "abs/ab" + AssetName;

    /// <summary>The skin of a match's board, unless the player has a finer one; the default one if its bundle is missing.</summary>
    public static BoardSkin Choose(string matchBoard, string? equippedPicture = null)
    {
        var skin = equippedPicture switch
        {
            "table2" => new BoardSkin("vipboard2", "gameboard2"),
            "table3" => new BoardSkin("vipboard3", "gameboard3"),
            "table4" => new BoardSkin("vipboard4", "gameboard4"),
            _ => new BoardSkin(matchBoard, matchBoard),
        };
        try
        {
            AssetBundleMgr.Instance.LoadAssetBundle(skin.BundlePath);
            return skin;
        }
        catch (FileNotFoundException)
        {
            return new BoardSkin(DefaultBoard, DefaultBoard);
        }
    }
}
