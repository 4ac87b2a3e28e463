using Carrom.Game.Core;
using Carrom.Game.Progression;
using Carrom.Ludo.Views;
using Carrom.SubGames;
using BattleDataSystem = Carrom.Ludo.Core.BattleDataSystem;
using PlayerLocalData = Carrom.Ludo.Core.PlayerLocalData;
using RecordFile = Carrom.Ludo.Core.RecordFile;

namespace Carrom.Workbench;

/// <summary>
/// A fresh installation takes back a backup that holds a Ludo board bought with every coin of the host's: the wallet and
/// the board must come back from one moment, as a board beside the fresh wallet is worth more than either side. Then the
/// player earns the price of a set of tokens, is backed up, buys the tokens in Ludo, stakes a game against Ludo's computer
/// and quits during it, loses both generations of the wallet, and restores the lost wallet: only the wallet comes back,
/// and Ludo's profile and the game that "Continue game" would resume, which were whole, stay as they are.
/// </summary>
internal sealed class BackupRestoreFlow : CrashFlow
{
    private const int Board = 3;
    private const int Tokens = 10;
    private const float SettleSeconds = 3f;

    // The first room against the computer that the coins set aside for it can pay.
    private const int Stake = 10_000;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        LostWalletSteps.BuyBoard(game, Board);
        game.AskForBackup();
        game.AcceptLogin();
        game.WaitUntil(() => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP) > 0);

        game.Reinstall();
        game.AskForBackup();
        game.AcceptLogin();
        game.WaitFor<AutoBackupRestoreConfirmPopup>();
        exchanges.Cross("the backup's wallet and Ludo's board", () =>
        {
            var lobby = Scene.Get<FacebookAutoBackupProcess>();
            game.Tap("UseOldButton");
            game.TapText("YES");
            game.WaitUntil(() => lobby.IsDestroyed);
            game.WaitForLobby();
        });

        // The restored progress is backed up at once; the next backup, a day on, holds the coins for the tokens.
        game.Seconds(SettleSeconds);
        Wallet.CoinNum = SkinShop.TokenPrice(Tokens) + Stake;
        long lastBackup = PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP);
        game.MoveCalendar(TimeSpan.FromDays(1));
        GameDataBackupMgr.GetInstance().BeginAutoBack();
        game.WaitUntil(() => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP) != lastBackup);
        long backedUp = Value();
        LudoSkinFlow.EnterLudo(game);
        game.TapLudo("btn_chesstype", $"Toggle_chess_{Tokens}", "btnUseCoin");
        game.OpenLudoSetup("btn_computer");
        game.TapLudo("btn_start");
        game.WaitForLudoBoard();
        game.Seconds(1f);
        LostWalletSteps.LoseWallet(game);
        game.EnterLobby();
        game.WaitForText("Restore");
        long staked = SavedStake;
        exchanges.Cross("the lost wallet's restore beside Ludo's tokens", () => LostWalletSteps.RestoreLostSaves(game, SettleSeconds));

        // The restore brings back the backup's coins, beside the tokens and the game in progress that were whole.
        long restored = backedUp + SkinShop.TokenPrice(Tokens) + staked;
        if (Value() != restored || !OwnsTokens || staked == 0 || SavedStake != staked)
        {
            throw new InvalidOperationException($"The restore of the lost wallet backed up at {backedUp} ended at {Value()}, not {restored}: {Describe()}.");
        }
    }

    public override long Value() =>
        base.Value() + (OwnsBoard ? SkinShop.BoardPrice(Board) : 0) + (OwnsTokens ? SkinShop.TokenPrice(Tokens) : 0) + SavedStake;

    public override string Describe() =>
        $"{base.Describe()}, board {(OwnsBoard ? "owned" : "not owned")}, tokens {(OwnsTokens ? "owned" : "not owned")}, a saved game at {SavedStake}, user {GlobalInfo.Instance.GameDataUserId}";

    /// <summary>A start after the reinstall has no preferences that lead to the lobby.</summary>
    public override void Settle(HeadlessGame game)
    {
        game.EnterLobby();
        game.Seconds(SettleSeconds);
    }

    private static bool OwnsBoard => LostWalletSteps.OwnsBoard(Board);

    /// <summary>The stake of the game that "Continue game" would resume, which counts at what it cost; 0 if there is none.</summary>
    private static long SavedStake => RecordFile.LoadFromDataFolder<BattleDataSystem>(RecordFile.SavedGame)?.GameParam.Coin ?? 0;

    private static bool OwnsTokens =>
        RecordFile.LoadFromDataFolder<PlayerLocalData>(RecordFile.Profile)?.OwnChess.Any(static skin => skin.Id == Tokens) == true;
}
