namespace Carrom.Ludo.Views;

// The two ways in which a game makes room for the next: it is over, or it is started again.
public sealed partial class UISystem
{
    public void OnGameOver()
    {
        Data.GameOver = true;
        var tally = GameTally.Of(Data);
        var reward = tally.Reward;

        // The end is recorded with the host before anything of it is counted, and its counts go with the record, so that a
        // stop either leaves the game to be continued and counted then, or the host to finish counting it: never both.
        // A win's stake and prize are owed with its counts before the saved game goes; the stake is paid when the panel
        // opens, and the prize, which the wheel may multiply, when its coins land. Every other end is recorded too, with
        // nothing to pay, so that a saved game that the folder keeps is known to be over.
        bool isPaid = reward == EnumGetCoinEntry.ComputerModeWin && Data.GameParam.Coin > 0;
        string endedFile = Data.Mode == GameMode.Online ? "" : SubGameLocalCacheHelper.ConvertToSubGamePath(RecordFile.SavedGame);
        long owedId = MainGameUserAssetsAPI.OweResult(isPaid ? 2L * Data.GameParam.Coin : 0, GameTally.ForTheHost(tally), endedFile);
        GameTally.Count(tally);
        OnSaveData();
        if (!isPaid)
        {
            MainGameUserAssetsAPI.PayOwed(owedId);
            owedId = 0;
        }

        if (reward == EnumGetCoinEntry.ComputerModeWin)
        {
            UIManager.Instance.OpenUIWithCallBack<PanelLudoGetCoinGameOver>(
                UIName.LUDO_GAMEOVER_GET_COIN, null, new BattleCoinParam(Data.GameParam.Coin, MachineLevel: 0, reward) { OwedId = owedId }, ShowRanking);
        }
        else
        {
            ShowRanking();
        }
    }

    public void OnPlayGameRestart()
    {
        _isRestarting = true;
        int stake = Data.GameParam.Coin;
        if (Data.Mode != GameMode.Computer)
        {
            AdsHelper.GetInstance().ShowInterstitial();
            StartAgain(stake: 0);
        }
        else if (GlobalInfo.Instance.HasPlayerEnoughCoin(stake))
        {
            StartAgain(stake);
        }
        else if (RewardedAd.TryShow(() => MainGameUserAssetsAPI.OweCoins(stake), OnStakeAdResult))
        {
            MainGameLogEventAPI.LogEvent("AgainRewardedPlay");
        }
        else
        {
            LeaveWithoutStake();
        }
    }

    /// <summary>Asks for the home layer.</summary>
    internal static void GoHome() => E_SWITCH_LAYER.Post(new EnterGameWithParam { EnterName = GameSceneName.HomeScene });

    private static void LeaveWithoutStake()
    {
        Toasts.Show("no_ads");
        GoHome();
    }

    private void ShowRanking() => UIManager.Instance.Open<PanelGameOver>(UIName.GAMEOVER_VIEW, Data);

    // The game on the board is given up for the new one, which is saved with its stake before it starts.
    private void StartAgain(int stake)
    {
        var start = Data.GameParam with
        {
            EnterName = GameSceneName.GameScene,
            SelectPlayerList = Data.SelectPlayerList,
            ContinueGame = false,
            ShowAdsTokenOut = false,
        };
        if (SavedGame.Begin(start, stake))
        {
            E_SWITCH_LAYER.Post(start);
        }
        else
        {
            Toasts.Tell("game_not_saved");
            GoHome();
        }
    }

    private void OnStakeAdResult(EnumAdResult result, long owedId)
    {
        if (result != EnumAdResult.Success)
        {
            LeaveWithoutStake();
            return;
        }

        // The ad pays the stake, owed from the moment it reported that it was watched; the new game then takes it as any
        // other stake, so that a stop at any point leaves the stake in the balance or in the saved game.
        MainGameLogEventAPI.LogEvent("AgainRewardedSuccess");
        MainGameUserAssetsAPI.PayOwed(owedId);
        StartAgain(Data.GameParam.Coin);
    }
}
