/*
 * Plays the backup dialogue from both ends: a player with progress saves it, then a reinstalled
 * game is offered it back. The login is refused once and accepted once on the way, which gives the
 * failed and the saved message. The stored backup is then overwritten and the game reinstalled
 * again, to show the message for a damaged one. The steps build on each other, as the second half
 * needs the backup that the first half stored.
 */
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Progression;

namespace Carrom.Workbench;

/// <summary>A first backup, its restore on a fresh installation, and a backup that the service could not read.</summary>
internal sealed class BackupTour : Tour
{
    private const float Settle = 0.6f;

    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        var wallet = UserAssetMgr.GetInstance();
        (wallet.CoinNum, wallet.GemNum, wallet.WinBout, wallet.TotalBout) = (2_450_000, 86, 31, 48);
        (wallet.AvatarUsing, wallet.FrameUsing) = (3030, 4045);
        PeakShotMgr.GetInstance().PeakShotProgress!.Update(new LevelProgressDo { Id = 1, S = 3, U = 1 });
        game.Tap("ButtonFbProgressSync");
        SnapWhenOpen<AutoBackupConfirmPopup>(game, snap, "offer", Settle);
        game.Tap("wincontent/Button");
        game.CancelLogin();
        SnapWhenOpen<MessagePopupBox>(game, snap, "failed", Settle);
        // The second button of the failure message leads to another login, which is accepted this
        // time.
        game.Tap("Buttons/Button2");
        game.AcceptLogin();
        SnapWhenOpen<MessagePopupBox>(game, snap, "saved", Settle);

        game.Reinstall();
        game.AskForBackup();
        game.AcceptLogin();
        SnapWhenOpen<AutoBackupRestoreConfirmPopup>(game, snap, "choice", Settle);
        game.Tap("SaveNewButton");
        SnapWhenOpen<MessagePopupBox>(game, snap, "confirm", Settle);

        // A backup that the service can no longer read, found by the next fresh installation.
        Array.ForEach(Directory.GetFiles(Path.Combine(game.Folders.Services, "backups")), static stored => File.WriteAllBytes(stored, [1, 2, 3]));
        // The first restore has already been answered on this installation, so another fresh one
        // is needed to meet the overwritten backup.
        game.Reinstall();
        game.AskForBackup();
        game.AcceptLogin();
        SnapWhenOpen<MessagePopupBox>(game, snap, "damaged", Settle);
    }
}
