/*
 * Seats and unseats players during a game and switches seats between a person's play and automatic
 * play. AddPlayer wires the seat's die to the referee and creates its driver; RemovePlayer takes
 * the driver out and ends it. On a handover the player data holds the flag, which drivers read
 * through the callbacks, so only the seat whose turn it is has to be prodded. Joining does not
 * start a turn: a new driver waits until the turn reaches it.
 */
namespace Carrom.Ludo.Core;

// Seats that join and leave, are handed over to automatic play, or are hurried.
public sealed partial class JudgeSystem
{
    private const float HandOverAfterAdSeconds = 0.3f;

    /// <summary>
    /// The mode is copied when the driver is created, while the other entries are delegates that
    /// look at the game when called.
    /// </summary>
    private TurnCallbacks CreateCallbacks() => new()
    {
        CurrentGameMode = Data.Mode,
        RealPlayerCount = GetRealPlayerCount,
        OnCheckDice = Data.CanDice,
        OnPrepareChessmanCanMove = OnPrepareChessmanCanMove,
        OnSelectChessman = OnSelectChessman,
        OnSelectChessmanToWalk = OnSelectChessmanToWalk,
        OnChessWalkFinish = OnChessWalkFinish,
        OnRollOffered = OnRollOffered,
        TakeKeptRoll = TakeKeptRoll,
        OnCompelte = OnPlayerFinish,
        IsDelegateBySystem = IsDelegateBySystem,
        OnPassAction = Data.OnPlayerPass,
        OnResetPassAction = Data.RetPlayerPassCount,
        OnCheckPassAction = playerId => Data.GetPlayerPassCount(playerId) > 1,
        OfferMagicDice = PanelAskToUseMagicDice.Offer,
    };

    private int GetRealPlayerCount() => Data.AllJoinedPlayerId.Count(IsPerson);

    private bool IsDelegateBySystem(string playerId) => Data.GetPlayerData(playerId)?.IsDelegateBySystem == true;

    private void AddPlayer(string playerId, bool isAI)
    {
        // An empty id means there is no seat to fill, and a seat that already has a driver keeps
        // it, so adding twice is harmless to a running turn.
        if (playerId.Length == 0 || _playerControllers.ContainsKey(playerId))
        {
            return;
        }

        if (BattleViews.Dice(playerId) is { } dice)
        {
            // This drops the listener of a driver that sat here before.
            dice.OnRollStart = null;
            // The die is wired before the driver's Init; clearing OnRollStart after it would also
            // drop a listener set there.
            dice.OnGetDiceNumber = OnGetDiceNumber;
            dice.OnRollDecided = OnRollDecided;
            dice.OnRollComplete = OnRollAnimationComplete;
        }

        var callbacks = CreateCallbacks();
        var driver = isAI ? new PlayerControllerForComputer(playerId, callbacks) : new PlayerControllerForRealPerson(playerId, callbacks);
        driver.SkipComputer = Data.SkipComputer;
        driver.Init();
        _playerControllers[playerId] = driver;
        BindHandOverSwitch(playerId);
    }

    private void RemovePlayer(string playerId)
    {
        // The entry goes before End runs, so callbacks that check for a driver already find the
        // seat gone.
        if (_playerControllers.Remove(playerId, out var driver))
        {
            driver.End();
        }
    }

    private void OnAddPlayer(SelectPlayerData selectPlayerData)
    {
        string playerId = Data.AddPlayer(selectPlayerData);
        TogglePlayerView(playerId, true, selectPlayerData);
        AddPlayer(playerId, selectPlayerData.IsComputer);
    }

    private async Task OnRemovePlayer(SelectPlayerData selectPlayerData)
    {
        // Read before the removal, which can move the turn on. If it did, the next driver has to
        // be started here, after the leaving one has ended, as no finished turn will do it.
        string wasCurrent = Data.ControllerId;
        string playerId = Data.RemovePlayer(selectPlayerData);
        RemovePlayer(playerId);
        if (Data.ControllerId != wasCurrent)
        {
            StartCurrentDriver();
        }

        await Life.Await(Task.WhenAll(BattleViews.Tokens(playerId).ConvertAll(token => token.WalkToHome([]))));

        // The seat may have been taken again while its tokens walked.
        if (!_playerControllers.ContainsKey(playerId))
        {
            TogglePlayerView(playerId, false, selectPlayerData);
        }
    }

    private void TogglePlayerView(string playerId, bool toggerOn, SelectPlayerData selectPlayerData)
    {
        BattleViews.Head(playerId)?.Node.Active = toggerOn;
        BattleViews.Head(playerId)?.InitView(selectPlayerData, Data.Mode);
        BattleViews.Dice(playerId)?.Reset();
        BattleViews.Dice(playerId)?.Node.Active = toggerOn;
        BattleViews.Tokens(playerId).ForEach(token => token.Node.Active = toggerOn);
    }

    /// <summary>
    /// The head gets functions instead of values, so it can ask for the current state of the flag
    /// and the ad mark whenever it needs them.
    /// </summary>
    private void BindHandOverSwitch(string playerId) => BattleViews.Head(playerId)?.UpdateDelegateBySystemTogger(
        IsDelegateBySystem, (id, value) => OnDelegatePlayBySystem(id, value).Forget(), isShowAdFlag);

    private bool isShowAdFlag(string playerId) =>
        Data.Mode != GameMode.Local && Data.GetPlayerData(playerId) is { IsWatchAdToGetDelegateRight: false };

    private async Task OnDelegatePlayBySystem(string playerId, bool value)
    {
        if (Data.GetPlayerData(playerId) is not { } player)
        {
            return;
        }

        // The ad comes only with the first handover of a seat in a game against the computer. With
        // no ad loaded, the handover goes ahead without one and the right stays unearned, so a
        // later handover can still show it.
        if (value && Data.Mode == GameMode.Computer && !player.IsWatchAdToGetDelegateRight && AdsHelper.GetInstance().IsLoadReward())
        {
            // The right is the player's once the ad opens: the saved game holds it, so a stop behind the card asks for no second ad.
            player.IsWatchAdToGetDelegateRight = true;
            SavedGame.Keep(Data);
            AdsHelper.GetInstance().ShowReward();
            await Life.Seconds(HandOverAfterAdSeconds);
        }

        // Set before the driver is prodded, because DoActionAutonumous reads this flag and would
        // otherwise start a person's countdown.
        player.IsDelegateBySystem = value;
        // The current seat is checked after the wait, during which the turn may have moved on. A
        // seat that is not on turn picks up the flag when its own turn comes; taking a seat back
        // only clears the flag.
        if (value && playerId == Data.ControllerId)
        {
            BattleViews.EnableGetSix(false);
            CurrentDriver?.DoActionAutonumous();
        }
    }

    private void OnStartAuto(string playerId)
    {
        OnDelegatePlayBySystem(playerId, true).Forget();
        BindHandOverSwitch(playerId);
    }

    private void OnSkipComputer()
    {
        // A delegated person still counts as a person here, so skipping does not hurry that seat.
        if (!IsPerson(Data.ControllerId))
        {
            CurrentDriver?.RollImmediatelyFinish();
        }
    }
}
