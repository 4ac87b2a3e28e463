using Carrom.Game.Core;
using Carrom.Game.Progression;
using Carrom.Ludo.Views;
using Carrom.SubGames;
using PlayerLocalData = Carrom.Ludo.Core.PlayerLocalData;
using RecordFile = Carrom.Ludo.Core.RecordFile;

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
        Wallet.CoinNum = SkinShop.BoardPrice(Board);
        LudoSkinFlow.EnterLudo(game);
        game.TapLudo("btn_changeMap", $"mapTogger_{Board}", "btnUseCoin", "btnClose", "btn_quit", "btn_yes");
        game.WaitForLobby();
        Wallet.CoinNum = BackedUpCoins;
        game.AskForBackup();
        game.AcceptLogin();
        game.WaitUntil(() => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP) > 0);
        long backedUp = Value();

        string wallet = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA));
        game.Restart(whileStopped: () =>
        {
            File.WriteAllBytes(wallet, [1]);
            File.WriteAllBytes(SafeFile.PreviousGeneration(wallet), [2]);
        });
        game.WaitForLobby();
        game.WaitForText(LostRestoreText);

        // Each start on the way takes the offer again, so each must end with all that the backup held.
        exchanges.Cross("the restore of the lost wallet", () =>
        {
            game.Seconds(1f);
            game.TapText("Restore");
            game.WaitUntil(() => GameDataBackupMgr.GetInstance().FindLostSave() is null);
            game.Seconds(SettleSeconds);
        }, Floor.After);

        if (Value() != backedUp)
        {
            throw new InvalidOperationException($"The restore of the lost saves backed up at {backedUp} ended at {Value()}: {Describe()}.");
        }
    }

    public override long Value() => base.Value() + (OwnsBoard ? SkinShop.BoardPrice(Board) : 0);

    public override string Describe() => $"{base.Describe()}, board {(OwnsBoard ? "owned" : "not owned")}";

    /// <summary>Waits for the lobby, and takes the restore of lost saves wherever the start offers it again.</summary>
    public override void Settle(HeadlessGame game)
    {
        game.WaitForLobby();
        game.Seconds(SettleSeconds);
        if (game.Shows(LostRestoreText))
        {
            game.TapText("Restore");
            game.WaitUntil(() => GameDataBackupMgr.GetInstance().FindLostSave() is null);
            game.Seconds(SettleSeconds);
        }
    }

    private static bool OwnsBoard =>
        RecordFile.LoadFromDataFolder<PlayerLocalData>(RecordFile.Profile)?.OwnMaps.Any(static skin => skin.Id == Board && skin.IsUsable) == true;
}
