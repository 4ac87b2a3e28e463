using Carrom.Ludo.Core;
using Carrom.Ludo.Views;

namespace Carrom.Headless;

/// <summary>Starts Ludo games on the real board, and plays them by pointer.</summary>
public static class LudoBattleSteps
{
    private const float LongestWaitSeconds = 600f;
    private const float SettleSeconds = 0.6f;
    private const string SeatColors = "ygrb";

    private static readonly string[] EndPanels = [UIName.GAMEOVER_VIEW, UIName.LUDO_GAMEOVER_GET_COIN];

    /// <summary>A game with one letter for each seat: P a person, C the computer, - nobody.</summary>
    public static EnterGameWithParam LudoGame(string seats, GameMode mode = GameMode.Local, int stake = 0, int yellowSeat = 0)
    {
        var param = LudoTable.Game(seats, mode) with { EnterName = GameSceneName.GameScene, Coin = stake };
        foreach (var (index, color) in SeatColors.Index())
        {
            param.SelectPlayerList[(yellowSeat + index) % SeatColors.Length].Color = $"{color}";
        }

        return param;
    }

    /// <summary>Starts a game as a setup panel does, and waits for its first turn.</summary>
    public static void StartLudoGame(this HeadlessGame game, EnterGameWithParam param)
    {
        GameEventType.E_SWITCH_LAYER.Post(param);
        game.WaitForLudoBoard();
        game.Seconds(SettleSeconds);
    }

    /// <summary>Continues a game whose tokens stand as <see cref="LudoTable.Place(IBattleDataInterface, string)"/> puts them.</summary>
    public static void ResumeLudoGame(
        this HeadlessGame game, EnterGameWithParam param, string progress, Action<BattleDataSystem>? arrange = null)
    {
        var data = new BattleDataSystem { GameParam = param };
        data.Init();
        LudoTable.Place(data, progress);
        arrange?.Invoke(data);
        SavedGame.Save(data);
        game.StartLudoGame(new EnterGameWithParam { EnterName = GameSceneName.GameScene, ContinueGame = true });
    }

    public static RollDice LudoDie(int seat) => (RollDice)BattleViews.Dice($"{seat}")!;

    public static ChessManView LudoToken(int seat, int token) => (ChessManView)BattleViews.Token($"{seat}", token)!;

    /// <summary>Taps the die when a person's turn comes, and a token if the roll leaves a choice; false if a panel comes first.</summary>
    public static bool PlayLudoTurn(this HeadlessGame game, int? roll = null)
    {
        game.WaitUntil(() => IsPanelOpen() || WaitingDie() is not null, LongestWaitSeconds);
        if (IsPanelOpen() || WaitingDie() is not { } die)
        {
            return false;
        }

        var (fairRoll, report) = (die.OnGetDiceNumber, die.OnRollComplete);
        bool hasRolled = false;
        die.OnGetDiceNumber = roll is { } number ? _ => number : fairRoll;
        die.OnRollComplete += (_, _) => hasRolled = true;
        game.Tap(die.Node);
        game.WaitUntil(() => hasRolled);
        (die.OnGetDiceNumber, die.OnRollComplete) = (fairRoll, report);
        if (BattleViews.Tokens(die.OwnerId).Where(IsOnOffer).MaxBy(token => token.CanStepDestination) is { } choice)
        {
            // A token that lies on top of it will do as well.
            game.TapAt(HeadlessGame.PointOf(choice.Node));
        }

        return true;
    }

    /// <summary>Plays every person's turns, and plays on when asked, until the prize or the ranking is shown.</summary>
    public static void PlayLudoToEnd(this HeadlessGame game)
    {
        while (!EndPanels.Any(UIManager.Instance.HasActiveWithName))
        {
            if (!game.PlayLudoTurn() && UIManager.Instance.GetTopUIName() is var panel && !EndPanels.Contains(panel))
            {
                game.TapLudo(panel == UIName.GAME_QUIT_VIEW ? "btn_yes" : $"{panel}/content/btn_close");
            }
        }
    }

    private static bool IsPanelOpen() => UIManager.Instance.GetTopUIName().Length > 0;

    // The referee moves a lone candidate by itself, which takes its ring away.
    private static bool IsOnOffer(IChessManView token) => token.Node.Find("hightLight").Active;

    private static RollDice? WaitingDie() => Enumerable.Range(0, Define.POSITION_ID.Count)
        .Select(seat => BattleViews.Dice($"{seat}"))
        .OfType<RollDice>()
        .FirstOrDefault(die => die.IsPressable);
}
