using Carrom.Game.Economy;
using Carrom.Game.Modes;

namespace Carrom.Game.Progression;

/// <summary>Shows the local progress beside the cloud's, and asks which to keep.</summary>
[Popup(ABPathConst.AB_LOBBYFRAME, nameof(AutoBackupRestoreConfirmPopup))]
public sealed class AutoBackupRestoreConfirmPopup : BombWinBase
{
    [Child("Canvas/wincontent/Left")] private ProgressColumn _local = null!;
    [Child("Canvas/wincontent/Right")] private ProgressColumn _cloud = null!;
    [Child("Canvas/wincontent/Question")] private LocalizationText _question = null!;
    [Child("Canvas/wincontent/Right/Heading/Text")] private LocalizationText _cloudHeading = null!;

    public override void OnCloseClick() =>
        Ask("Backup_AskGiveUp", then: null, noColor: ButtonColorEnum.Yellow);

    protected override void OnStart()
    {
        base.OnStart();
        var (cloudUser, isKeptHere) = (AutoBackupRestoreConfirmPopupData)Data!;
        if (isKeptHere)
        {
            // The other side is no cloud copy but the login's own progress, which this device holds and the cloud lacks.
            _question.SetTextKey("Backup_ChooseKept");
            _cloudHeading.SetTextKey("Backup_Kept");
        }

        var (wallets, peakShot) = (UserAssetCacheMgr.GetInstance(), PeakShotMgr.GetInstance());
        int totalStars = peakShot.PeakShotLevel?.GetTotalStars() ?? 0;
        int cloudStars = peakShot.InnerPeakShotProgress?.GetLocalDbByUserId(cloudUser)?.GetCollectedStars() ?? 0;
        _local.Show(wallets.UserAssetCacheInfo, peakShot.PeakShotProgress?.GetCollectedStars() ?? 0, totalStars);
        _cloud.Show(wallets.GetLocalCacheByUserId(cloudUser) ?? new(), cloudStars, totalStars);
    }

    private static void Choose(ZariEventType choice, string reportedAs)
    {
        LogEventHelper.LogEvent($"FaceBookAutoBackup_{reportedAs}");
        LogEventHelper.LogEvent($"FbBackup{reportedAs}");
        choice.Post();
    }

    // The other side replaces all the progress in use, so the question says what of it is newer.
    private void OnUseOldClick()
    {
        if (!IsClosing)
        {
            var wallets = UserAssetCacheMgr.GetInstance();
            var yes = static () => Choose(E_NOTIFY_BACKUP_GAME_DATA_SELECT_USE_OLD, "UseOld");
            ButtonClickAudio.Instance.Play();
            MessagePopupBox.Open(Node.Parent, BackupBoxes.ReplaceAll(
                wallets.UserAssetCacheInfo, wallets.GetLocalCacheByUserId(((AutoBackupRestoreConfirmPopupData)Data!).newGameDataUserId) ?? new(),
                yes: () => CloseAndDestroy(yes), ButtonColorEnum.Blue));
        }
    }

    private void OnSaveNewClick() => Ask(
        "Backup_AskSaveNew",
        static () => Choose(E_NOTIFY_BACKUP_GAME_DATA_SELECT_SAVE_NEW, "SaveNew"));

    private void Ask(string questionKey, Action? then, ButtonColorEnum noColor = ButtonColorEnum.Blue)
    {
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            MessagePopupBox.Open(Node.Parent, BackupBoxes.Question(questionKey, yes: () => CloseAndDestroy(then), noColor));
        }
    }
}
