using Carrom.Game.Economy;
using Carrom.Game.Protocol;
using Carrom.Platform;

namespace Carrom.Game.Progression;

/// <summary>Switches auto backup on: logs in, fetches the cloud's progress, and keeps that or the local one.</summary>
public sealed class FacebookAutoBackupProcess : Component
{
    // Saves are read as their owners need them, so the lobby looks again now and then.
    private const float LostCheckSeconds = 1f;

    private static readonly int[] GiftProps = [5059, 6062];

    /// <summary>The parent of the flow's boxes.</summary>
    [Bind] private Node _popups = null!;
    private bool isAutoBackupOpened;

    // Set whenever the overlay is down, so that a late or repeated answer opens nothing.
    private bool isStop = true;

    // Set while the cloud's copy is fetched to take the place of saves that were lost to damage.
    private bool _restoresLost;

    // Set with the above when the player chose the whole of the cloud's copy over the folder, not only what was lost.
    private bool _restoresAll;

    // Set with the above when the copy is fetched to ask whether to keep the progress in use over it.
    private bool _keepsInUse;

    // Set once this lobby has looked for a restore of lost saves that a stop left on offer.
    private bool _lookedForOffer;

    // Set while the player logs in again for a key in the place of one that was lost.
    private bool _logsInAgain;

    public static FacebookAutoBackupProcess? Instance => Scene.TryGet<FacebookAutoBackupProcess>();

    private static GameDataBackupMgr Backup => GameDataBackupMgr.GetInstance();

    private static GlobalInfo Info => GlobalInfo.Instance;

    /// <summary>What a backup button does: it offers the backup, reporting that under the given name, or says that it is on.</summary>
    public static void OfferOrBegin(string offerEvent)
    {
        if (Backup.IsAutoBackupOpened)
        {
            Instance?.Begin();
            return;
        }

        PopupMgr.Instance.Open<AutoBackupConfirmPopup>();
        LogEventHelper.LogEvent(offerEvent);
    }

    public void Begin()
    {
        isAutoBackupOpened = Backup.IsAutoBackupOpened;
        if (isAutoBackupOpened && Backup.IsLoginLost)
        {
            MessagePopupBox.Open(_popups, BackupBoxes.LoginLost(Info.IsKeyRefused, logIn: LogInAgain));
            return;
        }

        if (isAutoBackupOpened)
        {
            ShowOpenedOrHeld();
            return;
        }

        isStop = false;
        _restoresLost = false;
        _logsInAgain = false;
        LogEventHelper.LogEvent("FaceBookAutoBackup_Start");
        var waiting = new NotifyWaitingShowEventArgs { ShowCloseButton = true, OnCloseAction = () => isStop = true };
        E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(waiting);
        if (Info.IsFacebookLogin)
        {
            Backup.RequestGetGameDataBackup();
        }
        else
        {
            BackgroundInterstitialTrigger.BanAd();
            FacebookMgr.GetInstance().Login();
        }
    }

    protected override void OnCreate()
    {
        this.Listen<bool, LoginResult?>(E_ON_FB_AUTH_RESULT, (succeeded, _) => Proceed(succeeded, next: null));
        this.Listen<bool, int>(
            E_ON_USER_SDK_REQ_FACEBOOK_LOGIN_COMPLETED, (succeeded, _) => Proceed(succeeded, OnLoggedIn));
        this.Listen<bool>(E_BACKUP_REQ_GET_GAME_DATA_COMPLETED, succeeded => Proceed(succeeded, OnCloudAnswered));
        this.Listen(E_NOTIFY_BACKUP_GAME_DATA_SELECT_SAVE_NEW, () => SaveNew());
        this.Listen(E_NOTIFY_BACKUP_GAME_DATA_SELECT_USE_OLD, UseOld);
        Tween.Every(LostCheckSeconds, TellOfLostSaves).OwnedBy(this);
        Tween.Every(LostCheckSeconds, TellOfFailingSaves).OwnedBy(this);
    }

    protected override void OnStart()
    {
        // The saves that a failed restore put back rebuilt the lobby, and its box with it.
        if (Backup.TakeFailureAfterRestoring())
        {
            MessagePopupBox.Open(_popups, BackupBoxes.Failed(retry: RestoreLost));
        }
        else if (Backup.TakeKeepAfterLoading())
        {
            KeepInUse();
        }
    }

    private static Version ReadVersion(string? text) => Version.TryParse(text, out var version)
        ? new Version(version.Major, version.Minor, Math.Max(version.Build, 0), Math.Max(version.Revision, 0))
        : new Version(0, 0, 0, 0);

    private static void ShowGift() => PopupMgr.Instance.Open<CongratulationsBehaviour>(
        new CongratulationsData { list = [.. GiftProps.Select(static id => new GetPropItemInfo { propId = id, num = 1 })] });

