/*
 * Fills two columns with stars and wallets, then lets each button open a question box over the
 * popup. Only a yes closes the popup, and the choice is posted as an event through the action
 * handed to CloseAndDestroy. Whoever opens the popup must supply
 * AutoBackupRestoreConfirmPopupData, because both the columns and the questions read it.
 */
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

    /// <summary>
    /// A yes here closes the popup without posting either choice, since no follow-up action is
    /// passed.
    /// </summary>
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
        // Looked up by the other user's id; where a record is missing, the column shows zero stars
        // and a new, empty wallet record.
        int cloudStars = peakShot.InnerPeakShotProgress?.GetLocalDbByUserId(cloudUser)?.GetCollectedStars() ?? 0;
        _local.Show(wallets.UserAssetCacheInfo, peakShot.PeakShotProgress?.GetCollectedStars() ?? 0, totalStars);
        _cloud.Show(wallets.GetLocalCacheByUserId(cloudUser) ?? new(), cloudStars, totalStars);
    }

    /// <summary>
    /// Logs the choice under two names before posting it: "UseOld" gives FaceBookAutoBackup_UseOld
    /// and FbBackupUseOld.
    /// </summary>
    private static void Choose(ZariEventType choice, string reportedAs)
    {
        LogEventHelper.LogEvent($"FaceBookAutoBackup_{reportedAs}");
        LogEventHelper.LogEvent($"FbBackup{reportedAs}");
        choice.Post();
    }

    // Either side replaces the other, so each question says what of the side that it replaces would go.
    private void OnUseOldClick()
    {
        if (!IsClosing)
        {
            // Both summaries are taken at the click, so the question describes the progress as it
            // stands then, not as it was when the popup opened.
            var (inUse, other) = Sides();
            var yes = static () => Choose(E_NOTIFY_BACKUP_GAME_DATA_SELECT_USE_OLD, "UseOld");
            ButtonClickAudio.Instance.Play();
            MessagePopupBox.Open(Node.Parent, BackupBoxes.ReplaceAll(inUse, other, yes: () => CloseAndDestroy(yes), ButtonColorEnum.Blue));
        }
    }

    private void OnSaveNewClick()
    {
        if (!IsClosing)
        {
            var (inUse, other) = Sides();
            var yes = static () => Choose(E_NOTIFY_BACKUP_GAME_DATA_SELECT_SAVE_NEW, "SaveNew");
            ButtonClickAudio.Instance.Play();
            MessagePopupBox.Open(Node.Parent, BackupBoxes.Upload(inUse, inUse, other, restoresLost: false, yes: () => CloseAndDestroy(yes)));
        }
    }

    /// <summary>
    /// The side in use follows the current GameDataUserId, while the other comes from the id in the
    /// popup's data; that second summary is also given the id in use.
    /// </summary>
    private (ProgressSummary InUse, ProgressSummary Other) Sides()
    {
        var folder = GameDataMgr.GetInstance();
        int inUse = GlobalInfo.Instance.GameDataUserId;
        return (folder.SummaryInUse(inUse), folder.SummaryOfFolder(((AutoBackupRestoreConfirmPopupData)Data!).newGameDataUserId, inUse));
    }

    /// <summary>
    /// Passes the follow-up on to CloseAndDestroy, where null means that closing is all a yes does.
    /// </summary>
    private void Ask(string questionKey, Action? then, ButtonColorEnum noColor = ButtonColorEnum.Blue)
    {
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            MessagePopupBox.Open(Node.Parent, BackupBoxes.Question(questionKey, yes: () => CloseAndDestroy(then), noColor));
        }
    }
}
