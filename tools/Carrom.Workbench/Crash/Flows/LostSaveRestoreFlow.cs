using Carrom.Game.Core;
using Carrom.Ludo.Views;
using Carrom.SubGames;

namespace Carrom.Workbench;

/// <summary>
/// The wallet is lost in both generations after a backup that also holds a Ludo board bought with the host's coins, and
/// the lobby's notice restores it. A stop anywhere on the way must leave the restore offered again at the next start, or
/// done: a start that takes the offer holds the backup's coins, beside the board, which was whole.
/// </summary>
internal sealed class LostSaveRestoreFlow : CrashFlow
{
    private const int Board = 3;
    private const long BackedUpCoins = 500_000;
    private const float SettleSeconds = 3f;
    private const string LostRestoreText = "Some of your saved progress could not be read and has been set aside. Restore it from your backup?";

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        LostWalletSteps.BuyBoard(game, Board);
        Wallet.CoinNum = BackedUpCoins;
        game.AskForBackup();
        game.AcceptLogin();
        game.WaitUntil(() => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP) > 0);
        long backedUp = Value();

        LostWalletSteps.LoseWallet(game);
        game.WaitForLobby();
        game.WaitForText(LostRestoreText);

        // Each start on the way takes the offer again, so each must end with all that the backup held.
        exchanges.Cross("the restore of the lost wallet", () =>
        {
            game.Seconds(1f);
            LostWalletSteps.RestoreLostSaves(game, SettleSeconds);
        }, Floor.After);

        if (Value() != backedUp)
        {
            throw new InvalidOperationException($"The restore of the lost saves backed up at {backedUp} ended at {Value()}: {Describe()}.");
        }
    }

    public override long Value() => base.Value() + (OwnsBoard ? SkinShop.BoardPrice(Board) : 0);

    public override string Describe() => $"{base.Describe()}, board {(OwnsBoard ? "owned" : "not owned")}";

    private static bool OwnsBoard => LostWalletSteps.OwnsBoard(Board);

    /// <summary>Waits for the lobby, and takes the restore of lost saves wherever the start offers it again.</summary>
    public override void Settle(HeadlessGame game)
    {
        game.WaitForLobby();
        game.Seconds(SettleSeconds);
        if (game.Shows(LostRestoreText))
        {
            LostWalletSteps.RestoreLostSaves(game, SettleSeconds);
        }
    }
}
