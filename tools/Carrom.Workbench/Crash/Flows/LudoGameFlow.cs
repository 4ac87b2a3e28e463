using Carrom.Ludo.Core;
using Carrom.Ludo.Views;
using Carrom.SubGames;

namespace Carrom.Workbench;

/// <summary>
/// A staked game against Ludo's computer, continued one move from the player's win, whose wheel is declined: the win
/// gives the stake back and pays the prize in the host's coins. A win on record has been paid for, so the value nets each
/// win recorded since the flow began against what it pays.
/// </summary>
internal class LudoGameFlow : CrashFlow
{
    protected const long WinPays = 2 * Stake;

    // A count outweighs any coins in play, so that a win counted twice or not at all shows whatever the coins do.
    private const long CountWorth = 1_000_000;

    // The player's score, the games finished against the computer, and the wins at the computer's level.
    private const int CountsOfAWin = 3;

    private const int Stake = 1000;
    private const int WheelTurns = 4;

    private int _winsAtStart;

    private static int Wins => SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.PlayerScore);

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.WaitForLobby();
        LudoSkinFlow.EnterLudo(game);
        _winsAtStart = Wins;
        game.ResumeLudoGame(LudoBattleSteps.LudoGame("P-C-", GameMode.Computer, Stake), "56 57 57 57");
        Prepare(game);
        game.WaitUntil(AdsHelper.GetInstance().IsLoadReward);
        exchanges.Cross("win, stake back and prize", () =>
        {
            game.PlayLudoTurn(roll: 1);
            AfterLastMove(game);
            var wheel = game.WaitFor<RotateRewardView>();
            game.WaitUntil(() => wheel.CaculateCurrentTime() == WheelTurns);
            game.TapAt(game.Reach("nothanks"));
            game.WaitFor<PanelGameOver>();
            game.Seconds(3);
        }, Floor.Before);
    }

    /// <summary>Sets the game up once it is on the board.</summary>
    protected virtual void Prepare(HeadlessGame game)
    {
    }

    /// <summary>Does what comes between the winning move and the prize.</summary>
    protected virtual void AfterLastMove(HeadlessGame game)
    {
    }

    public override long Value() => base.Value() - (WinPays * (Wins - _winsAtStart));

    public override string Describe() =>
        $"{base.Describe()}, {Wins - _winsAtStart} wins of {WinPays} on record, {Counts()} counts, {(SavedGame.Exists ? "a saved game" : "no saved game")}";

    /// <summary>
    /// What the player holds where a saved game one move from its win counts as that win: its prize, and the counts that
    /// its end raises. A start that finds the win counted and the game still saved shows as a gain, one that finds neither
    /// as a loss, in the coins or in the counts.
    /// </summary>
    protected static long WithSavedWin() =>
        Wallet.CoinNum + (Wallet.GemNum * Game.Economy.UserAssetMgr.CoinsPerGem) + (CountWorth * Counts())
        + (SavedGame.Exists ? WinPays + (CountWorth * CountsOfAWin) : 0);

    private static long Counts() =>
        Wins + SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.FinishedComputerGames) + GlobalInfo.Instance.Data.MachineLevelFinishedData.Values.Sum();

    public override void Settle(HeadlessGame game)
    {
        base.Settle(game);
        LudoSkinFlow.EnterLudo(game);
    }
}
