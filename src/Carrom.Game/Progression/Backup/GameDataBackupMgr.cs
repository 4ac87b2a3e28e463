using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Protocol;
using static Carrom.Game.Progression.BackupMgr;

namespace Carrom.Game.Progression;

/// <summary>Auto backup: once it is on, the progress belongs to the login and is saved to the cloud once per interval.</summary>
public sealed class GameDataBackupMgr : MgrBase<GameDataBackupMgr>
{
    public const string UnknownVersion = "0.0.0";

    private const int RetryLimit = 2;
    private const float ReadinessPollSeconds = 5f;

    private int _getRetries;
    private int _saveRetries;
    private Tween? _nextStep;
    private IReadOnlyList<string> _uploading = [];
    private bool _isSaving;
    private Action<bool>? _onCycleEnded;
    private bool _failedAfterRestoring;
    private bool _lostRestoreOffered;
    private bool _keepsAfterLoading;

    public static int BUSINESS_ID => (Info.gameid * 1000) + 1;

    public bool IsAutoBackupOpened => PlayerPrefsHelper.GetBool(RlsDbg.KEY_AUTO_BACKUP_OPENED);

    public bool IsCanAutoBack => IsAutoBackupOpened;

    /// <summary>
    /// Whether the last restore of lost saves failed after it had put some of them back. Those are loaded, which rebuilds
    /// the lobby, so the lobby that follows is the one to tell of the failure.
    /// </summary>
    public bool FailedAfterRestoring => _failedAfterRestoring;

    /// <summary>Whether auto backup is on but held back, since a save that the cloud holds a good copy of was lost here.</summary>
    public bool IsHeld => IsAutoBackupOpened && FindLostSave() is not null;

    /// <summary>
    /// Whether auto backup is on but no backup can reach the cloud, since the account's key was lost in both copies or the
    /// service refused it: only a login again gets a key that the service takes.
    /// </summary>
    public bool IsLoginLost => IsAutoBackupOpened && Info.UserIdKey.Length == 0;

    // The cloud's last answer was that the backup it held could not be read, and was set aside, until it is told.
    private bool _wasBackupDamaged;

    /// <summary>
    /// Whether the cloud's last answer was that the backup it held could not be read, and was set aside: nothing can be
    /// restored from it, and the progress in use stays as it is. The answer counts as told once this returns.
    /// </summary>
    public bool TakeBackupDamaged()
    {
        bool wasDamaged = _wasBackupDamaged;
        _wasBackupDamaged = false;
        return wasDamaged;
    }

    /// <summary>Whether <see cref="TryToStore"/> has something to unpack, so that its failure means a damaged archive.</summary>
    public bool HasArchiveToStore => ArchiveToStore is not null || KeepsLoginFolder;

    /// <summary>
    /// Whether the login's folder, not in use, holds newer progress than the cloud's copy, or holds progress and the cloud
    /// none: what a start that lost the preferences left there. It is offered as it stands, never unpacked or copied over unasked.
    /// </summary>
    public bool KeepsLoginFolder =>
        Info.GameDataUserId != Info.UserId && GameDataMgr.GetInstance().HoldsNewerThan(Info.UserId, Cloud.GetBackupBytes(BUSINESS_ID));

    private static GlobalInfo Info => GlobalInfo.Instance;

    private static BackupMgr Cloud => BackupMgr.GetInstance();

    private static ISubGameEntry SubGame => Services.Get<ISubGameEntry>();

    private static long IntervalSeconds => RemoteConfigMgr.GetInstance().GameDataAutoBackupIntervalMinutes * TimeSpan.SecondsPerMinute;

    // The folder in use is never unpacked over.
    private static byte[]? ArchiveToStore => Info.GameDataUserId == Info.UserId ? null : Cloud.GetBackupBytes(BUSINESS_ID);

    /// <summary>The files that the last backup to reach the cloud held, one a line.</summary>
    private static IReadOnlyList<string> HeldByLastBackup
    {
        get => PlayerPrefsHelper.GetString(PlayerPrefKey.KEY_GAME_DATA_BACKED_UP_FILES).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        set => PlayerPrefsHelper.SetString(PlayerPrefKey.KEY_GAME_DATA_BACKED_UP_FILES, string.Join('\n', value));
    }