    private void Proceed(bool succeeded, Action? next)
    {
        if (isStop)
        {
            return;
        }

        if (succeeded)
        {
            next?.Invoke();
        }
        else
        {
            StopWaiting();
            ShowFailure();
        }
    }

    private void OnLoggedIn()
    {
        // A login again that finds the same account goes on backing up the folder in use; one that finds another account
        // goes on as a first login does, with the choice between the two copies.
        if (!_logsInAgain || Info.UserId != Info.GameDataUserId)
        {
            // Another account's copy is another player's progress, so none of it takes the place of what this folder lost.
            _restoresLost = false;
            Backup.RequestGetGameDataBackup();
            return;
        }

        _logsInAgain = false;
        FbProgressSyncButton.ShowStateIn(Scene.Top);
        if (_restoresLost)
        {
            Backup.RequestGetGameDataBackup();
            return;
        }

        if (Backup.IsHeld)
        {
            StopWaiting();
            ShowOpenedOrHeld();
            return;
        }

        // The notice waits for the upload, since nothing has reached the cloud since the key was lost.
        Backup.BackUpNow(ended: OnKeptInUse);
    }

    private void LogInAgain()
    {
        isStop = false;
        _restoresLost = false;
        E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(new NotifyWaitingShowEventArgs { ShowCloseButton = true, OnCloseAction = () => isStop = true });
        StartLoginAgain();
    }

    private void StartLoginAgain()
    {
        _logsInAgain = true;
        BackgroundInterstitialTrigger.BanAd();
        FacebookMgr.GetInstance().Login();
    }

    private void TellOfLostSaves()
    {
        // A restore that the player neither declined nor saw to its end, before a stop, is offered again at the next start.
        bool untold = LostFiles.Current?.TakeUntold() == true;
        bool offeredAgain = !_lookedForOffer && Backup.TakeLostRestoreOffer();
        _lookedForOffer = true;
        if (untold || offeredAgain)
        {
            // The backup is offered only for what it holds.
            bool restores = Backup.IsAutoBackupOpened && Backup.FindLostSave() is not null;
            MessagePopupBox.Open(_popups, BackupBoxes.Lost(
                restore: restores ? () => Restore(all: false) : null,
                declined: restores ? Backup.DeclineLostRestore : null));
            FbProgressSyncButton.ShowStateIn(Scene.Top);
        }
    }

    // Saves fail only where the device takes no writes; the player hears of it once, and again after a save went through.
    private void TellOfFailingSaves()
    {
        if (SaveFailures.Current?.TakeUntold() == true)
        {
            MessagePopupBox.Open(_popups, BackupBoxes.NotSaved());
        }
    }

    private void ShowOpenedOrHeld()
    {
        if (!Backup.IsHeld)
        {
            ShowOpenedNotice();
            return;
        }

        // Each way on replaces one copy with the other, so each asks first, as the choice after a login does, once the
        // cloud's copy is here, so as to say what of either would go.
        MessagePopupBox.Open(_popups, BackupBoxes.Held(keep: KeepOverTheCloud, restore: () => Restore(all: true)));
    }

    private void KeepOverTheCloud()
    {
        (_keepsInUse, _restoresAll) = (true, false);
        RestoreLost();
    }

    // Keeping the progress in use keeps every save that is whole and brings back from the cloud's copy those that were
    // lost, as it holds the only good copy of them; the question says what of either copy would go.
    private void AskToKeep()
    {
        var kept = Backup.CloudProgress(onlyLost: true);
        bool restoresLost = kept is not null && Backup.FindLostSave() is not null;
        var inUse = Backup.ProgressInUse();
        MessagePopupBox.Open(_popups, BackupBoxes.Upload(
            inUse, kept ?? inUse, Backup.CloudProgress(), restoresLost, yes: restoresLost ? KeepRestoringLost : KeepInUse));
    }

    private void KeepRestoringLost()
    {
        // Due before the restore, so that a stop once the lost saves are back still uploads what the player kept.
        GameDataBackupMgr.MakeBackupDue();
        if (Backup.TryToRestoreLost(thenKeepInUse: true))
        {
            // Loading what came back rebuilds the lobby, and the next one keeps the progress and tells of its upload.
            if (!Backup.KeepsAfterLoading)
            {
                KeepInUse();
            }
        }
        else if (!Backup.FailedAfterRestoring)
        {
            MessagePopupBox.Open(_popups, BackupBoxes.Failed(retry: KeepOverTheCloud));
        }
    }

    private void KeepInUse()
    {
        isStop = false;
        E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(new NotifyWaitingShowEventArgs { ShowCloseButton = true, OnCloseAction = () => isStop = true });
        if (Backup.TryToKeepInUse(ended: OnKeptInUse))
        {
            FbProgressSyncButton.ShowStateIn(Scene.Top);
        }
        else
        {
            OnKeptInUse(saved: false);
        }
    }

