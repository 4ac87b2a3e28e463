namespace Carrom.Ludo.Core;

/// <summary>The referee: gives every seat a turn driver, rules on its rolls and moves, passes the turn and ends the game.</summary>
public sealed partial class JudgeSystem() : BattleSystemBase(EnumSystem.JudgeSystem)
{
    private static readonly PerGame<JudgeSystem?> Running = new();

    private readonly Dictionary<string, PlayerControllerForComputer> _playerControllers = [];
    private IAISystem _aiSystem = null!;
    private bool _isEndWaiting;
    private bool _continuesKeptRoll;

    /// <summary>Whether a number posted with <see cref="E_GET_DICENUMBER"/> would be rolled now; ask before spending a magic die.</summary>
    public static bool AcceptsChosenDice =>
        Running.Value is { CurrentDriver: PlayerControllerForRealPerson { IsAwaitingRoll: true } } judge && judge.TakeKeptRoll() == 0;

    private PlayerControllerForComputer? CurrentDriver => _playerControllers.GetValueOrDefault(Data.ControllerId);

    public override EnumSystem[] GetDependSystem() => [EnumSystem.BattleDataSystem, EnumSystem.AISystem];

    public override void SetDependSystem(IBattleSystem system)
    {
        if (system is IAISystem computer)
        {
            _aiSystem = computer;
        }
        else
        {
            base.SetDependSystem(system);
        }
    }

    protected override void OnInit()
    {
        Running.Value = this;
        _playerControllers.Clear();
        foreach (var seat in Data.SelectPlayerList.Where(seat => seat.IsJoined))
        {
            AddPlayer(seat.PlayerId, seat.IsComputer);
        }

        UpdatePlayerPathPercent();
        Listen();
        _continuesKeptRoll = Data.KeptRoll > 0;

        // A game may have been saved between a seat's last move and the next turn.
        if (Data.IsAllChessmanFinished(Data.ControllerId))
        {
            RankCurrentSeat(SwitchNextUser);
        }
        else
        {
            StartCurrentDriver();
        }
    }

    protected override void OnClean()
    {
        foreach (var driver in _playerControllers.Values)
        {
            driver.End();
        }

        _playerControllers.Clear();
        Data.SkipComputer = false;
    }

    private void Listen()
    {
        Life.Listen(E_PLAYER_FINISHED, OnPlayerFinish);
        Life.Listen(E_GAME_CONTINUE, SwitchNextUser);
        Life.Listen<int>(E_GET_DICENUMBER, OnGetRealDiceNumber);
        Life.Listen<string>(E_AUTO_GET_DICENUMBER, OnAutoGetDiceNumber);
        Life.Listen<SelectPlayerData>(E_ADD_PLAYER, OnAddPlayer);
        Life.Listen<SelectPlayerData>(E_REMOVE_PLAYER, seat => OnRemovePlayer(seat).Forget());
        Life.Listen(E_SKIP_COMPUTER, OnSkipComputer);
        Life.Listen<string>(E_AUTO, OnStartAuto);
    }

    private void StartCurrentDriver()
    {
        CurrentDriver?.SkipComputer = Data.SkipComputer;
        CurrentDriver?.Start();
    }

    private void SwitchNextUser()
    {
        if (CurrentDriver is not null)
        {
            Data.NextUser();
            StartCurrentDriver();
        }
    }

    private void OnPlayerFinish()
    {
        CurrentDriver?.End();
        if (Data.IsAllChessmanFinished(Data.ControllerId))
        {
            RankCurrentSeat(() => E_GAME_CONTINUE_VIEW.Post());
        }
        else
        {
            SwitchNextUser();
        }
    }

    /// <summary>Gives the finished seat its place, and ends the game unless a person is left with someone to play against.</summary>
    private void RankCurrentSeat(Action goOn)
    {
        if (!Data.RankplayersId.Contains(Data.ControllerId))
        {
            Data.SetPlayerFinish(Data.ControllerId);
        }

        string[] unranked = [.. Data.AllJoinedPlayerId.Except(Data.RankplayersId)];
        bool isPlayedOut = Data.GameOver;
        if (!isPlayedOut && unranked.Any(IsPerson))
        {
            goOn();
            return;
        }

        Data.RankplayersId = [.. Data.RankplayersId, .. unranked];
        Data.GameOver = true;
        if (isPlayedOut && AdsHelper.GetInstance().IsInterstitialAdSupport())
        {
            EndAfterInterstitial();
        }
        else
        {
            E_GAME_OVER.Post();
        }
    }

    /// <summary>
    /// Ends at once a game whose result waits for its interstitial: a pause or a quit behind the ad must find the result
    /// counted and owed, since the saved game goes with it.
    /// </summary>
    public void EndWithoutWaiting()
    {
        if (_isEndWaiting && !Life.IsDestroyed)
        {
            _isEndWaiting = false;
            E_GAME_OVER.Post();
        }
    }

    private void EndAfterInterstitial()
    {
        var ads = AdsHelper.GetInstance();
        _isEndWaiting = true;
        ads.InterstitialAdCallBack = _ =>
        {
            ads.InterstitialAdCallBack = null;
            EndWithoutWaiting();
        };
        ads.ShowInterstitial();
    }

    private bool IsPerson(string playerId) => Data.SeatOf(playerId) is { IsComputer: false };

    private void UpdatePlayerPathPercent()
    {
        foreach (var seat in Data.SelectPlayerList)
        {
            float progress = Enumerable.Range(0, Define.CHESSMAN_COUNT)
                .Sum(token => LudoMapParseTool.GetPathPercent(seat.PositionId, Data.CellOf(seat.PlayerId, token)));
            BattleViews.Head(seat.PlayerId)?.UpdatePathPercent(progress / Define.CHESSMAN_COUNT);
        }
    }
}
