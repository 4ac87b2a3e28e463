/*
 * Sets up and clears the nodes that one battle needs on the board. InitMap hides the heads and the
 * hand guide before a battle has data; OnInit then turns the board, fills each seat with head, die
 * and tokens, and spreads tokens that share a tile. Dice and tokens go through Create, which
 * registers them by name and lists them in _created, and OnClean destroys that list.
 */
namespace Carrom.Ludo.Views;

/// <summary>Builds a battle's board view: the seats' colours, heads, dice and tokens, and the pass banner.</summary>
public sealed class ViewInitSystem() : BattleSystemBase(EnumSystem.ViewInitSystem)
{
    private const int LastFlatSkin = 2;
    private const int FewestSlotsAtSetUp = 4;
    private const float QuarterTurnDegrees = 90f;

    private static readonly Vector2 OutOfSight = new(10000f);

    private readonly List<Node> _created = [];

    /// <summary>How far a board that has its colours painted on is turned, so that yellow lies at the yellow seat.</summary>
    public static float BoardRotation(int skin, int yellowSeat) => skin switch
    {
        3 => QuarterTurnDegrees * (2 - yellowSeat),
        >= 5 and <= 8 => -QuarterTurnDegrees * yellowSeat,
        _ => 0f,
    };

    public void InitMap()
    {
        for (int seat = 0; seat < Define.POSITION_ID.Count; seat++)
        {
            // A seat without a node on this map is skipped. DrawHead later shows the heads of the
            // seats that have joined.
            SeatNode(seat)?.Find(ViewName.Head($"{seat}")).Active = false;
        }

        BattleViews.HandGuide?.Active = false;
    }

    public void OnInitRealDice()
    {
        if (!Define.HAS_REAL_DICE)
        {
            HideRealDice();
        }
    }

    public void HideRealDice()
    {
        BattleViews.RealDicePanel?.Node.LocalPosition = OutOfSight;
        TransformManager.GetInstance().SetTransform(ViewName.RealDicePanel, null);
    }

    /// <summary>
    /// Each token gets this as its WalkFunc. It turns the path's map positions into tiles, and an
    /// empty path leaves the token where it is.
    /// </summary>
    public Tile[] OnChessWalk(string playerId, int chessId, int step) =>
        [.. Data.PathOf(playerId, chessId, step).Select(Define.GetMapTilePos)];

    protected override void OnInit()
    {
        TransformPoolManager.Init();
        TurnBoard();
        List<ChessManView> tokens = [];
        foreach (var (index, seat) in Data.SelectPlayerList.Index())
        {
            var seatNode = SeatNode(index)!;
            seatNode.TryGet<Image>()?.Color = Define.COLOR_MAP[seat.Color];
            // The head comes first, because the die takes its resting place from it.
            CreateDice(seat, DrawHead(seat, seatNode));
            tokens.AddRange(CreateTokens(seat, seatNode));
        }

        OnInitRealDice();
        // Waits until all seats have their tokens, since tokens of different seats can stand on
        // one tile.
        StackTokens(tokens);
        PreparePassBanner();
    }

    protected override void OnClean()
    {
        _created.ForEach(node => node.Destroy());
        _created.Clear();
        BattleViews.HandGuide?.Active = false;
        HideRealDice();
    }

    private static Node? SeatNode(int seat) => BattleViews.GameCanvas?.TryFind($"{GameLayerView.MapName}/pos_{Define.POSITION_ID[seat]}");

    private static void Register(Node node) => TransformManager.GetInstance().SetTransform(node.Name, node);

    private static void PreparePassBanner()
    {
        // The banner is not listed in _created, so OnClean leaves it and the next battle finds it
        // again.
        if (BattleViews.PassBanner is null)
        {
            var banner = LudoArt.Create("PassPrefab", UIManager.Instance.GetFrontCanvas(), ViewName.PassBanner);
            banner.Active = false;
            Register(banner);
        }

        BattleViews.PassBanner?.Node.BringToFront();
    }

    private void TurnBoard()
    {
        var board = BattleViews.Board!;
        int yellowSeat = Data.SelectPlayerList.Find(seat => seat.Color == "y")?.Id ?? 0;
        // With yellow at seat 1, skin 3 turns by 90 degrees, skins 5 to 8 by -90, and others not
        // at all. The flags turn along with the board.
        board.Rotation = board.Find("../flags").Rotation = BoardRotation(GlobalInfo.Instance.GetCurrentMapId(), yellowSeat);
    }

    private Node DrawHead(SelectPlayerData seat, Node seatNode)
    {
        var head = seatNode.Find(ViewName.Head(seat.PlayerId));
        head.Active = seat.IsJoined;
        head.Get<PlayerInfoView>().InitView(seat, Data.Mode);
        Register(head);
        return head;
    }

    private void CreateDice(SelectPlayerData seat, Node head)
    {
        var dice = Create("dice", ViewName.Dice(seat.PlayerId), seat).Get<RollDice>();
        dice.OwnerId = seat.PlayerId;
        dice.AI = seat.AI;
        dice.OriginalPos = head.Position;
        // Moves the die to OriginalPos and shows the unrolled face, so it must follow the line
        // that sets the place.
        dice.Reset();
    }

    private IEnumerable<ChessManView> CreateTokens(SelectPlayerData seat, Node seatNode)
    {
        // Drawn once before the loop, so all tokens of a computer seat look alike; other seats use
        // the skin chosen in the profile.
        int skin = seat.IsComputer ? Rng.Range(1, Define.ChessTypes.Count + 1) : GlobalInfo.Instance.GetCurrentChessId();
        // Tokens are made only as the result is read, and reading it twice would make them twice.
        // OnInit reads it once, through AddRange.
        for (int index = 0; index < Data.ChessCount; index++)
        {
            var token = Create($"chessman{skin}", ViewName.Token(seat.PlayerId, index), seat).Get<ChessManView>();
            token.Sprite = LudoArt.Token(seat.Color, skin);
            // Skins 1 and 2 share one animation set and higher ones the other; the token adds the
            // clip's ending to this name.
            token.ChessmanAnimationType = skin <= LastFlatSkin ? "checker01" : "checker03";
            token.ChessmanColor = Define.COLOR_MAP[seat.Color];
            token.OwnerId = seat.PlayerId;
            token.ChessId = index;
            token.WalkFunc = OnChessWalk;
            token.OriginalHomePos = seatNode.Find($"chessman{index}").Position;
            // Needs the owner, the number and the yard slot set above: the first two find the
            // tile, and an empty tile sends the token to its slot.
            token.Place(TileOf(token));
            yield return token;
        }
    }

    private void StackTokens(List<ChessManView> tokens)
    {
        // Tokens in the yard share the empty tile but have slots of their own, so they are left
        // out. With two tokens on one tile and one on another, only the pair is laid out.
        foreach (var stack in tokens.GroupBy(TileOf).Where(stack => stack.Key != Tile.Empty && stack.Count() > 1))
        {
            TokenStack.LayOut(stack.Key, [.. stack], FewestSlotsAtSetUp);
        }
    }

    private Tile TileOf(ChessManView token) => Data.GetChessmanViewPosition(token.OwnerId, token.ChessId);

    private Node Create(string template, string name, SelectPlayerData seat)
    {
        var node = LudoArt.Create(template, BattleViews.GameCanvas, name);
        // Seats that have not joined get their nodes too, but hidden, so lookups by name still
        // find them.
        node.Active = seat.IsJoined;
        Register(node);
        _created.Add(node);
        return node;
    }
}