    // The notice waits for the upload, since the cloud's copy stays as it was until then.
    private void OnKeptInUse(bool saved)
    {
        // The upload goes on after the lobby closes, and its end then has no one to tell.
        if (isStop || IsDestroyed)
        {
            return;
        }

        StopWaiting();
        if (saved)
        {
            // Auto backup was on all along, so this is no first backup and earns no gift.
            isAutoBackupOpened = true;
            ShowOpenedNotice();
        }
        else
        {
            MessagePopupBox.Open(_popups, BackupBoxes.Failed(retry: KeepInUse));
        }
    }

    private void Restore(bool all)
    {
        (_restoresAll, _keepsInUse) = (all, false);
        RestoreLost();
    }

    private void RestoreLost()
    {
        _restoresLost = true;
        isStop = false;
        E_NOTIFY_WAITING_SHOW_WITH_ARGS.Post(new NotifyWaitingShowEventArgs { ShowCloseButton = true, OnCloseAction = () => isStop = true });

        // The cloud's copy is reached only with a key that the service takes, so a lost one is got again first.
        if (Backup.IsLoginLost)
        {
            StartLoginAgain();
            return;
        }

        Backup.RequestGetGameDataBackup();
    }

    private void OnCloudAnswered()
    {
        StopWaiting();
        bool wasDamaged = Backup.TakeBackupDamaged();
        if (_restoresLost && wasDamaged && !_keepsInUse)
        {
            // Nothing can come back from a copy that could not be read; keeping the progress in use goes on as without a copy.
            _restoresLost = false;
            MessagePopupBox.Open(_popups, BackupBoxes.Damaged());
        }
        else if (_restoresLost)
        {
            _restoresLost = false;
            if (_keepsInUse)
            {
                AskToKeep();
            }
            else if (_restoresAll)
            {
                MessagePopupBox.Open(_popups, BackupBoxes.ReplaceAll(Backup.ProgressInUse(), Backup.CloudProgress(), yes: ReplaceAll, noColor: ButtonColorEnum.Blue));
            }
            else if (!Backup.TryToRestoreLost() && !Backup.FailedAfterRestoring)
            {
                MessagePopupBox.Open(_popups, BackupBoxes.Failed(retry: RestoreLost));
            }
        }
        else if (!Backup.HasArchiveToStore)
        {
            SaveNew(overDamaged: wasDamaged);
            LogEventHelper.LogEvent("FaceBookAutoBackup_NoBackup");
            LogEventHelper.LogEvent("FbBackupNoData");
        }
        else if (Backup.TryToStore(out string? appVersion))
        {
            OfferRestore(appVersion);
        }
        else
        {
            // The damage may have happened on the way, so the cloud's copy must not be replaced unasked.
            ShowFailure();
        }
    }

    private void ReplaceAll()
    {
        if (!Backup.TryToRestoreInUse())
        {
            MessagePopupBox.Open(_popups, BackupBoxes.Failed(retry: () => Restore(all: true)));
        }
    }

    private void OfferRestore(string? appVersion)
    {
        LogEventHelper.LogEvent("FbBackupHasData");
        if (ReadVersion(appVersion) > ReadVersion(Info.gameVersion))
        {
            MessagePopupBox.Open(_popups, BackupBoxes.Update(declined: ShowFailure));
            return;
        }

        LogEventHelper.LogEvent("FaceBookAutoBackup_ExistBackup");
        PopupMgr.Instance.Open<AutoBackupRestoreConfirmPopup>(new AutoBackupRestoreConfirmPopupData(Info.UserId, Backup.KeepsLoginFolder));
    }

    private void SaveNew(bool overDamaged = false)
    {
        if (!isAutoBackupOpened)
        {
            // Given first, so that it is in the first backup and is not lost if the game ends with the notice open.
            Array.ForEach(GiftProps, static id => UserPropAssetMgr.GetInstance().Add(id));
        }

        GameDataMgr.GetInstance().CopyData(Info.GameDataUserId, Info.UserId);
        Backup.OpenAutoBackup(useOld: false);
        ShowOpenedNotice(overDamaged);
    }

    private void UseOld()
    {
        StopWaiting();
        Backup.OpenAutoBackup(useOld: true);
    }

    private void StopWaiting()
    {
        isStop = true;
        E_NOTIFY_WAITING_HIDDEN.Post();
    }

    private void ShowOpenedNotice(bool overDamaged = false) =>
        MessagePopupBox.Open(_popups, BackupBoxes.Opened(closed: isAutoBackupOpened ? null : ShowGift, overDamaged));

    private void ShowFailure() => MessagePopupBox.Open(_popups, BackupBoxes.Failed(retry: _restoresLost ? RestoreLost : Begin));
}
