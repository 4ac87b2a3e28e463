using Carrom.Ludo.Core;
using Carrom.Ludo.Views;
using Carrom.SubGames;

namespace Carrom.Headless;

/// <summary>Ludo's real rules, tables and computer players in an empty scene, with faked views.</summary>
public sealed class LudoTable
{
    private readonly HeadlessGame _game;
    private BattleSystemManager? _battle;

    public LudoTable(HeadlessGame game)
    {
        _game = game;
        SubGameFramework.Register("ludo");
        Host = game.Loop.Shared<LudoHost>();
        LudoMapParseTool.ParseMap();
        var front = new Node("FrontCanvas", Scene.Root);
        front.Add<Canvas>();
        front.Add<UIManager>();
        TransformManager.GetInstance().SetTransform(ViewName.GameCanvas, new Node(ViewName.GameCanvas, front));
        GameEventCenter.GetInstance().AddListener(GameEventType.E_GAME_OVER, () => GameOvers++);
        GameEventCenter.GetInstance().AddListener(GameEventType.E_GAME_CONTINUE_VIEW, () => IsAskingToContinue = true);
    }

    public LudoHost Host { get; }

    public IBattleDataInterface Data { get; private set; } = null!;

    /// <summary>How often the end of this battle was announced.</summary>
    public int GameOvers { get; private set; }

    public bool IsAskingToContinue { get; private set; }

    public static EnterGameWithParam Continue => new() { ContinueGame = true };

    /// <summary>A game with one letter for each seat: P a person, C the computer, - nobody.</summary>
    public static EnterGameWithParam Game(string seats, GameMode mode = GameMode.Local) => new()
    {
        GameMode = mode,
        SelectPlayerList = [.. seats.Select((kind, id) => Seat(id, kind))],
    };

    public static SelectPlayerData Seat(int id, char kind) => new()
    {
        Id = id,
        Color = Define.COLOR_MAP.Keys.ElementAt(id),
        PositionId = kind == '-' ? "" : Define.POSITION_ID[id],
        AI = kind == 'C' ? 1 : 0,
    };

    /// <summary>Puts tokens so many steps along their routes: "1 5 0 0|57" lists two seats, and 0 is the yard.</summary>
    public static void Place(IBattleDataInterface data, string places)
    {
        foreach (var (seat, tokens) in places.Split('|').Index())
        {
            foreach (var (token, steps) in tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Index())
            {
                if (steps > 0)
                {
                    Place(data.GetPlayerData($"{seat}")!, token, steps);
                }
            }
        }
    }

    public static FakeDice Dice(string playerId) => (FakeDice)BattleViews.Dice(playerId)!;

    public static FakeHead Head(string playerId) => (FakeHead)BattleViews.Head(playerId)!;

    public static List<FakeToken> Tokens(string playerId) => [.. BattleViews.Tokens(playerId).Cast<FakeToken>()];

    /// <summary>Leaves the running battle and starts one; false if there was none to continue.</summary>
    public bool Start(EnterGameWithParam param, Action<IBattleDataInterface>? arrange = null)
    {
        Leave();
        (GameOvers, IsAskingToContinue) = (0, false);
        _battle = new BattleSystemManager(() => [new FakeViewSystem(data =>
        {
            Data = data;
            arrange?.Invoke(data);
        })]);
        return _game.Await(_battle.Init(param));
    }

    public void Leave() => _battle?.Clean();

    public void AnswerContinue()
    {
        IsAskingToContinue = false;
        GameEventType.E_GAME_CONTINUE.Post();
    }

    /// <summary>The turn, the rules, the ranking, the captures and every token's cell, for comparing two states.</summary>
    public string Describe()
    {
        var tokens = Enumerable.Range(0, Data.ChessCount);
        var players = Data.AllJoinedPlayerId.Select(id =>
            $"{id}:{Data.GetKillNumber(id)}:{string.Join(',', tokens.Select(token => Data.CellOf(id, token)))}");
        return $"{Data.Mode} {Define.FLY_DICE_NUM} {Define.HAS_SAFE_AREA} {Define.HAS_REAL_DICE} turn {Data.ControllerId} "
            + $"ranks {string.Concat(Data.RankplayersId)} {string.Join(' ', players)}";
    }

    private static void Place(IGamePlayerData player, int token, int steps)
    {
        int cell = LudoMapParseTool.GetPosIndexWithPlayerPosIdAndIndex(player.PositionId, steps - 1);
        player.ChangeChessmanPosition(token, Define.GetMapTilePos(cell));
        if (LudoMapParseTool.IsTerminalPos(cell))
        {
            player.ChangeChessmanToTernimal(token);
        }
    }
}
