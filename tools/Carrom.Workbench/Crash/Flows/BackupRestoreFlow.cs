using Carrom.Game.Core;
using Carrom.Game.Progression;
using Carrom.Ludo.Views;
using Carrom.SubGames;
using PlayerLocalData = Carrom.Ludo.Core.PlayerLocalData;
using RecordFile = Carrom.Ludo.Core.RecordFile;

namespace Carrom.Workbench;

/// <summary>
/// A fresh installation takes back a backup that holds a Ludo board bought with every coin of the host's: the wallet and
/// the board must come back from one moment, as a board beside the fresh wallet is worth more than either side.
/// </summary>
internal sealed class BackupRestoreFlow : CrashFlow
{
    private const int Board = 3;
    private const float SettleSeconds = 3f;

    public override void Play(HeadlessGame game, Exchanges exchanges)
    {
        game.EnterLobby();
        Wallet.CoinNum = SkinShop.BoardPrice(Board);
        LudoSkinFlow.EnterLudo(game);
        game.TapLudo("btn_changeMap", $"mapTogger_{Board}", "btnUseCoin", "btnClose", "btn_quit", "btn_yes");
        game.WaitForLobby();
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
    }

    public override long Value() => base.Value() + (OwnsBoard ? SkinShop.BoardPrice(Board) : 0);

    public override string Describe() => $"{base.Describe()}, board {(OwnsBoard ? "owned" : "not owned")}, user {GlobalInfo.Instance.GameDataUserId}";

    /// <summary>A start after the reinstall has no preferences that lead to the lobby.</summary>
    public override void Settle(HeadlessGame game)
    {
        game.EnterLobby();
        game.Seconds(SettleSeconds);
    }

    /// <summary>What Ludo finds when it is next entered.</summary>
    private static bool OwnsBoard =>
        RecordFile.LoadFromDataFolder<PlayerLocalData>(RecordFile.Profile)?.OwnMaps.Any(static skin => skin.Id == Board && skin.IsUsable) == true;
}
