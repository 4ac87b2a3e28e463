namespace Carrom.Ludo.Core;

// What a die shows, and whether its seat may act on it.
public sealed partial class JudgeSystem
{
    /// <summary>After this many start numbers among a turn's last rolls, the die shows no six.</summary>
    private const int StartNumbersBeforeCurb = 2;

    private int OnGetDiceNumber(string playerId) =>
        Data.GetCachedDiceCount(Define.FLY_DICE_NUM) >= StartNumbersBeforeCurb
            ? Rng.Range(1, Define.DieFaces)
            : _aiSystem.GetAIDice(playerId);

    private void OnGetRealDiceNumber(int die)
    {
        if (AcceptsChosenDice)
        {
            RollTo(die);
        }
    }

    private void OnAutoGetDiceNumber(string playerId) => RollTo(OnGetDiceNumber(playerId));

    private void RollTo(int die)
    {
        BattleViews.EnableGetSix(false);
        BattleViews.Dice(Data.ControllerId)?.ClickRollDice(die, GameMode.Computer);
    }

    // The roll counts, and is saved with the game, before its face shows: a game continued from then on rolls it again.
    private void OnRollDecided(string playerId, int die)
    {
        if (playerId != Data.ControllerId)
        {
            return;
        }

        if (_continuesKeptRoll)
        {
            // The saved game counted this roll already.
            _continuesKeptRoll = false;
            return;
        }

        Data.SetDiceNumberWithPlayerId(playerId, die);
        Data.KeptRoll = die;
        SavedGame.Follow(Data);
    }

    // A game that was saved with a roll made and not yet moved on continues with that roll.
    private int TakeKeptRoll() => _continuesKeptRoll ? Data.KeptRoll : 0;

    // A new roll is offered: the one before it has been used up.
    private void OnRollOffered()
    {
        Data.KeptRoll = 0;
        SavedGame.Follow(Data);
    }

    private void OnRollAnimationComplete(string playerId, int die)
    {
        if (playerId != Data.ControllerId || CurrentDriver is not { } driver)
        {
            return;
        }

        if (!OnCheckCanAction(playerId, die))
        {
            Pass(driver).Forget();
            return;
        }

        if (die == Define.FLY_DICE_NUM)
        {
            E_GET_SIX_DICE_NUMBER_EMOJI.Post(playerId);
        }

        driver.OnGetDiceNumber(die);
        E_ROLL_DICE_COMPLETE.Post(playerId);
    }

    private bool OnCheckCanAction(string playerId, int die) =>
        Data.CanAction(playerId)
        && (die == Define.FLY_DICE_NUM || Enumerable.Range(0, Define.CHESSMAN_COUNT).Any(token => CanMove(playerId, token, die)));

    private async Task Pass(PlayerControllerForComputer driver)
    {
        if (BattleViews.PassBanner is not null)
        {
            Data.OnPlayerPass(driver.OwnerId);
            await driver.ShowPassBanner();
            driver.PlayerPassTime++;
        }

        E_PLAYER_FINISHED.Post();
    }
}
