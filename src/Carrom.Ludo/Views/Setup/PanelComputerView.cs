/*
 * Takes a game against the computer from the start button to its launch. A start first makes sure
 * of the stake, offering bankrupt coins if it is short, then stamps the seats with the level and
 * lets the panel close, and only then saves the game and takes the stake. The level lives in the
 * player's profile, not in the panel: the chooser's answer is written there by OnLevelChosen, and
 * ShowLevel reads it back one higher for display.
 */
namespace Carrom.Ludo.Views;

/// <summary>Sets up a stake game against the computer, at a level of the player's choice.</summary>
public sealed class PanelComputerView : StakeSetupView
{
    [Child("content/btn_level/text_level_num")] private Label _levelNumber = null!;

    private static GlobalInfo Profile => GlobalInfo.Instance;

    public Task OnClickStart() => StartOnce(async start =>
    {
        MainGameLogEventAPI.LogEvent("PlayClick");
        if (!CanPayStake && !await MakeUpShortfall(start))
        {
            return;
        }

        // Read once and handed on to BeginGame, so that the seats and the saved game agree even
        // though BeginGame may store a newly unlocked level.
        int level = Profile.GetMachineLevel();
        foreach (var seat in Seats)
        {
            seat.MachineLevel = level;
            seat.PlayerName = seat.IsComputer ? I18N.Text("computerGame") + seat.PlayerId : seat.PlayerName;
        }

        if (await TryCloseForGame(start))
        {
            BeginGame(level);
        }
    });

    protected override (string Caption, string Picture) LookOf(SelectPlayerData seat) =>
        seat.IsComputer ? (I18N.Text("computer"), SetupSeat.ComputerPicture) : (OwnSeatCaption, SetupSeat.PersonPicture);

    protected override void initUI(object? value)
    {
        ShowLevel();
        base.initUI(value);
    }

    private async Task<bool> MakeUpShortfall(Lifespan start)
    {
        MainGameLogEventAPI.LogEvent("PlayCoinNotEnough");
        // The offer depends on a flag that BeginGame sets once a game has been saved; without it
        // the start ends with a notice.
        if (!Profile.canAwardBankruptCoin)
        {
            Toasts.Show("your_coin_not_enough");
            return false;
        }

        MainGameLogEventAPI.LogEvent("BankruptPopup");
        return await OfferBankruptCoins(start);
    }

    private void BeginGame(int level)
    {
        SubGamePlayerPrefsHelper.SetInt(LudoPrefKey.MagicDiceLeft, LudoPrefKey.MagicDicePerGame);

        // A newly unlocked level counts from the next game on.
        if (Profile.NewMachineLevelTip() is var unlocked && unlocked > level)
        {
            Profile.MakeMachineLevelTip(unlocked);
            Profile.SetMachineLevel(unlocked);
        }

        if (Begin(StartRecord(GameMode.Computer) with { ChooseMachineLevel = level, Coin = Room.coin }, Room.coin))
        {
            Profile.canAwardBankruptCoin = true;
        }
    }

    private void OnRuleClick() => OpenSpecialRules(GameMode.Computer);

    private void OnLevelClick()
    {
        int inUse = Profile.GetMachineLevel();
        int unlocked = Profile.NewMachineLevelTip();
        // Zero means nothing is newly unlocked; the level in use then fills both places, and the
        // chooser opens on it.
        var levels = new ChooseMachineLevelUIData(inUse, unlocked > 0 ? unlocked : inUse);
        UIManager.Instance.OpenUIWithCallBack<PanelChooseMachineView>(UIName.GAME_CHOOSE_MACHINE_LEVEL, null, levels, OnLevelChosen);
    }

    private void OnLevelChosen(int level)
    {
        Profile.SetMachineLevel(Math.Clamp(level, 0, Define.AIIndexFromMachineLevel.Count - 1));
        ShowLevel();
    }

    private void ShowLevel() => _levelNumber.Text = $"{Profile.GetMachineLevel() + 1}";
}