    /// <summary>The lost saves, by their path inside the archive, whose restore the player declined.</summary>
    private static IReadOnlyList<string> DeclinedLostSaves
    {
        get => PlayerPrefsHelper.GetString(PlayerPrefKey.KEY_GAME_DATA_LOST_DECLINED).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        set => PlayerPrefsHelper.SetString(PlayerPrefKey.KEY_GAME_DATA_LOST_DECLINED, string.Join('\n', value));
    }

    private static long LastBackupTime
    {
        get => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP);
        set => PlayerPrefsHelper.SetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP, value);
    }

    /// <summary>
    /// Puts back what the preferences held of the backup when they were lost in both generations or deleted, before any
    /// save is read: otherwise the player would start again as nobody, and the login would unpack the older backup over
    /// their own folder. Whole preferences always name the folder once auto backup is on, so then nothing changes.
    /// </summary>
    /// <remarks>
    /// Of the folders backed up from here, only the one of this device's login is taken. Where the login cannot tell, the
    /// only one is taken, or else the player chooses, since a file's time says nothing that a clock once set ahead cannot
    /// fake. Nothing is written until then, so a stop before the choice asks again at the next start.
    /// </remarks>
    public static IEnumerable<Yield> FindFolderInUseAgain()
    {
        if (Preferences.HasKey(RlsDbg.KEY_GAME_DATA_USERID) || PlayerPrefsHelper.GetBool(RlsDbg.KEY_AUTO_BACKUP_OPENED)
            || GameDataMgr.GetInstance().FoldersPackedHere() is not [var first, ..] folders)
        {
            yield break;
        }

        // Every folder packed here was the folder in use of a login on this device. One that is not the login's of now is
        // another player's, however few there are: the login's own folder, packed or not, is offered again when it logs in.
        int login = Info.LoginUserId;
        var found = login == 0 && folders.Count == 1 ? first : folders.FirstOrDefault(folder => folder.UserId == login);
        if (found.UserId == 0 && login != 0)
        {
            Log.Error($"The preferences name no game-data folder, and none backed up from here is that of user {login}, who logged in last.");
            yield break;
        }

        if (found.UserId == 0)
        {
            int chosen = 0;
            yield return Yield.For(FolderChoice.Ask([.. folders.Select(static folder => folder.UserId)], user => chosen = user));

            found = folders.First(folder => folder.UserId == chosen);
        }

        TakeFolderInUse(found.UserId, found.PackedUtc);
    }

    private static void TakeFolderInUse(int user, DateTime packedUtc)
    {
        // Auto backup switched the folder to the login's id, and only a player past the tutorial is offered it.
        Log.Error($"The preferences name no game-data folder; going on with that of user {user}, which was backed up from here.");
        (Info.UserId, Info.GameDataUserId) = (user, user);
        Info.IsFacebookLogin = Info.UserIdKey.Length > 0;
        PlayerPrefsHelper.SetBool(RlsDbg.KEY_AUTO_BACKUP_OPENED, true);
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_USER_TUTORIAL_DONE, true);

        // The last packing stands for the last backup, so that the cloud's copy is replaced no sooner than it would have been.
        LastBackupTime = Math.Min(new DateTimeOffset(packedUtc).ToUnixTimeSeconds(), DateHelper.UnixNow);
    }

    public override void Initialize()
    {
        this.Listen(E_BACKUP_REQ_GET_COMPLETED, OnGetCompleted);
        this.Listen(E_BACKUP_REQ_SAVE_COMPLETED, OnSaveCompleted);
        if (PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_SUBGAME_SAVES_TO_RESTORE))
        {
            PutSubGameSavesInPlace();
        }

        // A restore that a stop cut short has still to give back the end of the ads that was bought before it.
        KeepPurchasesForGood();

        // The sub-game reads its saves only when it is entered, and the lobby tells of damage as soon as it is found.
        SubGame.CheckSaves();
        BeginAutoBack();
        AskWhetherTheCloudKnowsTheAccount();
    }

    /// <summary>Marks as lost each save that the last backup held and the folder lost whole, before its owner starts afresh in its place.</summary>
    public void MarkMissingSaves()
    {
        // A choice to keep this progress that a stop cut short is carried out first, or the saves it gave up would hold the backups again.
        if (PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_GAME_DATA_KEEP_IN_USE) && TakeInUseForTheCloud())
        {
            LastBackupTime = 0;
            Preferences.Save();
        }

        if (IsAutoBackupOpened)
        {
            // The sub-game starts a fresh profile in the place of one that is gone, as some of the folder's owners do.
            var folder = GameDataMgr.GetInstance();
            var missing = HeldByLastBackup.Except(folder.HeldFiles(Info.GameDataUserId)).ToList();
            folder.MarkIfMissing(Info.GameDataUserId, missing);
        }

        // A declined restore stands only for the saves that it left lost, not for one lost again later.
        if (DeclinedLostSaves.Count > 0 && (!IsAutoBackupOpened || LostSaves().Count == 0))
        {
            DeclinedLostSaves = [];
        }
    }

    /// <summary>Whether the saves are loaded, and the sub-game, whose saves travel with them, is not being played.</summary>
    public bool BackupDataIsReady() =>
        !SubGame.IsRunning
        && UserAssetCacheMgr.GetInstance().IsReady()
        && PeakShotMgr.GetInstance().IsReady()
        && MissionTreeMgr.GetInstance().IsReady()
        && UserPropAssetMgr.GetInstance().IsReady()
        && UserStrikerAttributeMgr.GetInstance().IsReady;

    public byte[]? GetBackupBytes() => GameDataMgr.GetInstance().CompressFolderToZip(Info.GameDataUserId);

    /// <summary>Ends in <see cref="E_BACKUP_REQ_GET_GAME_DATA_COMPLETED"/>: true if a backup was downloaded or there is none.</summary>
    public void RequestGetGameDataBackup() => Cloud.RequestGetBackup(BUSINESS_ID);

    /// <summary>Unpacks the downloaded archive into the login's folder, leaving the progress in use alone.</summary>
    public bool TryToStore(out string? appVersion)
    {
        appVersion = UnknownVersion;
        if (KeepsLoginFolder)
        {
            Log.Error($"The folder of user {Info.UserId} holds newer progress than the backup; offering it in place of the backup.");
            appVersion = Info.gameVersion;
            return true;
        }

        return ArchiveToStore is { } archive && GameDataMgr.GetInstance().DecompressZipToFolder(Info.UserId, archive, out appVersion);
    }

    /// <summary>
    /// Brings back from the cloud's copy only the saves of the folder in use, and the sub-game's, that were lost to damage,
    /// and has their owners load them; every save that was whole stays as it is.
    /// </summary>
    /// <returns>Whether the cloud's copy could be read; a save that it lacks stays lost, and still holds the backups back.</returns>
    /// <param name="thenKeepInUse">
    /// Whether the player chose to keep the progress in use with the lost saves put back, which is then uploaded: by the
    /// lobby that loading them rebuilds, if they are loaded (<see cref="TakeKeepAfterLoading"/>).
    /// </param>
    public bool TryToRestoreLost(bool thenKeepInUse = false)
    {
        if (Cloud.GetBackupBytes(BUSINESS_ID) is not { } archive)
        {
            return false;
        }

        NoteThePurchasesKeptForGood();
        var (restored, ended) = GameDataMgr.GetInstance().RestoreLost(Info.GameDataUserId, archive);
        _failedAfterRestoring = restored.Count > 0 && !ended;

        // A save put back before a failure is the owner's from now on: left unloaded, its next write would undo it.
        _keepsAfterLoading = thenKeepInUse && ended && restored.Count > 0;
        if (restored.Count > 0)
        {
            LoadRestored();
        }
        else
        {
            KeepPurchasesForGood();
        }

        if (ended)
        {
            // What is still lost is not in the cloud's copy, so offering it again would bring nothing back.
            DeclinedLostSaves = LostSaves();
            Preferences.Save();
            BeginAutoBack();
        }

        return ended;
    }

    /// <summary>Whether the lost saves that were put back were loaded and the progress in use is still to be kept.</summary>
    public bool KeepsAfterLoading => _keepsAfterLoading;

    /// <summary>Whether the progress in use is still to be kept after loading the lost saves put back, which then counts it as under way.</summary>
    public bool TakeKeepAfterLoading()
    {
        bool due = _keepsAfterLoading;
        _keepsAfterLoading = false;
        return due;
    }

    /// <summary>Whether a failure after a restore put some lost saves back is still to be told, which then counts it as told.</summary>
    public bool TakeFailureAfterRestoring()
    {
        bool untold = _failedAfterRestoring;
        _failedAfterRestoring = false;
        return untold;
    }

    /// <summary>The progress in use, as a question before it is replaced or uploaded counts it.</summary>
    internal ProgressSummary ProgressInUse() => GameDataMgr.GetInstance().SummaryInUse(Info.GameDataUserId);

    /// <summary>
    /// The progress that the cloud's copy fetched last would put in the place of the progress in use, or with
    /// <paramref name="onlyLost"/> the progress in use with the lost saves that it holds put back; null if there is no
    /// copy, or it cannot be read.
    /// </summary>
    internal ProgressSummary? CloudProgress(bool onlyLost = false)
    {
        var folder = GameDataMgr.GetInstance();
        return Cloud.GetBackupBytes(BUSINESS_ID) is { } archive
            ? folder.SummaryOfArchive(Info.GameDataUserId, archive, onlyLost ? folder.LostFiles(Info.GameDataUserId) : null)
            : null;
    }

    /// <summary>
    /// Whether a lost save that the cloud holds a good copy of is still to be offered back, as its restore was neither
    /// declined nor finished: a stop with the offer open, or part way through the restore, leaves it so for the next start.
    /// </summary>
    public bool OffersLostRestore => IsAutoBackupOpened && LostSaves().Except(DeclinedLostSaves).Any();

    /// <summary>Notes that the player declined to restore the saves that are lost now, which then hold the backups until the player chooses.</summary>
    public void DeclineLostRestore()
    {
        DeclinedLostSaves = LostSaves();
        Preferences.Save();
    }

    /// <summary>Whether the offer to restore lost saves is due in this run, which then counts it as made.</summary>
    public bool TakeLostRestoreOffer()
    {
        bool due = !_lostRestoreOffered && OffersLostRestore;
        _lostRestoreOffered |= due;
        return due;
    }

    /// <summary>Unpacks the cloud's copy over the folder in use, whose saves were lost to damage, and has their owners load it.</summary>
    public bool TryToRestoreInUse()
    {
        var folder = GameDataMgr.GetInstance();
        if (Cloud.GetBackupBytes(BUSINESS_ID) is not { } archive)
        {
            return false;
        }

        // The folder's progress is replaced at once, so a stop from then on must leave the sub-game's saves to a start.
        NoteThePurchasesKeptForGood();
        SetSubGameSavesToRestore(true);
        if (!folder.DecompressZipToFolder(Info.GameDataUserId, archive, out _))
        {
            SetSubGameSavesToRestore(false);
            KeepPurchasesForGood();
            return false;
        }

        // The cloud's copy stands in their place now, so they no longer hold the backup back.
        folder.DeleteSetAside(Info.GameDataUserId);
        DeclinedLostSaves = [];
        OpenAutoBackup(useOld: true);
        return true;
    }

    /// <summary>Takes the progress in use, with what it lost, for the one the cloud should hold, and backs it up over the cloud's copy now.</summary>
    /// <param name="ended">Called with whether the upload reached the cloud, once its retries are done.</param>
    /// <returns>Whether the backups run again; false if the folder still holds a mark of a lost save.</returns>
    public bool TryToKeepInUse(Action<bool> ended)
    {
        // The choice is on the disk before anything acts on it, so that a stop part way leaves the same upload to the next start.
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_GAME_DATA_KEEP_IN_USE, true);
        Preferences.Save();
        if (!TakeInUseForTheCloud())
        {
            PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_GAME_DATA_KEEP_IN_USE, false);
            Preferences.Save();
            return false;
        }

        BackUpNow(ended);
        return true;
    }

    // The player chose what the folder holds now, so a save that only the cloud's copy has no longer holds the backup back.
    private static bool TakeInUseForTheCloud()
    {
        var folder = GameDataMgr.GetInstance();
        if (!folder.TryDeleteLostMarks(Info.GameDataUserId))
        {
            return false;
        }

        HeldByLastBackup = folder.HeldFiles(Info.GameDataUserId);
        DeclinedLostSaves = [];
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_GAME_DATA_KEEP_IN_USE, false);
        return true;
    }

    /// <summary>Backs up now, whenever the last backup was.</summary>
    /// <param name="ended">Called with whether the upload reached the cloud, once its retries are done.</param>
    public void BackUpNow(Action<bool> ended)
    {
        MakeBackupDue();
        _onCycleEnded = ended;

        // An upload under way already takes the folder as it is now.
        if (!_isSaving)
        {
            BeginAutoBack();
        }
    }

    /// <summary>Makes the next backup due at once, also for a start after a stop from now on.</summary>
    public static void MakeBackupDue()
    {
        LastBackupTime = 0;

        // Written now, so that a start after a kill in this frame uploads at once.
        Preferences.Save();
    }

    /// <summary>Switches to the login's folder for good.</summary>
    /// <param name="useOld">Whether that folder holds restored progress, which its owners must load, or a copy of the current.</param>
    public void OpenAutoBackup(bool useOld)
    {
        if (useOld)
        {
            // Noted while the progress in use is still this device's, and on the disk with the switch below.
            NoteThePurchasesKeptForGood();
        }

        PlayerPrefsHelper.SetBool(RlsDbg.KEY_AUTO_BACKUP_OPENED, true);
        Info.GameDataUserId = Info.UserId;
        if (useOld)
        {
            // The sub-game's saves are replaced only once the switch is on the disk, and a start finishes what a stop left.
            SetSubGameSavesToRestore(true);
            PutSubGameSavesInPlace();
        }
        else
        {
            // The player chose this progress for the cloud, with what it lost before there was a backup to hold back.
            GameDataMgr.GetInstance().TryDeleteLostMarks(Info.GameDataUserId);

            // Nothing of it has reached this account yet, whenever another account was last backed up from here.
            LastBackupTime = 0;
        }

        if (useOld)
        {
            LoadRestored();
        }
        else
        {
            E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED.Post(false);
        }

        BeginAutoBack();
    }

    /// <summary>
    /// Has the owners load restored progress, and settles it with what this device did since the backup, the same way
    /// after every restore: what was bought for good stays bought, rewards paid since are marked paid again in the saves
    /// that came back, and what the restored progress owed is paid as a start would pay it. The restored props remember
    /// what they were handed, so nothing is paid twice.
    /// </summary>
    private static void LoadRestored()
    {
        E_BACKUP_GAME_DATA_AUTO_BACKUP_OPENED.Post(true);
        KeepPurchasesForGood();
        OwedLedger.GetInstance().SettleAll();
    }

    // Before a restore: a purchase ended the ads for good, and the older progress that comes back may not know of it. The
    // wallet remembers it, and the props hold what it handed over, so either tells of it when the other was lost.
    private static void NoteThePurchasesKeptForGood()
    {
        if (UserAssetMgr.GetInstance().IapCacheInfo.IapPayed || UserPropAssetMgr.GetInstance().Get(PropIds.NoAd) is not null)
        {
            PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_PAID_BEFORE_RESTORE, true);
            Preferences.Save();
        }
    }

    // After a restore, or at the start after one that a stop cut short.
    private static void KeepPurchasesForGood()
    {
        if (!PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_PAID_BEFORE_RESTORE))
        {
            return;
        }

        // The wallet's own record, since the store's view of it may still be the one from before the restore.
        if (!UserAssetMgr.GetInstance().IapCacheInfo.IapPayed)
        {
            UserAssetMgr.GetInstance().Commit(static record => record.IapCacheInfo.IapPayed = true);
        }

        IAPMgr.GetInstance().LoadCache();

        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_PAID_BEFORE_RESTORE, false);
        Preferences.Save();
    }

    /// <summary>Saves if a backup is due, and otherwise comes back when it is.</summary>
    public void BeginAutoBack()
    {
        if (!IsCanAutoBack)
        {
            return;
        }

        // A last backup later than now says only that the clock was set back, and must not put the next one off by as much.
        long secondsUntilDue = LastBackupTime < 1 || LastBackupTime > DateHelper.UnixNow ? 0 : LastBackupTime + IntervalSeconds - DateHelper.UnixNow;
        if (!BackupDataIsReady())
        {
            StepAgainIn(ReadinessPollSeconds);
        }
        else if (secondsUntilDue > 0)
        {
            StepAgainIn(secondsUntilDue);
        }
        else
        {
            Save();
        }
    }

    // The service may have lost the account or its backup since the last one reached it, as when its data went with a
    // reinstall: only its answer says whether the progress is saved, so it is asked at every start, not at the next backup.
    private void AskWhetherTheCloudKnowsTheAccount()
    {
        if (!IsAutoBackupOpened || Info.UserIdKey.Length == 0)
        {
            return;
        }

        int user = Info.UserId;
        string key = Info.UserIdKey;
        RequestGet(BUSINESS_ID, (_, code, _) =>
        {
            if (user != Info.UserId || !IsAutoBackupOpened)
            {
                return;
            }

            if (code == WrongAccountKeyCode)
            {
                if (Info.ForgetRefusedKey(key))
                {
                    // Only a login gets a key that the service takes, and until then the player is told that nothing is saved.
                    Log.Error("The account service no longer knows the account; backups wait for a login.");
                    FbProgressSyncButton.ShowStateIn(Scene.Top);
                }
            }
            else if (code == NoBackupCode && !_isSaving)
            {
                Log.Error("The account service holds no backup of this progress; backing it up now.");
                LastBackupTime = 0;
                BeginAutoBack();
            }
        });
    }

    private static void PutSubGameSavesInPlace()
    {
        GameDataMgr.GetInstance().PutSubGameSavesInPlace(Info.GameDataUserId);
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_SUBGAME_SAVES_TO_RESTORE, false);
    }

    private static void SetSubGameSavesToRestore(bool value)
    {
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_SUBGAME_SAVES_TO_RESTORE, value);
        Preferences.Save();
    }

    private void StepAgainIn(float seconds)
    {
        _nextStep?.Kill();
        _nextStep = Tween.Delay(seconds, BeginAutoBack);
    }

    /// <summary>A save that the cloud holds a good copy of and the folder lacks, or holds only damaged; null if there is none.</summary>
    public string? FindLostSave() => LostSaves().FirstOrDefault();

    /// <summary>The saves that the cloud holds a good copy of and the folder lacks, or holds only damaged.</summary>
    private static IReadOnlyList<string> LostSaves()
    {
        var folder = GameDataMgr.GetInstance();
        var held = HeldByLastBackup;

        // Without a record of the last backup, any lost save might be one that it holds.
        return
        [
            .. folder.LostFiles(Info.GameDataUserId).Where(path => held.Count == 0 || held.Contains(path))
                .Union(held.Except(folder.HeldFiles(Info.GameDataUserId))),
        ];
    }

    private void Save()
    {
        // The saves that are read only on first use are read now, so that damage in them shows before it can be uploaded.
        _ = PeakShotMgr.GetInstance().InnerPeakShotProgress?.LocalProgressDic;
        SubGame.CheckSaves();
        if (FindLostSave() is { } lost)
        {
            // An upload now would replace the cloud's good copy with the damage.
            Log.Error($"Not backing up while {lost} is damaged or missing.");
            E_BACKUP_REQ_SAVE_COMPLETED.PostAsync(BUSINESS_ID, false);
        }
        else if (GetBackupBytes() is { } archive)
        {
            _uploading = GameDataMgr.GetInstance().HeldFiles(Info.GameDataUserId);
            _isSaving = true;
            Cloud.RequestSaveBackup(archive, BUSINESS_ID);
        }
        else
        {
            // An upload now would replace a good backup with nothing.
            E_BACKUP_REQ_SAVE_COMPLETED.PostAsync(BUSINESS_ID, false);
        }
    }

    private void OnSaveCompleted(int businessId, bool succeeded)
    {
        if (businessId != BUSINESS_ID)
        {
            return;
        }

        _isSaving = false;
        if (succeeded)
        {
            HeldByLastBackup = _uploading;
        }

        if (TakesRetry(!succeeded, ref _saveRetries))
        {
            Save();
            return;
        }

        // A cycle that failed is stamped too, so that a dead service is not asked again at every start.
        LastBackupTime = DateHelper.UnixNow;
        StepAgainIn(IntervalSeconds);
        (var ended, _onCycleEnded) = (_onCycleEnded, null);
        ended?.Invoke(succeeded);
    }

    private void OnGetCompleted(int businessId, bool succeeded, GetBackupFailedReason reason)
    {
        if (businessId != BUSINESS_ID)
        {
            return;
        }

        _wasBackupDamaged = reason == GetBackupFailedReason.DamagedFile;
        bool isAnswered = succeeded || reason is GetBackupFailedReason.NotExistFileUrl or GetBackupFailedReason.DamagedFile;
        if (TakesRetry(!isAnswered, ref _getRetries))
        {
            RequestGetGameDataBackup();
            return;
        }

        E_BACKUP_REQ_GET_GAME_DATA_COMPLETED.Post(isAnswered);
    }

    private static bool TakesRetry(bool failed, ref int retries)
    {
        retries = failed && retries < RetryLimit ? retries + 1 : 0;
        return retries > 0;
    }
}
