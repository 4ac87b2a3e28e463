using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using Carrom.Game.Protocol;
using Carrom.Game.Tests.Protocol;
using Carrom.Ludo.Core;
using Carrom.Ludo.Views;
using Carrom.Platform;
using GlobalInfo = Carrom.Game.Core.GlobalInfo;

namespace Carrom.Game.Tests.Progression;

public sealed class BackupTests : IDisposable
{
    private const string SavedText = "Your game progress has been automatically saved to your FB account.";
    private const string FailedText = "Something went wrong and the save of the progress failed.";
    private const string HeldText =
        "Your game progress is not being saved to your FB account: some of it could not be read, and saving now would overwrite the good copy there. Restore that copy, or keep the progress you have now?";

    private const string LoginLostText =
        "Your game progress is not being saved to your FB account: the login on this device could not be read. Log in again to go on saving it.";

    private const string LoginRefusedText =
        "Your game progress is not being saved to your FB account: the account no longer knows the login on this device. Log in again to go on saving it.";

    private const string LostText = "Some of your saved progress could not be read and has been set aside. Restore it from your backup?";
    private const long CloudCoins = 777_000;
    private const long EarnedSinceLoss = 39_000;
    private const int PassLevel = 3;
    private const int OwnedStriker = 5014;
    private const int GiftStriker = 5059;
    private const int LudoBoard = 3;
    private const int LudoTokens = 10;

    // Enough mission experience for a few levels.
    private const int MissionStars = 30;
    private const string LostRestoreText = "Some of your saved progress could not be read and has been set aside. Restore it from your backup?";

    private HeadlessGame _game = null!;

    public enum Loss
    {
        DamagedWallet,

        // The pass starts a fresh record in the place of one that is gone, which must not go to the cloud.
        MissingPass,

        // Ludo's profile travels with the folder, so its loss holds the backups as the folder's own do.
        DamagedLudoProfile,

        // Ludo starts a fresh profile too, kept outside the folder, once it is entered.
        MissingLudoProfile,
    }

    public enum Fault
    {
        Login,
        Account,
        WrongKey,
        Lookup,
        Download,
        DamagedArchive,
    }

    public enum LudoGameStaked
    {
        BeforeTheBackup,

        // Continuing the game takes it off the disk until it is kept again, so no backup may be packed while it is played.
        BeforeABackupDueWhileItIsPlayed,
        AfterTheBackup,

        // An archive packed before the game in progress travelled in it, as before the profile did.
        AfterAnOlderArchive,
    }

    public enum Replaced
    {
        // Won after the backup, beside a save lost in both generations: the restore over the whole folder takes them.
        PassLevelsWonSinceTheBackup,

        // A backup taken before any coin moved holds no wallet, and a restore leaves the new player's in its place.
        AWalletTheBackupLacks,
    }

    public enum DamagedBackupFound
    {
        AfterAReinstall,
        ByTheLostSavesRestore,

        // The held notice's "Keep this" over a backup that can no longer be read.
        ByKeepThis,
    }

    public enum LostSave
    {
        LudoProfile,
        Wallet,
        WalletWithAnOlderArchive,
        WalletWithAnUnreadableLudoProfile,
    }

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    private static MissionTreeMgr Missions => MissionTreeMgr.GetInstance();

    private static GameDataBackupMgr Backup => GameDataBackupMgr.GetInstance();

    private static LocalWebService Service => Services.Get<LocalWebService>();

    private static long LastBackupTime => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP);

    // Coins count what is owed, which a restore may pay.
    private static object Progress => new
    {
        Coins = Wallet.CoinNum + OwedLedger.GetInstance().Pending.Sum(static owed => owed.Coins),
        Wallet.GemNum,
        Owns = UserPropAssetMgr.GetInstance().Get(OwnedStriker) is not null,
        Gift = UserPropAssetMgr.GetInstance().Get(GiftStriker) is not null,
        StrikerLevel = UserStrikerAttributeMgr.GetInstance().GetOrDefault(PropIds.DefaultStriker).Level,
        Mission = (MissionTreeMgr.GetInstance().GetCurrentLevel(), MissionTreeMgr.GetInstance().GetCurrentExp()),
        Pass = (PassDataMgr.GetInstance().GetPassCurLevel(), PassDataMgr.GetInstance().GetUnRewardItems().Count),
        Stars = PeakShotMgr.GetInstance().PeakShotProgress!.GetCollectedStars(),
        Ludo = LudoSkins(),
    };

    private static string LudoProfileFile => LocalCacheHelper.GetFullPath(Services.Get<ISubGameEntry>().BackedUpSaves[0]);

    /// <summary>The archive that the service stores, without the digest that it keeps it with.</summary>
    private byte[] StoredArchive => CheckedRecord.Open(File.ReadAllBytes(StoredFile), static _ => true);

    private string StoredFile => Directory.GetFiles(Path.Combine(_game.Folders.Services, "backups")).Where(path => !SafeFile.IsLeftover(path)).Single();

    // Where the service keeps the backup, also while it holds none.
    private string StoredFileOrNone => Path.Combine(_game.Folders.Services, "backups", $"{GlobalInfo.Instance.UserId}_{GameDataBackupMgr.BUSINESS_ID}.zip");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fresh_installation_gets_all_its_progress_back(bool overTheNetwork)
    {
        var remote = new Lazy<LocalWebService>(() => new LocalWebService(_game.Folders.Services));
        using var server = new LoopbackWebServer(request => remote.Value.Answer(request));
        string hosts = $$"""{ "environments.release.hosts": { "backup": "{{server.Root}}", "account": "{{server.Root}}" } }""";
        Start(overTheNetwork ? hosts : null);
        EarnProgress();
        OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.Award, Coins = 100 });
        BackUp();
        object saved = Progress;

        _game.Reinstall();
        Assert.NotEqual(saved, Progress);
        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        _game.WaitForText("7.77L");
        var lobby = Scene.Get<FacebookAutoBackupProcess>();
        Choose("UseOldButton");
        _game.WaitUntil(() => lobby.IsDestroyed);
        _game.WaitForLobby();

        // What the backup owed is paid with the restore, once.
        Assert.Empty(OwedLedger.GetInstance().Pending);
        Assert.Equal(saved, Progress);
        Assert.True(_game.Shows("7.77L"));
        Assert.False(_game.ShowsNode("ButtonFbProgressSync"));
        Assert.Equal(overTheNetwork, remote.IsValueCreated);
        _game.Restart();
        _game.EnterLobby();
        Assert.Equal(saved, Progress);
    }

    public enum DamagedSaves
    {
        Pass,
        Missions,
        Props,
        Wallet,
        PassMissionsAndPeakShot,

        // The wallet's marks of what was paid go with it, so the props that keep theirs must say what the pass paid.
        WalletAndPass,
        WalletAndMissions,
        WalletAndPeakShot,
    }

    [Theory]
    [InlineData(DamagedSaves.Pass)]
    [InlineData(DamagedSaves.Missions)]
    [InlineData(DamagedSaves.Props)]
    [InlineData(DamagedSaves.Wallet)]
    [InlineData(DamagedSaves.PassMissionsAndPeakShot)]
    [InlineData(DamagedSaves.WalletAndPass)]
    [InlineData(DamagedSaves.WalletAndMissions)]
    [InlineData(DamagedSaves.WalletAndPeakShot)]
    public void A_lost_saves_restore_leaves_every_whole_save_as_it_is_and_pays_nothing_twice(DamagedSaves damaged)
    {
        Start();
        Wallet.CoinNum = 194_000;
        PassSteps.CompletePassLevels(1);
        BackUp();
        _game.TapText("OK");
        int backedUpLevel = PassDataMgr.GetInstance().GetPassCurLevel();

        // Past the backup: a win, the 320-gem pack bought with real money, and a pass level whose reward is collected.
        (Wallet.CoinNum, Wallet.WinBout) = (Wallet.CoinNum + 9_000, Wallet.WinBout + 1);
        _game.OpenShop();
        _game.Tap("Gem3/Button");
        _game.AnswerPurchase();
        _game.Seconds(3f);
        _game.Restart();
        _game.EnterLobby();
        _game.EarnStars(MissionStars);
        Missions.RequestGetTaskTreeAllAward();
        _game.Seconds(1f);
        PassSteps.CompletePassLevels(1);
        _game.OpenPass();
        _game.Seconds(1f);
        var ledger = OwedLedger.GetInstance();
        ledger.Finish(ledger.Owe(new Owed { Kind = OwedKinds.PeakShotStars, Key = "1:3", Coins = 5_000 }));
        _game.Restart();
        _game.EnterLobby();
        int stars = PeakShotMgr.GetInstance().PeakShotProgress!.GetCollectedStars();
        Assert.Equal(3, stars);

        // The reward of the first level was paid since the backup, which still offers it.
        var waiting = PassDataMgr.GetInstance().GetUnRewardItems().Where(static reward => reward.Type == PassAwardItem.Free).Select(static reward => reward.Level).ToList();
        Assert.Empty(waiting);
        int missionLevel = Missions.GetCurrentLevel();
        Assert.True(missionLevel > 1 && !Missions.GetShownLevelAward(missionLevel + 1).CanClaim);
        var whole = (Wallet.CoinNum, Wallet.GemNum, Wallet.WinBout, IAPMgr.GetInstance().IsUserPayed());
        int playedLevel = PassDataMgr.GetInstance().GetPassCurLevel();
        Assert.True(whole.Item4);

        string[] saves = damaged switch
        {
            DamagedSaves.Pass => [LocalFile.KEY_USER_PASS_PROGRESS_DATA],
            DamagedSaves.Missions => [LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA],
            DamagedSaves.Props => [LocalFile.KEY_USER_PROPASSET_DATA],
            DamagedSaves.Wallet => [LocalFile.KEY_USERASSET_DATA],
            DamagedSaves.WalletAndPass => [LocalFile.KEY_USERASSET_DATA, LocalFile.KEY_USER_PASS_PROGRESS_DATA],
            DamagedSaves.WalletAndMissions => [LocalFile.KEY_USERASSET_DATA, LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA],
            DamagedSaves.WalletAndPeakShot => [LocalFile.KEY_USERASSET_DATA, LocalFile.KEY_USER_PEAKSHOT_PROGRESS_DATA],
            _ => [LocalFile.KEY_USER_PASS_PROGRESS_DATA, LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA, LocalFile.KEY_USER_PEAKSHOT_PROGRESS_DATA],
        };
        var paths = saves.Select(static save => LocalCacheHelper.GetFullPath(LocalFile.OfUser(save))).ToList();
        var kept = Directory.GetFiles(FolderOf(GlobalInfo.Instance.GameDataUserId)).Where(path => !paths.Contains(path) && !SafeFile.IsLeftover(path))
            .ToDictionary(static path => path, File.ReadAllBytes);
        LoseAndRestore(paths);

        bool walletLost = damaged is DamagedSaves.Wallet or DamagedSaves.WalletAndPass or DamagedSaves.WalletAndMissions or DamagedSaves.WalletAndPeakShot;
        if (!walletLost)
        {
            // Whatever was whole is as it was, byte for byte, and the coins, gems, wins and the end of the ads with it.
            Assert.Equal(whole, (Wallet.CoinNum, Wallet.GemNum, Wallet.WinBout, IAPMgr.GetInstance().IsUserPayed()));
            Assert.All(kept, pair => Assert.Equal(pair.Value, File.ReadAllBytes(pair.Key)));
        }
        else
        {
            // The older wallet comes back, but a purchase that ended the ads is never taken back.
            Assert.Equal((194_000L, true), (Wallet.CoinNum, IAPMgr.GetInstance().IsUserPayed()));
        }

        // The pass is back at the backup's level, and the reward collected since is not offered again.
        bool passLost = damaged is DamagedSaves.Pass or DamagedSaves.PassMissionsAndPeakShot or DamagedSaves.WalletAndPass;
        Assert.Equal(passLost ? backedUpLevel : playedLevel, PassDataMgr.GetInstance().GetPassCurLevel());
        Assert.DoesNotContain(PassDataMgr.GetInstance().GetUnRewardItems(), reward => reward.Type == PassAwardItem.Free && !waiting.Contains(reward.Level));
        _game.Restart();
        _game.EnterLobby();
        Assert.DoesNotContain(PassDataMgr.GetInstance().GetUnRewardItems(), reward => reward.Type == PassAwardItem.Free && !waiting.Contains(reward.Level));
        Assert.True(IAPMgr.GetInstance().IsUserPayed());

        // The PeakShot stars won since the backup stay won, so replaying their level pays nothing again.
        Assert.Equal(stars, PeakShotMgr.GetInstance().PeakShotProgress!.GetCollectedStars());

        // Nor when the keys and the experience that were lost with their saves are won again.
        _game.EarnStars(MissionStars);
        PassSteps.CompletePassLevels(1);
        Assert.DoesNotContain(PassDataMgr.GetInstance().GetUnRewardItems(), reward => reward.Type == PassAwardItem.Free && reward.Level <= playedLevel - 1);
        Assert.False(Missions.GetShownLevelAward(missionLevel + 1).CanClaim);
    }

    [Fact]
    public void A_lost_saves_restore_that_fails_part_way_has_the_saves_already_put_back_loaded_and_says_that_it_failed()
    {
        // The first of the two lost saves to be put back is written, the second fails as on a full disk.
        string? putBack = null;
        bool isRestoring = false;
        var lost = new List<string>();
        Start(beforeRename: path =>
        {
            if (isRestoring && lost.Contains(path))
            {
                putBack ??= path;
                if (path != putBack)
                {
                    throw new IOException("No space left on the device.");
                }
            }
        });
        PassSteps.CompletePassLevels(2);
        _game.EarnStars(MissionStars);
        var backedUp = (PassDataMgr.GetInstance().GetPassCurLevel(), Missions.GetCurrentLevel());
        BackUp();
        _game.TapText("OK");
        lost.AddRange(new[] { LocalFile.KEY_USER_PASS_PROGRESS_DATA, LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA }
            .Select(static save => LocalCacheHelper.GetFullPath(LocalFile.OfUser(save))));

        _game.Restart(whileStopped: () => lost.ForEach(save => Spoil(save)));
        _game.WaitForText(LostRestoreText);
        isRestoring = true;
        _game.TapText("Restore");

        // The lobby is rebuilt from the save that was put back, and the one that follows says that the restore failed.
        _game.Seconds(2f);
        _game.WaitForText(FailedText);
        isRestoring = false;

        // The save that came back is what its owner plays on, so its next write keeps it; the other is still lost and holds the backups.
        Assert.NotNull(putBack);
        bool passBack = putBack == lost[0];
        Assert.Equal(passBack ? backedUp.Item1 : 1, PassDataMgr.GetInstance().GetPassCurLevel());
        Assert.Equal(!passBack, Missions.GetCurrentLevel() == backedUp.Item2);
        Assert.Equal(Path.GetFileName(lost[passBack ? 1 : 0]), Backup.FindLostSave());
        Assert.True(Backup.IsHeld);

        // The retry brings back the other and leaves the first as it is; both are what is played on.
        _game.TapText("Retry");
        _game.WaitUntil(() => Backup.FindLostSave() is null, what: "the other lost save back");
        _game.Seconds(2f);
        Assert.False(_game.Shows(FailedText));
        Assert.Equal(backedUp, (PassDataMgr.GetInstance().GetPassCurLevel(), Missions.GetCurrentLevel()));
        PassSteps.CompletePassLevels(1);
        _game.Restart();
        _game.EnterLobby();
        Assert.Equal((backedUp.Item1 + 1, backedUp.Item2), (PassDataMgr.GetInstance().GetPassCurLevel(), Missions.GetCurrentLevel()));
        Assert.False(Backup.IsHeld);
    }

    [Fact]
    public void A_lost_wallets_restore_does_not_hand_over_again_what_the_backup_still_owed()
    {
        Start();
        var ledger = OwedLedger.GetInstance();
        ledger.Owe(new Owed { Kind = OwedKinds.Award, Props = [new OwedProp { Id = PropIds.SettlementBuff, Num = 5 }] });
        BackUp();
        _game.TapText("OK");

        // The start pays what the backup still owed, and a later payment forgets it in the props' own record.
        _game.Restart();
        _game.EnterLobby();
        ledger = OwedLedger.GetInstance();
        ledger.Settle(ledger.Owe(new Owed { Kind = OwedKinds.Award, Props = [new OwedProp { Id = PropIds.SettlementBuff, Num = 1 }] }));
        long held = UserPropAssetMgr.GetInstance().Get(PropIds.SettlementBuff)?.Num ?? 0;
        Assert.Equal(6, held);

        LoseAndRestore([LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA))]);
        Assert.Empty(OwedLedger.GetInstance().Pending);
        Assert.Equal(held, UserPropAssetMgr.GetInstance().Get(PropIds.SettlementBuff)?.Num ?? 0);
    }

    [Theory]
    [InlineData(LostSave.LudoProfile)]
    [InlineData(LostSave.Wallet)]
    [InlineData(LostSave.WalletWithAnOlderArchive)]
    [InlineData(LostSave.WalletWithAnUnreadableLudoProfile)]
    public void A_lost_save_is_told_in_the_lobby_and_its_restore_brings_back_only_that_save(LostSave lost)
    {
        Start();
        BuyInLudo(SkinShop.BoardPrice(LudoBoard), "btn_changeMap", $"mapTogger_{LudoBoard}", "btnUseCoin", "btnClose");
        long backedUpCoins = Wallet.CoinNum = CloudCoins + SkinShop.TokenPrice(LudoTokens);
        BackUp();
        _game.Restart();
        _game.EnterLobby();
        object backedUp = Progress;

        // Bought after the backup, with coins that the backup still holds: the save that was whole keeps its half.
        BuyInLudo(price: 0, "btn_chesstype", $"Toggle_chess_{LudoTokens}", "btnUseCoin");
        Assert.Equal((CloudCoins, "boards 3, tokens 10"), (Wallet.CoinNum, LudoSkins()));
        bool keepsLudo = lost is LostSave.WalletWithAnOlderArchive or LostSave.WalletWithAnUnreadableLudoProfile;
        if (keepsLudo)
        {
            ChangeLudoInTheStoredBackup(unreadable: lost == LostSave.WalletWithAnUnreadableLudoProfile);
        }

        byte[] ludoProfile = File.ReadAllBytes(LudoProfileFile);
        string save = lost == LostSave.LudoProfile ? LudoProfileFile : LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA));
        _game.Restart(whileStopped: () => Spoil(save));

        // Ludo's profile is read at the start, so the lobby tells of its loss before Ludo is entered.
        _game.WaitForText(LostRestoreText);
        _game.TapText("Restore");
        bool lostLudo = lost == LostSave.LudoProfile;
        _game.WaitUntil(() => Backup.FindLostSave() is null, what: "the lost save back");
        _game.Seconds(1f);

        if (!lostLudo)
        {
            // The profile was whole, so it stays as it is, whatever the archive holds of it.
            Assert.Equal(backedUpCoins, Wallet.CoinNum);
            Assert.Equal(ludoProfile, File.ReadAllBytes(LudoProfileFile));
        }
        else
        {
            // Only the profile comes back; the wallet was whole.
            Assert.Equal((CloudCoins, "boards 3, tokens "), (Wallet.CoinNum, LudoSkins()));
            backedUp = Progress;

            // Damage to the restored profile never brings back the one from before the restore, whose tokens the restored coins paid for.
            string profile = LudoProfileFile;
            _game.Restart(whileStopped: () => File.WriteAllBytes(profile, [3]));
            _game.EnterLobby();
            Assert.Equal(backedUp, Progress);
        }

        Assert.Null(Backup.FindLostSave());
        _game.Tap("ButtonSubGame");
        _game.WaitForScene(LoadingScene.HomeSceneName);
        Assert.Equal(
            (true, !lostLudo),
            (Ludo.Core.GlobalInfo.Instance.CanUseMap(LudoBoard), Ludo.Core.GlobalInfo.Instance.CanOwnChess(LudoTokens)));
    }

    // Ludo writes its profile again only when it is entered: until then the loss stands, and was told when it was found.
    [Fact]
    public void A_lost_Ludo_profile_whose_restore_was_declined_is_not_told_again_at_each_start()
    {
        Start();
        BuyInLudo(SkinShop.BoardPrice(LudoBoard), "btn_changeMap", $"mapTogger_{LudoBoard}", "btnUseCoin", "btnClose");
        Wallet.CoinNum = CloudCoins;
        BackUp();
        string profile = LudoProfileFile;
        _game.Restart(whileStopped: () => Spoil(profile));
        _game.WaitForLobby();
        _game.WaitForText(LostRestoreText);
        _game.TapText("NO");

        for (int start = 0; start < 2; start++)
        {
            _game.Restart(away: TimeSpan.FromHours(13));
            _game.WaitForLobby();
            _game.WaitForText(HeldText);
            _game.Seconds(2f);
            Assert.False(_game.Shows(LostRestoreText), $"the loss told again at start {start + 2}");
            _game.Tap("wincontent/Close");
        }
    }

    [Theory]
    [InlineData(LudoGameStaked.BeforeTheBackup)]
    [InlineData(LudoGameStaked.BeforeABackupDueWhileItIsPlayed)]
    [InlineData(LudoGameStaked.AfterTheBackup)]
    [InlineData(LudoGameStaked.AfterAnOlderArchive)]
    public void A_lost_wallets_restore_leaves_Ludos_game_in_progress_as_it_is(LudoGameStaked staked)
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        bool stakesFirst = staked is LudoGameStaked.BeforeTheBackup or LudoGameStaked.BeforeABackupDueWhileItIsPlayed;
        int stake = stakesFirst ? StakeInLudo() : 0;
        BackUp();
        _game.TapText("OK");
        long backedUpCoins = Wallet.CoinNum;
        if (!stakesFirst)
        {
            stake = StakeInLudo();
        }

        if (staked == LudoGameStaked.AfterAnOlderArchive)
        {
            ChangeLudoInTheStoredBackup(unreadable: false);
        }

        if (staked == LudoGameStaked.BeforeABackupDueWhileItIsPlayed)
        {
            long lastBackup = LastBackupTime;
            _game.Tap("ButtonSubGame");
            _game.WaitForScene(LoadingScene.HomeSceneName);
            _game.TapLudo("btn_continue");
            _game.WaitForLudoBoard();
            _game.MoveCalendar(TimeSpan.FromDays(1));
            Backup.BeginAutoBack();
            _game.Seconds(10f);
            Assert.Equal(lastBackup, LastBackupTime);

            // The quit keeps the game, and the start that follows backs it up.
            _game.Restart();
            _game.EnterLobby();
            _game.WaitUntil(() => LastBackupTime != lastBackup);
        }

        string wallet = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA));
        _game.Restart(whileStopped: () => Spoil(wallet));
        _game.WaitForText(LostRestoreText);
        _game.TapText("Restore");
        _game.WaitUntil(() => Wallet.CoinNum == backedUpCoins, what: "the wallet of the backup");
        _game.Seconds(1f);
        Assert.Null(Backup.FindLostSave());

        // Only the wallet was lost, so the game in progress, which was whole, stays in play with its stake.
        Assert.Equal((stakesFirst ? CloudCoins - stake : CloudCoins, stake), (Wallet.CoinNum, SavedLudoStake()));

        // A game that ends leaves no save behind, which is no loss: the backups go on.
        string game = LocalCacheHelper.GetFullPath(Services.Get<ISubGameEntry>().BackedUpSaves[1]);
        _game.Restart(whileStopped: () => SafeFile.Delete(game));
        _game.EnterLobby();
        Assert.Equal((null, false), (Backup.FindLostSave(), Backup.IsHeld));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restore_cut_short_at_any_save_starts_again_with_the_wallet_and_Ludos_profile_of_one_moment(bool ofALostWallet)
    {
        string copies = Directory.CreateTempSubdirectory("carrom-restore-").FullName;
        bool isRestoring = false;
        Start(beforeRename: _ =>
        {
            if (isRestoring)
            {
                CopyFolder(_game.Folders.Root, Path.Combine(copies, $"{Directory.GetDirectories(copies).Length}"));
            }
        });
        var before = ofALostWallet ? LoseTheWalletPastTheBackup() : ReinstallPastTheBackup();
        isRestoring = true;
        if (ofALostWallet)
        {
            _game.TapText("Restore");
            _game.WaitUntil(() => Backup.FindLostSave() is null && !PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_SUBGAME_SAVES_TO_RESTORE));
            _game.Seconds(1f);
        }
        else
        {
            var lobby = Scene.Get<FacebookAutoBackupProcess>();
            Choose("UseOldButton");
            _game.WaitUntil(() => lobby.IsDestroyed);
            _game.WaitForLobby();
        }

        isRestoring = false;
        var after = (Wallet.CoinNum, LudoSkins());
        // A restore of the lost wallet alone leaves Ludo's profile, which was whole, as it is.
        Assert.Equal((CloudCoins + SkinShop.TokenPrice(LudoTokens), ofALostWallet ? $"boards 3, tokens {LudoTokens}" : "boards 3, tokens "), after);

        // A stop may also come between the two renames that put the unpacked folder in the place of the one it replaces.
        string folder = Path.GetRelativePath(_game.Folders.Root, FolderOf(GlobalInfo.Instance.UserId));
        var copied = Directory.GetDirectories(copies);
        Assert.NotEmpty(copied);
        foreach (string copy in copied.Where(copy => Directory.Exists(Path.Combine(copy, folder))))
        {
            string between = copy + "-between";
            CopyFolder(copy, between);
            Directory.Move(Path.Combine(between, folder), Path.Combine(between, folder + ".replaced"));
            Directory.CreateDirectory(Path.Combine(between, folder + ".unpacking"));
        }

        foreach (string copy in Directory.GetDirectories(copies))
        {
            using var game = HeadlessGame.Start(new GameOptions { DataFolder = copy, OnlyRewardedAds = true });
            game.WaitUntil(() => Scene.Name is SceneName.Main or SceneName.TUTORIAL_SCENE, what: $"a start on {copy}");
            game.Seconds(1f);
            var held = (Wallet.CoinNum, LudoSkins());
            Assert.True(held == before || held == after, $"{copy} started with {held}; before: {before}; after: {after}");
        }

        Directory.Delete(copies, recursive: true);
    }

    [Theory]
    [InlineData(Fault.Login)]
    [InlineData(Fault.Account)]
    [InlineData(Fault.WrongKey)]
    [InlineData(Fault.Lookup)]
    [InlineData(Fault.Download)]
    [InlineData(Fault.DamagedArchive)]
    public void A_failure_changes_neither_the_local_progress_nor_the_stored_backup(Fault fault)
    {
        ReinstallAfterABackup();
        Cause(fault);
        Wallet.CoinNum = 5;
        var (local, stored) = (Progress, File.ReadAllBytes(StoredFile));

        _game.AskForBackup();
        if (fault != Fault.WrongKey)
        {
            _game.AcceptLogin();
        }

        _game.WaitForText(FailedText);
        _game.TapText("Cancel");
        _game.Seconds(1f);

        Assert.Equal(local, Progress);
        Assert.Equal(stored, File.ReadAllBytes(StoredFile));
        Assert.Equal((false, 0), (Backup.IsAutoBackupOpened, GlobalInfo.Instance.GameDataUserId));
    }

    // What the service could not read is its own loss, told as such and never restored: no notice calls the progress here
    // lost, and the progress in use becomes the backup in the damaged one's place where the player keeps it.
    [Theory]
    [InlineData(DamagedBackupFound.AfterAReinstall)]
    [InlineData(DamagedBackupFound.ByTheLostSavesRestore)]
    [InlineData(DamagedBackupFound.ByKeepThis)]
    public void A_backup_damaged_where_the_service_keeps_it_is_never_restored_nor_told_as_lost_progress(DamagedBackupFound found)
    {
        switch (found)
        {
            case DamagedBackupFound.AfterAReinstall:
                ReinstallAfterABackup();
                Spoil(StoredFile);
                Wallet.CoinNum = 5;
                _game.AskForBackup();
                _game.AcceptLogin();
                _game.WaitForText("The backup in your FB account could not be read and has been set aside. Your game progress on this device is now saved there in its place.");
                break;
            case DamagedBackupFound.ByTheLostSavesRestore:
                Start();
                Wallet.CoinNum = CloudCoins;
                BackUp();
                _game.TapText("OK");
                string wallet = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA));
                string stored = StoredFile;
                _game.Restart(whileStopped: () => Spoil(wallet, stored));
                _game.WaitForText(LostRestoreText);
                Wallet.CoinNum = 5;
                _game.TapText("Restore");
                _game.WaitForText("The backup in your FB account could not be read and has been set aside, so nothing can be restored from it.");
                break;
            default:
                // Keeping the progress in use over held backups is still the way on, and the backups run again.
                HoldBackups(Loss.DamagedWallet);
                Spoil(StoredFile);
                Wallet.CoinNum = 5;
                _game.Tap("ButtonFbProgressSync");
                _game.WaitForText(HeldText);
                _game.TapText("Keep this");
                _game.TapText("YES");
                _game.WaitUntil(() => Backup.FindLostSave() is null && File.Exists(StoredFileOrNone) && StoredCoins() == 5, what: "the progress in use backed up");
                break;
        }

        var local = Progress;
        _game.TapText("OK");
        _game.Seconds(3f);

        Assert.Equal(local, Progress);
        Assert.False(_game.Shows(LostText));
        Assert.DoesNotContain(LostFiles.Current!.Paths, path => path.StartsWith(Path.GetFullPath(_game.Folders.Services), StringComparison.Ordinal));
        if (found != DamagedBackupFound.ByTheLostSavesRestore)
        {
            Assert.Equal(5, StoredCoins());
        }
    }

    [Fact]
    public void Giving_up_changes_nothing_and_keeping_the_local_progress_replaces_the_backup()
    {
        ReinstallAfterABackup();
        byte[] stored = File.ReadAllBytes(StoredFile);
        Wallet.CoinNum = 5;
        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        Choose("wincontent/Close");
        _game.Seconds(1f);
        Assert.False(Backup.IsAutoBackupOpened);
        Assert.Equal(stored, File.ReadAllBytes(StoredFile));

        _game.AskForBackup();
        Choose("SaveNewButton");
        _game.WaitUntil(() => LastBackupTime > 0);

        Assert.Equal((5, 5), (Wallet.CoinNum, StoredCoins()));
    }

    [Theory]
    [InlineData("Buttons/Button1")]
    [InlineData("wincontent/Close")]
    public void The_gift_comes_once_however_the_notice_is_closed(string button)
    {
        Start();
        BackUp();
        _game.Tap(button);
        _game.WaitFor<CongratulationsBehaviour>();
        Assert.All([GiftStriker, 6062], id => Assert.NotNull(UserPropAssetMgr.GetInstance().Get(id)));

        _game.Tap("ButtonSetting");
        _game.Tap("ButtonBackup");
        _game.WaitForText(SavedText);
        _game.TapText("OK");
        _game.Seconds(1f);
        Assert.Null(Scene.TryGet<CongratulationsBehaviour>());
    }

    [Theory]
    [InlineData("Keep this", Loss.DamagedWallet)]
    [InlineData("Restore", Loss.DamagedWallet)]
    [InlineData("Keep this", Loss.MissingPass)]
    [InlineData("Restore", Loss.MissingPass)]
    [InlineData("Keep this", Loss.DamagedLudoProfile)]
    [InlineData("Keep this", Loss.MissingLudoProfile)]
    [InlineData("Restore", Loss.MissingLudoProfile)]
    public void A_declined_restore_says_the_backups_are_held_until_the_player_takes_one_copy_over_the_other(string choice, Loss loss)
    {
        byte[] stored = HoldBackups(loss);
        long kept = Wallet.CoinNum;

        // Every start, the lobby's button and the settings' say so while nothing is uploaded, however long the game runs.
        Assert.True(_game.ShowsNode("ButtonFbProgressSync"));
        for (int start = 0; start < 3; start++)
        {
            _game.Restart(away: TimeSpan.FromHours(13));
            _game.WaitForLobby();
            _game.WaitForText(HeldText);
            _game.Tap("wincontent/Close");
            _game.Seconds(20f);
            Assert.Equal(stored, File.ReadAllBytes(StoredFile));
        }

        _game.Tap("ButtonFbProgressSync");
        _game.WaitForText(HeldText);
        _game.Tap("wincontent/Close");
        _game.Tap("ButtonSetting");
        _game.Tap("ButtonBackup");
        _game.WaitForText(HeldText);
        Assert.False(_game.Shows(SavedText));
        _game.TapText(choice);

        // What the restore takes away is told: here, the coins earned since the loss, which a lost wallet has not. Keeping
        // this progress keeps every whole save and brings back the lost one, of which the cloud holds the only good copy.
        _game.WaitForText(choice == "Restore"
            ? loss == Loss.DamagedWallet ? "Do you want to download the game progress of the FB account to the local?"
                : "Your newer progress was found here. The backup would replace it, and this would go: 39,000 coins. Download the game progress of the FB account to the local?"
            : "What could not be read comes back from your FB account, and the rest of your progress here stays. Keep this progress and save it to the FB account?");
        _game.TapText("YES");
        long chosen = choice == "Restore" || loss == Loss.DamagedWallet ? CloudCoins : kept;
        _game.WaitUntil(() => Wallet.CoinNum == chosen && StoredCoins() == chosen, what: $"{chosen} coins here and in the cloud");
        Assert.Equal(PassLevel, PassDataMgr.GetInstance().GetPassCurLevel());
        Assert.Equal(IsLudo(loss), LudoSkins().StartsWith($"boards {LudoBoard}", StringComparison.Ordinal));
        Assert.Null(Backup.FindLostSave());

        // The backups run again as they always do, and a fresh installation gets back the copy that the player chose.
        _game.Restart(away: TimeSpan.FromHours(13));
        _game.WaitForLobby();
        _game.Seconds(2f);

        // A new day's free coins, which the reminder of held backups kept back before.
        _game.Escape();
        Assert.False(_game.ShowsNode("ButtonFbProgressSync"));
        Wallet.CoinNum += 1;
        _game.Tap("ButtonSetting");
        _game.Tap("ButtonBackup");
        _game.WaitForText(SavedText);
        _game.Restart(away: TimeSpan.FromHours(13));
        _game.WaitForLobby();
        _game.WaitUntil(() => StoredCoins() == chosen + 1, what: "the next backup");
        _game.Reinstall();
        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        Choose("UseOldButton");
        _game.WaitUntil(() => Wallet.CoinNum == chosen + 1, what: "the restored wallet");
    }

    [Theory]
    [InlineData(Loss.DamagedWallet)]
    [InlineData(Loss.MissingPass)]
    public void A_stop_at_any_save_after_keep_this_leaves_the_backups_held_or_makes_the_chosen_upload_at_the_next_start(Loss loss)
    {
        string copies = Directory.CreateTempSubdirectory("carrom-keep-").FullName;
        bool isKeeping = false;
        byte[] stored = HoldBackups(loss, beforeRename: _ =>
        {
            if (isKeeping)
            {
                CopyFolder(_game.Folders.Root, Path.Combine(copies, $"{Directory.GetDirectories(copies).Length}"));
            }
        });
        long kept = loss == Loss.DamagedWallet ? CloudCoins : Wallet.CoinNum;
        _game.Tap("ButtonFbProgressSync");
        _game.WaitForText(HeldText);
        isKeeping = true;
        _game.TapText("Keep this");
        _game.TapText("YES");
        _game.WaitForText(SavedText);
        Assert.Equal(kept, StoredCoins());
        isKeeping = false;
        _game.Dispose();

        // Each copy is what a kill just before that save would leave. The next start either still holds the backups, and
        // says so, or uploads what the player chose at once, not an interval later.
        Assert.NotEmpty(Directory.GetDirectories(copies));
        foreach (string copy in Directory.GetDirectories(copies))
        {
            _game = HeadlessGame.Start(new GameOptions { DataFolder = copy, OnlyRewardedAds = true });
            _game.WaitForLobby();
            bool Uploaded() => !File.ReadAllBytes(StoredFile).AsSpan().SequenceEqual(stored);
            bool uploaded = Uploaded();
            _game.WaitUntil(() => uploaded || Backup.IsHeld || Uploaded(), what: $"the upload or the hold after a stop in {copy}");
            if (Backup.IsHeld && !uploaded)
            {
                _game.WaitForText(HeldText);
                Assert.Equal(stored, File.ReadAllBytes(StoredFile));
            }
            else
            {
                _game.WaitUntil(Uploaded, what: $"the upload after a stop in {copy}");
                Assert.Equal((kept, kept), (Wallet.CoinNum, StoredCoins()));
            }

            _game.Dispose();
        }

        _game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true });
        Directory.Delete(copies, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backups_that_the_account_key_no_longer_reaches_are_told_as_waiting_for_a_login_and_go_on_after_one(bool serviceLostAccounts)
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        BackUp();
        byte[] stored = File.ReadAllBytes(StoredFile);
        int user = GlobalInfo.Instance.GameDataUserId;

        // Both copies of the key damaged here, or of the accounts that the service keeps: either way no key reaches the account.
        string file = serviceLostAccounts ? Path.Combine(_game.Folders.Services, "accounts.json")
            : Path.Combine(_game.Folders.Saves, "credentials", Uri.EscapeDataString(RlsDbg.KEY_USERID_KEY));
        _game.Restart(whileStopped: () => Spoil(file));
        _game.WaitForLobby();
        if (!serviceLostAccounts)
        {
            _game.WaitForText("Some of your saved progress could not be read. It has been set aside, and the game goes on without it.");
            _game.TapText("OK");
        }

        Wallet.CoinNum += EarnedSinceLoss;
        _game.Restart(away: TimeSpan.FromHours(13));
        _game.WaitForLobby();
        _game.Seconds(20f);
        Assert.Equal(stored, File.ReadAllBytes(StoredFile));

        // Every start, the lobby's button and the settings' say so, and why, in place of saying that the progress is saved.
        string told = serviceLostAccounts ? LoginRefusedText : LoginLostText;
        _game.Restart(away: TimeSpan.FromHours(13));
        _game.WaitForLobby();
        _game.WaitForText(told);
        _game.Tap("wincontent/Close");
        Assert.True(_game.ShowsNode("ButtonFbProgressSync"));
        _game.Tap("ButtonSetting");
        _game.Tap("ButtonBackup");
        _game.WaitForText(told);
        Assert.False(_game.Shows(SavedText));
        Assert.Equal(stored, File.ReadAllBytes(StoredFile));

        // The login finds the same account, and its backup: what was played since reaches it, and is told saved once it has.
        _game.TapText("Log In");
        _game.AcceptLogin();
        _game.WaitForText(SavedText);
        Assert.Equal((user, CloudCoins + EarnedSinceLoss), (GlobalInfo.Instance.GameDataUserId, StoredCoins()));
        _game.TapText("OK");
        _game.Escape();
        _game.Seconds(1f);
        Assert.False(_game.ShowsNode("ButtonFbProgressSync"));
        _game.Reinstall();
        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        Choose("UseOldButton");
        _game.WaitUntil(() => Wallet.CoinNum == CloudCoins + EarnedSinceLoss, what: "the restored wallet");
    }

    [Fact]
    public void A_second_login_on_this_device_gets_an_account_of_its_own_after_the_service_lost_its_list()
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        BackUp();
        int first = GlobalInfo.Instance.UserId;
        string firstBackup = StoredFile;
        byte[] stored = File.ReadAllBytes(firstBackup);

        // Another player on this device, with a login and progress of their own, after the service lost its list of accounts.
        string identity = Path.Combine(_game.Folders.Services, "login-identity.txt");
        string accounts = Path.Combine(_game.Folders.Services, "accounts.json");
        _game.Restart(whileStopped: () =>
        {
            Directory.Delete(_game.Folders.Saves, recursive: true);
            byte[] other = CheckedRecord.Seal("0123456789abcdef0123456789abcdef"u8.ToArray());
            WriteBothGenerations(identity, other);
            Spoil(accounts);
        });
        _game.EnterLobby();
        Wallet.CoinNum = 1_100_000;
        LogIn(until: () => LastBackupTime > 0 || Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);

        // Not offered the first player's backup as their own, nor uploading over it.
        Assert.Null(Scene.TryGet<AutoBackupRestoreConfirmPopup>());
        Assert.NotEqual(first, GlobalInfo.Instance.UserId);
        Assert.Equal(stored, File.ReadAllBytes(firstBackup));
        Assert.True(File.Exists(Path.Combine(_game.Folders.Services, "backups", $"{GlobalInfo.Instance.UserId}_{GameDataBackupMgr.BUSINESS_ID}.zip")));
    }

    [Fact]
    public void The_second_player_on_this_device_goes_on_untold_of_any_loss_after_the_service_lost_its_list_of_accounts()
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        BackUp();
        int first = GlobalInfo.Instance.UserId;

        // Another player on this device, with a login of their own, and a backup.
        string identity = Path.Combine(_game.Folders.Services, "login-identity.txt");
        string accounts = Path.Combine(_game.Folders.Services, "accounts.json");
        _game.Restart(whileStopped: () =>
        {
            Directory.Delete(_game.Folders.Saves, recursive: true);
            WriteBothGenerations(identity, CheckedRecord.Seal("0123456789abcdef0123456789abcdef"u8.ToArray()));
        });
        _game.EnterLobby();
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_USER_TUTORIAL_DONE, true);
        Wallet.CoinNum = 1_100_000;
        BackUp();
        int second = GlobalInfo.Instance.UserId;
        Assert.NotEqual(first, second);
        _game.TapText("OK");
        _game.Seconds(2f);

        // The service loses its list of accounts in both copies; the device's login stays whole.
        _game.Restart(whileStopped: () => Spoil(accounts));
        _game.WaitForLobby();
        _game.Seconds(20f);
        Assert.Equal((second, 1_100_000L), (GlobalInfo.Instance.GameDataUserId, Wallet.CoinNum));
        Assert.False(_game.Shows(LoginLostText));
        Assert.False(_game.Shows("Some of your saved progress could not be read. It has been set aside, and the game goes on without it."));

        // The next start says why the backups wait, and the login again finds the player's own account.
        _game.Restart();
        _game.WaitForLobby();
        _game.WaitForText(LoginRefusedText);
        _game.TapText("Log In");
        _game.AcceptLogin();
        _game.WaitForText(SavedText);
        Assert.Equal((second, second, 1_100_000L), (GlobalInfo.Instance.UserId, GlobalInfo.Instance.GameDataUserId, Wallet.CoinNum));
    }

    [Theory]
    [InlineData("services")]
    [InlineData("services/backups")]
    public void What_the_services_lost_is_told_from_the_first_start_not_after_the_next_backup(string removed)
    {
        int user = PlayPastTheBackup();
        _game.Restart(whileStopped: () => Directory.Delete(Path.Combine(_game.Folders.Root, removed), recursive: true));
        _game.WaitForLobby();
        _game.Seconds(2f);
        if (removed == "services")
        {
            // The account is gone with the service's data: nothing is saved until a login makes a new one.
            _game.WaitForText(LoginRefusedText);
            _game.Tap("wincontent/Close");
            _game.Tap("ButtonSetting");
            _game.Tap("ButtonBackup");
            _game.WaitForText(LoginRefusedText);
            Assert.False(_game.Shows(SavedText));
            _game.TapText("Log In");
            _game.AcceptLogin();
            _game.WaitForText(SavedText);
            Assert.NotEqual(user, GlobalInfo.Instance.UserId);
        }

        // The cloud holds the player's own progress again at once, not an interval later.
        _game.WaitUntil(() => Directory.Exists(Path.Combine(_game.Folders.Services, "backups")) && StoredCoins() == PastTheBackup.Played.Item1, what: "the progress in the cloud");
        Assert.Equal(PastTheBackup.Played, Held);
        if (removed != "services")
        {
            _game.Escape();
            _game.Tap("ButtonSetting");
            _game.Tap("ButtonBackup");
            _game.WaitForText(SavedText);
        }
    }

    [Fact]
    public void A_refusal_that_arrives_after_a_new_login_leaves_the_new_key_in_place()
    {
        PlayPastTheBackup();
        string key = GlobalInfo.Instance.UserIdKey;

        // A backup sent with a key the service no longer takes, whose answer comes only after a login brought a good one.
        GlobalInfo.Instance.UserIdKey = "refused";
        BackupMgr.GetInstance().RequestSaveBackup([1, 2, 3], GameDataBackupMgr.BUSINESS_ID);
        GlobalInfo.Instance.UserIdKey = key;
        _game.Seconds(2f);

        Assert.Equal(key, GlobalInfo.Instance.UserIdKey);
        Assert.False(Backup.IsLoginLost);
    }

    [Fact]
    public void A_restore_of_saves_lost_beside_the_account_key_logs_in_first_and_brings_back_the_cloud_copy()
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        BackUp();
        string key = Path.Combine(_game.Folders.Saves, "credentials", Uri.EscapeDataString(RlsDbg.KEY_USERID_KEY));
        string wallet = Path.Combine(LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_GAMEDATA_PATH)), "userasset.data");
        _game.Restart(whileStopped: () => Spoil(key, wallet));
        _game.WaitForLobby();
        _game.WaitForText(LostRestoreText);
        _game.TapText("Restore");
        _game.AcceptLogin();
        _game.WaitUntil(() => Wallet.CoinNum == CloudCoins, what: "the cloud's wallet");
        Assert.False(Backup.IsHeld || Backup.IsLoginLost);
    }

    [Fact]
    public void A_restore_of_lost_saves_whose_login_again_finds_another_account_puts_back_none_of_that_accounts_saves()
    {
        Start();
        PassSteps.CompletePassLevels(2);
        Wallet.CoinNum = CloudCoins;
        BackUp();
        int first = GlobalInfo.Instance.UserId;
        string identity = Path.Combine(_game.Folders.Services, "login-identity.txt");
        byte[] firstIdentity = File.ReadAllBytes(identity);

        // Another player on this device, with a login, progress and backup of their own.
        _game.Restart(whileStopped: () =>
        {
            Directory.Delete(_game.Folders.Saves, recursive: true);
            byte[] other = CheckedRecord.Seal("0123456789abcdef0123456789abcdef"u8.ToArray());
            WriteBothGenerations(identity, other);
        });
        _game.EnterLobby();
        Wallet.CoinNum = 1_100_000;
        LogIn(until: () => LastBackupTime > 0);
        int second = GlobalInfo.Instance.UserId;
        Assert.NotEqual(first, second);

        // Their pass is lost with their key, and the login that the restore asks for is the first player's.
        string key = Path.Combine(_game.Folders.Saves, "credentials", Uri.EscapeDataString(RlsDbg.KEY_USERID_KEY));
        string pass = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USER_PASS_PROGRESS_DATA));
        _game.Restart(whileStopped: () =>
        {
            WriteBothGenerations(identity, firstIdentity);
            Spoil(key, pass);
        });
        _game.EnterLobby();
        _game.WaitForText(LostRestoreText);
        _game.TapText("Restore");
        _game.AcceptLogin();
        _game.Seconds(3f);

        // That account's backup is another player's progress: nothing of it comes into this folder unasked, and the
        // player is asked which progress to play, as at any login that finds a backup.
        Assert.Equal((first, second), (GlobalInfo.Instance.UserId, GlobalInfo.Instance.GameDataUserId));
        Assert.Equal(1, PassDataMgr.GetInstance().GetPassCurLevel());
        Assert.NotNull(Scene.TryGet<AutoBackupRestoreConfirmPopup>());
    }

    [Fact]
    public void Keeping_the_progress_over_held_backups_is_told_saved_only_once_it_is()
    {
        byte[] stored = HoldBackups(Loss.DamagedWallet);
        Service.FailsWhen = static path => path == "/api/backup/set";
        _game.Tap("ButtonFbProgressSync");
        _game.TapText("Keep this");
        _game.TapText("YES");
        _game.WaitForText(FailedText);
        Assert.Equal(stored, File.ReadAllBytes(StoredFile));

        // Once the player has chosen, the backups no longer wait for the lost save: a retry uploads at once.
        Service.FailsWhen = null;
        _game.TapText("Retry");
        _game.WaitForText(SavedText);
        Assert.Equal(Wallet.CoinNum, StoredCoins());
    }

    [Fact]
    public void A_save_lost_before_the_first_backup_is_no_reason_to_hold_it_back()
    {
        Start();
        string wallet = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA));
        _game.Restart(whileStopped: () => Spoil(wallet));
        _game.WaitForLobby();
        _game.WaitForText("Some of your saved progress could not be read. It has been set aside, and the game goes on without it.");
        _game.TapText("OK");
        Wallet.CoinNum += EarnedSinceLoss;

        // With no backup yet, the login's notice says that the progress is saved, and so it must be.
        BackUp();
        _game.WaitForText(SavedText);
        _game.WaitUntil(() => Directory.Exists(Path.Combine(_game.Folders.Services, "backups")) && StoredCoins() == Wallet.CoinNum, what: "the first backup");
        Assert.False(Backup.IsHeld);
    }

    [Theory]
    [InlineData("10.0.0", true)]
    [InlineData("0.99", false)]
    [InlineData(null, false)]
    public void A_backup_from_a_newer_game_asks_for_an_update(string? version, bool isNewer)
    {
        ReinstallAfterABackup();
        LocalCacheHelper.Save("forged/" + (version is null ? "other.txt" : "appversion.txt"), (version ?? "").ToBytes);
        File.WriteAllBytes(
            StoredFile, ZipHelper.CompressFolderToZip(LocalCacheHelper.GetFullPath("forged"), Settings.Text("passwords.backupArchive"), 3));

        LogIn(until: () => isNewer ? _game.Shows("Update to use your old progress?") : _game.ShowsNode("UseOldButton"));
        _game.Tap("wincontent/Close");

        _game.WaitForText(isNewer ? FailedText : "Do you want to give up saving game progress?");
        Assert.False(Backup.IsAutoBackupOpened);
    }

    [Fact]
    public void An_answer_that_comes_after_the_wait_was_cancelled_opens_nothing()
    {
        ReinstallAfterABackup();
        Service.FailsWhen = path =>
        {
            if (path == "/api/backup/get")
            {
                Scene.Get<WaitingBehaviour>().OnCloseClick();
            }

            return false;
        };

        LogIn(until: () => Backup.HasArchiveToStore);
        _game.Seconds(1f);

        Assert.Null(Scene.TryGet<EffectWinBase>());
    }

    [Theory]
    [InlineData("/api/backup/applyuploadurl")]
    [InlineData("/files/")]
    [InlineData("/api/backup/set")]
    [InlineData(null)]
    public void A_save_that_fails_on_the_way_or_cannot_be_packed_is_tried_thrice_and_leaves_the_stored_backup(string? failingPath)
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        BackUp();
        Wallet.CoinNum = 5;
        var outcomes = new List<bool>();
        Scene.Get<FacebookAutoBackupProcess>().Listen<int, bool>(E_BACKUP_REQ_SAVE_COMPLETED, (_, saved) => outcomes.Add(saved));
        string stamp = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_GAMEDATA_PATH) + "/appversion.txt");
        if (failingPath is null)
        {
            File.Delete(stamp);
            Directory.CreateDirectory(stamp);
        }
        else
        {
            Service.FailsWhen = path => path.StartsWith(failingPath, StringComparison.Ordinal);
        }

        _game.MoveCalendar(TimeSpan.FromHours(12));
        Backup.BeginAutoBack();
        _game.Seconds(1f);

        Assert.Equal([false, false, false], outcomes);
        Assert.Equal(CloudCoins, StoredCoins());
        Assert.InRange(DateHelper.UnixNow - LastBackupTime, 0, 2);
    }

    [Fact]
    public void A_clock_set_back_does_not_put_the_next_backup_off()
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        BackUp();
        Wallet.CoinNum = 5;

        _game.MoveCalendar(TimeSpan.FromDays(-2));
        _game.Restart(away: TimeSpan.FromHours(1));

        _game.WaitUntil(() => StoredCoins() == 5);
    }

    [Fact]
    public void The_next_backup_is_made_an_interval_after_the_last_also_across_a_restart()
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        BackUp();
        Wallet.CoinNum = 5;

        _game.Restart(away: TimeSpan.FromHours(12) - TimeSpan.FromSeconds(15));
        _game.Seconds(10f);
        Assert.Equal(CloudCoins, StoredCoins());
        _game.Seconds(7f);
        Assert.Equal(5, StoredCoins());
    }

    [Fact]
    public void A_reply_that_is_no_envelope_ends_each_operation_in_one_failure()
    {
        var bodies = new List<string>();
        using var server = new LoopbackWebServer(request =>
        {
            bodies.Add(request.Content!.ReadAsStringAsync().Result);
            return new HttpResponseMessage { Content = new StringContent("<html>Sign in to the network</html>") };
        });
        _game = HeadlessGame.StartEmpty(new() { Settings = ProtocolRig.Host("backup", server.Root) });
        var outcomes = new List<bool>();
        var client = BackupMgr.GetInstance();
        client.Listen<int, bool>(E_BACKUP_REQ_SAVE_COMPLETED, (_, saved) => outcomes.Add(saved));
        client.Listen<int, bool, BackupMgr.GetBackupFailedReason>(E_BACKUP_REQ_GET_COMPLETED, (_, got, _) => outcomes.Add(got));

        client.RequestGetBackup(7);
        client.RequestSaveBackup([1], 7);
        WaitForService(() => outcomes.Count == 2);

        Assert.Equal([false, false], outcomes);
        Assert.Contains("{ \"BusinessId\" : 7 }", bodies);
    }

    public enum PreferencesLoss
    {
        BothDamaged,
        Deleted,
        CurrentDamaged,
        BesideOtherFolders,

        // Another player's folder backed up from here later, by the files' times, or under a clock once set a year ahead:
        // the login's own folder is taken all the same.
        BesideALaterFolder,
        BesideAFolderOfAClockAYearAhead,

        // Without a record of the login, the player is asked, and shown each folder's coins and wins.
        BesideALaterFolderWithTheLoginUnknown,

        // The other player's wallet is damaged in both generations: asking sets nothing of theirs aside, nor tells of it.
        BesideADamagedFolderWithTheLoginUnknown,
    }

    /// <summary>The wallet on the disk, past the last backup, and then that backup's, as (coins, wins).</summary>
    private static readonly ((long, int) Played, (long, int) BackedUp) PastTheBackup = ((263_000, 2), (194_000, 1));

    private static (long Coins, int Wins) Held => (Wallet.CoinNum, Wallet.WinBout);

    private string PreferencesFile => Path.Combine(_game.Folders.Saves, Preferences.FileName);

    [Theory]
    [InlineData(PreferencesLoss.BothDamaged)]
    [InlineData(PreferencesLoss.Deleted)]
    [InlineData(PreferencesLoss.CurrentDamaged)]
    [InlineData(PreferencesLoss.BesideOtherFolders)]
    [InlineData(PreferencesLoss.BesideALaterFolder)]
    [InlineData(PreferencesLoss.BesideAFolderOfAClockAYearAhead)]
    [InlineData(PreferencesLoss.BesideALaterFolderWithTheLoginUnknown)]
    [InlineData(PreferencesLoss.BesideADamagedFolderWithTheLoginUnknown)]
    public void Lost_preferences_give_way_to_the_folder_that_was_backed_up_from_here(PreferencesLoss loss)
    {
        int user = PlayPastTheBackup();
        byte[] stored = File.ReadAllBytes(StoredFile);
        var (own, older, unused) = (FolderOf(user), FolderOf(7), FolderOf(9));
        const int Other = 100_009;
        bool isLoginUnknown = loss is PreferencesLoss.BesideALaterFolderWithTheLoginUnknown or PreferencesLoss.BesideADamagedFolderWithTheLoginUnknown;
        bool isBesideLater = isLoginUnknown || loss is PreferencesLoss.BesideALaterFolder or PreferencesLoss.BesideAFolderOfAClockAYearAhead;
        string otherWallet = Path.Combine(FolderOf(Other), "userasset.data");
        if (isBesideLater)
        {
            // The other player holds what the backup holds: 194,000 coins and a win.
            Assert.True(GameDataMgr.GetInstance().DecompressZipToFolder(Other, StoredArchive, out _));
        }

        _game.Restart(whileStopped: () =>
        {
            if (isBesideLater)
            {
                string archive = Path.Combine(_game.Folders.Saves, $"gamedatabak_{Other}.zip");
                File.Copy(Path.Combine(_game.Folders.Saves, $"gamedatabak_{user}.zip"), archive);
                var ownTime = File.GetLastWriteTimeUtc(Path.Combine(_game.Folders.Saves, $"gamedatabak_{user}.zip"));
                File.SetLastWriteTimeUtc(archive, loss == PreferencesLoss.BesideAFolderOfAClockAYearAhead ? ownTime.AddYears(1) : ownTime.AddDays(2));
            }

            if (loss == PreferencesLoss.BesideADamagedFolderWithTheLoginUnknown)
            {
                Spoil(otherWallet);
            }

            if (isLoginUnknown)
            {
                string login = Path.Combine(_game.Folders.Saves, "credentials", PlayerPrefKey.KEY_LOGIN_USERID);
                DeleteBothGenerations(login);
            }

            if (loss == PreferencesLoss.BesideOtherFolders)
            {
                // An older folder that was backed up from here, one unpacked from a backup and never used, and the first one.
                CopyFolder(own, older);
                CopyFolder(own, unused);
                File.Copy(Path.Combine(_game.Folders.Saves, $"gamedatabak_{user}.zip"), Path.Combine(_game.Folders.Saves, "gamedatabak_7.zip"));
                File.SetLastWriteTimeUtc(Path.Combine(_game.Folders.Saves, "gamedatabak_7.zip"), new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            }

            LosePreferences(loss);
        });

        if (isLoginUnknown)
        {
            const string Found = "More than one player's progress was found on this device.";
            _game.WaitForText(loss == PreferencesLoss.BesideADamagedFolderWithTheLoginUnknown
                ? $"{Found} Progress 1 of 2 — its coins and wins could not be read. Is this yours?"
                : $"{Found} Progress 1 of 2 — coins: 1.94L, wins: 1. Is this yours?");
            _game.TapText("Next");
            _game.WaitForText($"{Found} Progress 2 of 2 — coins: 2.63L, wins: 2. Is this yours?");
            _game.TapText("Play this");
        }

        _game.WaitForLobby();
        _game.Seconds(2f);
        Assert.Equal((user, true, PastTheBackup.Played), (GlobalInfo.Instance.GameDataUserId, Backup.IsAutoBackupOpened, Held));
        Assert.False(_game.ShowsNode("ButtonFbProgressSync"));
        Assert.DoesNotContain(LostFiles.Current!.Paths, path => path.StartsWith(FolderOf(Other), StringComparison.Ordinal));
        if (loss == PreferencesLoss.BesideADamagedFolderWithTheLoginUnknown)
        {
            Assert.Equal([1, 2, 3], File.ReadAllBytes(otherWallet));
        }

        // What was lost is told, with no offer of the backup, which would replace the whole folder by older progress.
        Assert.Equal(loss is not (PreferencesLoss.Deleted or PreferencesLoss.CurrentDamaged), _game.Shows("OK"));
        Assert.False(_game.Shows("Restore"));
        Assert.Equal(stored, File.ReadAllBytes(StoredFile));

        // The backups go on at their interval, with the player's own progress.
        _game.Restart(away: TimeSpan.FromHours(13));
        _game.WaitUntil(() => LastBackupTime > DateHelper.UnixNow - 60);
        Assert.Equal(PastTheBackup.Played.Item1, StoredCoins());
    }

    [Theory]
    [InlineData("UseOldButton", "a backup")]
    [InlineData("SaveNewButton", "a backup")]
    [InlineData("wincontent/Close", "a backup")]
    [InlineData("UseOldButton", "no backup")]
    [InlineData("UseOldButton", "a pipe in place of a save")]
    [InlineData("UseOldButton", "the clock set back")]
    [InlineData("SaveNewButton", "the clock set back")]
    [InlineData("UseOldButton", "a time zone to the west")]
    [InlineData("UseOldButton", "another player's folder backed up from here")]
    public void A_login_after_lost_preferences_offers_the_newer_progress_of_its_folder_and_replaces_it_only_when_asked_to(string button, string with)
    {
        int user = PlayPastTheBackup();
        string wallet = Path.Combine(FolderOf(user), "userasset.data");
        int other = user + 1;
        if (with == "another player's folder backed up from here")
        {
            // Another login's on this device, with what the backup holds: 194,000 coins and a win. It is never taken for this one's.
            Assert.True(GameDataMgr.GetInstance().DecompressZipToFolder(other, StoredArchive, out _));
        }

        _game.Restart(whileStopped: () =>
        {
            if (with == "another player's folder backed up from here")
            {
                File.Copy(Path.Combine(_game.Folders.Saves, $"gamedatabak_{user}.zip"), Path.Combine(_game.Folders.Saves, $"gamedatabak_{other}.zip"));
            }

            // Without the local copy of the archive the folder is not known as the one backed up from here.
            LosePreferences(PreferencesLoss.BothDamaged);
            File.Delete(Path.Combine(_game.Folders.Saves, $"gamedatabak_{user}.zip"));
            File.Delete(Path.Combine(_game.Folders.Saves, $"gamedatabak_{user}.zip.previous"));
            if (with == "no backup")
            {
                Directory.Delete(Path.Combine(_game.Folders.Services, "backups"), recursive: true);
            }
            else if (with == "a pipe in place of a save")
            {
                // A save that cannot be read is no sign that the backup holds the folder's progress.
                File.Delete(wallet);
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", wallet);
                mkfifo.WaitForExit();
            }
            else if (with is "the clock set back" or "a time zone to the west")
            {
                MoveTimesOfPlayAfterTheBackup(Path.GetDirectoryName(wallet)!, with);
            }
        });
        _game.EnterLobby();
        Assert.Equal((0, (100_000L, 0)), (GlobalInfo.Instance.GameDataUserId, Held));
        _game.WaitForText("OK");
        _game.TapText("OK");

        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        _game.WaitForText("Your newer progress was found here.");
        Assert.True(_game.Shows("Your account"));
        Choose(button);
        _game.Seconds(2f);

        // Only the button that says so replaces the folder's progress, by the progress in use.
        var kept = button == "SaveNewButton" ? (100_000L, 0) : PastTheBackup.Played;
        if (button == "wincontent/Close")
        {
            Assert.Equal((0, (100_000L, 0)), (GlobalInfo.Instance.GameDataUserId, Held));
            Assert.Equal(PastTheBackup.Played.Item1, UserAssetCacheMgr.GetInstance().GetLocalCacheByUserId(user)!.coin_num);
            return;
        }

        if (with == "a pipe in place of a save")
        {
            // The wallet gives way to its previous generation, as a damaged save does.
            Assert.Equal((user, PastTheBackup.Played.Item1), (GlobalInfo.Instance.GameDataUserId, Held.Coins));
            return;
        }

        _game.WaitUntil(() => LastBackupTime > 0);
        Assert.Equal((user, kept, kept.Item1), (GlobalInfo.Instance.GameDataUserId, Held, StoredCoins()));
        _game.Restart();
        _game.EnterLobby();
        Assert.Equal(kept, Held);
    }

    [Fact]
    public void The_logins_choice_says_what_of_this_device_would_go_and_never_takes_back_the_end_of_the_ads()
    {
        ReinstallAfterABackup();
        _game.EnterLobby();
        _game.OpenShop();
        _game.Tap("Gem3/Button");
        _game.AnswerPurchase();
        _game.Seconds(3f);
        _game.Restart();
        _game.EnterLobby();
        Wallet.WinBout += 1;

        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        _game.Tap("UseOldButton");
        _game.WaitForText(
            "Your newer progress was found here. The backup would replace it, and this would go: 310 gems, 1 win and what you bought since (the ads stay off). Download the game progress of the FB account to the local?");
        _game.TapText("YES");
        _game.WaitUntil(() => Wallet.CoinNum == CloudCoins, what: "the backup's wallet");
        Assert.True(IAPMgr.GetInstance().IsUserPayed());
        _game.Restart();
        _game.EnterLobby();
        Assert.Equal((CloudCoins, true), (Wallet.CoinNum, IAPMgr.GetInstance().IsUserPayed()));
    }

    [Fact]
    public void A_backup_newer_than_the_folder_left_by_lost_preferences_is_offered_as_today()
    {
        int user = PlayPastTheBackup();

        // The player went on elsewhere from the backup and backed up again there: every file of the backup is newer than the
        // folder, and the packing there lies at a time of its own.
        const int Elsewhere = -2;
        Assert.True(GameDataMgr.GetInstance().DecompressZipToFolder(Elsewhere, StoredArchive, out _));
        string elsewhere = FolderOf(Elsewhere);
        foreach (string file in Directory.GetFiles(elsewhere))
        {
            File.SetLastWriteTime(file, File.GetLastWriteTime(file).AddDays(1).AddMinutes(7));
        }

        File.WriteAllBytes(StoredFile, ZipHelper.CompressFolderToZip(elsewhere, Settings.Text("passwords.backupArchive"), 3));
        _game.Restart(whileStopped: () =>
        {
            LosePreferences(PreferencesLoss.BothDamaged);
            File.Delete(Path.Combine(_game.Folders.Saves, $"gamedatabak_{user}.zip"));
            File.Delete(Path.Combine(_game.Folders.Saves, $"gamedatabak_{user}.zip.previous"));
        });

        _game.EnterLobby();
        _game.WaitForText("OK");
        _game.TapText("OK");
        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        _game.WaitForText("Which progress do you want to keep?");
        Assert.True(_game.Shows("Cloud") && _game.Shows("1.94L"));
        Choose("UseOldButton");
        _game.WaitUntil(() => LastBackupTime > 0);
        Assert.Equal((user, PastTheBackup.BackedUp), (GlobalInfo.Instance.GameDataUserId, Held));
    }

    [Theory]
    [InlineData(Replaced.PassLevelsWonSinceTheBackup, "2 pass levels")]
    [InlineData(Replaced.AWalletTheBackupLacks, "Your newer progress was found here. The backup would replace it, and this would go: 50,000 coins and 310 gems. Download the game progress of the FB account to the local?")]
    public void The_held_restore_names_all_that_it_takes_also_what_the_backup_has_no_save_for(Replaced replaced, string named)
    {
        Start();
        if (replaced == Replaced.AWalletTheBackupLacks)
        {
            BackUp();
            RemoveFromTheStoredBackup("userasset.data");
            (Wallet.CoinNum, Wallet.GemNum) = (150_000, 320);
        }
        else
        {
            Wallet.CoinNum = CloudCoins;
            BackUp();
            PassSteps.CompletePassLevels(2);
        }

        int passLevel = PassDataMgr.GetInstance().GetPassCurLevel();
        _game.Seconds(1f);
        string missions = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USER_MISSIONTREE_PROGRESS_DATA));
        _game.Restart(whileStopped: () => DeleteBothGenerations(missions));
        _game.WaitForText(LostText);
        _game.TapText("NO");
        _game.Tap("ButtonFbProgressSync");
        _game.WaitForText(HeldText);
        _game.TapText("Restore");
        string question = WaitForQuestionNaming(named);
        Assert.StartsWith("Your newer progress was found here.", question, StringComparison.Ordinal);
        _game.TapText("YES");
        _game.WaitUntil(() => Backup.FindLostSave() is null, what: "the backup in place");
        _game.Seconds(1f);
        Assert.Equal(
            replaced == Replaced.AWalletTheBackupLacks ? (100_000L, 10L, passLevel) : (CloudCoins, Wallet.GemNum, passLevel - 2),
            (Wallet.CoinNum, Wallet.GemNum, PassDataMgr.GetInstance().GetPassCurLevel()));
    }

    [Fact]
    public void The_logins_keep_this_names_what_of_the_cloud_copy_would_be_overwritten()
    {
        Start();
        EarnProgress();
        BackUp();
        _game.Reinstall();
        _game.EnterLobby();
        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        _game.Tap("SaveNewButton");
        string question = WaitForQuestionNaming("Uploading would overwrite it");
        foreach (string named in new[] { "6,77,000 coins", "32 gems", "2 pass levels", "3 PeakShot stars", "1 Ludo board", "striker" })
        {
            Assert.Contains(named, question, StringComparison.Ordinal);
        }

        // The other way, the fresh progress here has nothing that the backup lacks, bar the login's own gift.
        _game.TapText("NO");
        _game.Tap("UseOldButton");
        _game.WaitForText("Do you want to download the game progress of the FB account to the local?");
    }

    [Fact]
    public void A_lost_saves_restore_that_a_quit_or_a_kill_cut_short_is_offered_again_or_has_ended()
    {
        string copies = Directory.CreateTempSubdirectory("carrom-lost-").FullName;
        bool isRestoring = false;
        Start(beforeRename: _ =>
        {
            if (isRestoring)
            {
                CopyFolder(_game.Folders.Root, Path.Combine(copies, $"{Directory.GetDirectories(copies).Length}"));
            }
        });
        BuyInLudo(SkinShop.BoardPrice(LudoBoard), "btn_changeMap", $"mapTogger_{LudoBoard}", "btnUseCoin", "btnClose");
        Wallet.CoinNum = CloudCoins;
        BackUp();
        string wallet = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA));
        _game.Restart(whileStopped: () => Spoil(wallet));
        _game.WaitForText(LostRestoreText);

        // A quit with the notice open, and a start that tells of the held backups too, offer it again.
        for (int start = 0; start < 2; start++)
        {
            _game.Restart(away: TimeSpan.FromHours(13));
            _game.WaitForLobby();
            _game.WaitForText(LostRestoreText);
            _game.Seconds(3f);
            Assert.False(_game.Shows(HeldText));
        }

        isRestoring = true;
        _game.TapText("Restore");
        _game.WaitUntil(() => Backup.FindLostSave() is null, what: "the lost saves back");
        _game.Seconds(1f);
        isRestoring = false;
        _game.Dispose();

        // Each copy is what a kill just before that save would leave.
        Assert.NotEmpty(Directory.GetDirectories(copies));
        foreach (string copy in Directory.GetDirectories(copies))
        {
            _game = HeadlessGame.Start(new GameOptions { DataFolder = copy, OnlyRewardedAds = true });
            _game.WaitForLobby();
            _game.WaitUntil(() => _game.Shows(LostRestoreText) || Backup.FindLostSave() is null, what: $"the offer again or the restore ended in {copy}");
            if (_game.Shows(LostRestoreText))
            {
                _game.TapText("Restore");
                _game.WaitUntil(() => Backup.FindLostSave() is null, what: $"the lost saves back in {copy}");
                _game.Seconds(1f);
            }

            Assert.Equal((CloudCoins, "boards 3, tokens "), (Wallet.CoinNum, LudoSkins()));
            Assert.False(_game.Shows(HeldText));
            _game.Dispose();
        }

        _game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true });
        Directory.Delete(copies, recursive: true);
    }

    /// <summary>Waits for the question whose text holds <paramref name="named"/>, and answers its whole text.</summary>
    private string WaitForQuestionNaming(string named)
    {
        _game.WaitUntil(() => _game.VisibleTexts.Any(text => text.Contains(named, StringComparison.Ordinal)), what: $"a question naming {named}");
        return _game.VisibleTexts.First(text => text.Contains(named, StringComparison.Ordinal));
    }

    // The stored archive without one of its files, as one packed before that save was first written.
    private void RemoveFromTheStoredBackup(string entry)
    {
        const int Scratch = -2;
        var folder = GameDataMgr.GetInstance();
        Assert.True(folder.DecompressZipToFolder(Scratch, StoredArchive, out _));
        string unpacked = LocalCacheHelper.GetFullPath(folder.GetGameDataPath(Scratch));
        File.Delete(Path.Combine(unpacked, entry));
        File.Delete(SafeFile.PreviousGeneration(Path.Combine(unpacked, entry)));
        File.WriteAllBytes(StoredFile, ZipHelper.CompressFolderToZip(unpacked, Settings.Text("passwords.backupArchive"), 3));
        folder.Clear(Scratch);
    }

    /// <summary>What Ludo finds when it is next entered.</summary>
    private static string LudoSkins() => RecordFile.LoadFromDataFolder<PlayerLocalData>(RecordFile.Profile) is { } profile
        ? $"boards {string.Join(' ', profile.OwnMaps.Select(static skin => skin.Id))}, tokens {string.Join(' ', profile.OwnChess.Select(static skin => skin.Id))}"
        : "no profile";

    private void EarnProgress()
    {
        BuyInLudo(SkinShop.BoardPrice(LudoBoard), "btn_changeMap", $"mapTogger_{LudoBoard}", "btnUseCoin", "btnClose");
        (Wallet.CoinNum, Wallet.GemNum) = (CloudCoins, 42);
        UserPropAssetMgr.GetInstance().Add(OwnedStriker);
        UserStrikerAttributeMgr.GetInstance().AddExp(PropIds.DefaultStriker, 25);
        PeakShotMgr.GetInstance().PeakShotProgress!.Update(new LevelProgressDo { Id = 1, S = 3, U = 1 });
        E_ON_PEAKSHOT_GET_STARS.Post(new PeakShotStarsEventArgs { Stars = 3 });
        PassSteps.CompletePassLevels(2);
        Assert.NotEqual(0, MissionTreeMgr.GetInstance().GetCurrentExp());
    }

    private void Start(string? settings = null, Action<string>? beforeRename = null)
    {
        _game = HeadlessGame.Start(new GameOptions { OnlyRewardedAds = true, Settings = settings, BeforeRename = beforeRename }.PastTutorial());
        _game.EnterLobby();
    }

    /// <summary>Enters Ludo from the lobby, starts a game against the computer at the first room's stake, and quits the game during it.</summary>
    private int StakeInLudo()
    {
        long before = Wallet.CoinNum;
        _game.Tap("ButtonSubGame");
        _game.WaitForScene(LoadingScene.HomeSceneName);
        _game.OpenLudoSetup("btn_computer");
        _game.TapLudo("btn_start");
        _game.WaitForLudoBoard();
        _game.Seconds(1f);
        _game.Restart();
        _game.EnterLobby();
        int stake = SavedLudoStake();
        Assert.True(stake > 0);
        Assert.Equal(before - stake, Wallet.CoinNum);
        return stake;
    }

    /// <summary>The stake of the game that "Continue game" would resume, 0 if there is none.</summary>
    private static int SavedLudoStake() =>
        RecordFile.LoadFromDataFolder<BattleDataSystem>(RecordFile.SavedGame) is { } saved ? saved.GameParam.Coin : 0;

    /// <summary>Enters Ludo from the lobby, pays for a skin with the host's coins, and goes back.</summary>
    private void BuyInLudo(long price, params string[] taps)
    {
        Wallet.CoinNum += price;
        _game.Tap("ButtonSubGame");
        _game.WaitForScene(LoadingScene.HomeSceneName);
        _game.TapLudo([.. taps, "btn_quit", "btn_yes"]);
        _game.WaitForLobby();
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    // An archive as the game packed it before Ludo's profile travelled in it: the same folder, without the profile; or one
    // whose copy of the profile is whole as an entry but no profile that Ludo can read.
    private void ChangeLudoInTheStoredBackup(bool unreadable)
    {
        const int Scratch = -2;
        var folder = GameDataMgr.GetInstance();
        Assert.True(folder.DecompressZipToFolder(Scratch, StoredArchive, out _));
        string unpacked = LocalCacheHelper.GetFullPath(folder.GetGameDataPath(Scratch));
        if (unreadable)
        {
            File.WriteAllBytes(Path.Combine(unpacked, "subgames", Path.GetFileName(LudoProfileFile)), [1, 2, 3]);
        }
        else
        {
            Directory.Delete(Path.Combine(unpacked, "subgames"), recursive: true);
        }

        File.WriteAllBytes(StoredFile, ZipHelper.CompressFolderToZip(unpacked, Settings.Text("passwords.backupArchive"), 3));
        folder.Clear(Scratch);
    }

    /// <summary>Backs up with a board bought in Ludo, buys tokens there with coins that the backup still holds, and reinstalls.</summary>
    private (long, string) ReinstallPastTheBackup()
    {
        EarnProgress();
        Wallet.CoinNum = CloudCoins + SkinShop.TokenPrice(LudoTokens);
        BackUp();
        _game.TapText("OK");
        BuyInLudo(price: 0, "btn_chesstype", $"Toggle_chess_{LudoTokens}", "btnUseCoin");
        _game.Reinstall();
        var before = (Wallet.CoinNum, LudoSkins());
        LogIn(until: () => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null);
        return before;
    }

    /// <summary>As <see cref="ReinstallPastTheBackup"/>, but damages both generations of the wallet instead, until the lobby offers the backup.</summary>
    private (long, string) LoseTheWalletPastTheBackup()
    {
        EarnProgress();
        Wallet.CoinNum = CloudCoins + SkinShop.TokenPrice(LudoTokens);
        BackUp();
        _game.TapText("OK");
        BuyInLudo(price: 0, "btn_chesstype", $"Toggle_chess_{LudoTokens}", "btnUseCoin");
        string save = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA));
        _game.Restart(whileStopped: () => Spoil(save));
        _game.WaitForText(LostRestoreText);
        return (Wallet.CoinNum, LudoSkins());
    }

    private void ReinstallAfterABackup()
    {
        Start();
        Wallet.CoinNum = CloudCoins;
        BackUp();
        _game.Reinstall();
    }

    /// <summary>Backs up at 194,000 coins and a win, a day after a first backup, and plays on to 263,000 coins and two wins.</summary>
    private int PlayPastTheBackup()
    {
        Start();
        BackUp();
        _game.TapText("OK");
        _game.Seconds(2f);
        (Wallet.CoinNum, Wallet.WinBout) = PastTheBackup.BackedUp;
        long first = LastBackupTime;
        _game.MoveCalendar(TimeSpan.FromHours(12));
        Backup.BeginAutoBack();
        _game.WaitUntil(() => LastBackupTime != first);
        Assert.Equal(PastTheBackup.BackedUp.Item1, StoredCoins());
        (Wallet.CoinNum, Wallet.WinBout) = PastTheBackup.Played;
        _game.Seconds(1f);
        return GlobalInfo.Instance.GameDataUserId;
    }

    // Both generations of each save unreadable, as damage that no copy on the device can mend.
    private static void Spoil(params string[] saves)
    {
        foreach (string save in saves)
        {
            File.WriteAllBytes(save, [1, 2, 3]);
            File.WriteAllBytes(SafeFile.PreviousGeneration(save), [4, 5]);
        }
    }

    private static void WriteBothGenerations(string save, byte[] bytes)
    {
        File.WriteAllBytes(save, bytes);
        File.WriteAllBytes(SafeFile.PreviousGeneration(save), bytes);
    }

    private static void DeleteBothGenerations(string save)
    {
        File.Delete(save);
        File.Delete(SafeFile.PreviousGeneration(save));
    }

    private void LosePreferences(PreferencesLoss loss)
    {
        string previous = SafeFile.PreviousGeneration(PreferencesFile);
        if (loss == PreferencesLoss.Deleted)
        {
            File.Delete(PreferencesFile);
            File.Delete(previous);
            return;
        }

        File.WriteAllText(PreferencesFile, "{\"Ints\": {\"Rls_Auto");
        if (loss != PreferencesLoss.CurrentDamaged)
        {
            File.WriteAllBytes(previous, []);
        }
    }

    /// <summary>
    /// What the clock does to the folder's times: set back three days after the backup, the saves since look older than it,
    /// and the stamp of the packing keeps its time to the two seconds of a memory card; a move of time zone an hour to the
    /// west reads every time in the folder an hour earlier, while the archive keeps the local times of the packing.
    /// </summary>
    private static void MoveTimesOfPlayAfterTheBackup(string folder, string how)
    {
        const string Stamp = "appversion.txt";
        bool isZone = how == "a time zone to the west";
        foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(file => isZone || Path.GetFileName(file) != Stamp))
        {
            File.SetLastWriteTime(file, File.GetLastWriteTime(file) - (isZone ? TimeSpan.FromHours(1) : TimeSpan.FromDays(3)));
        }

        if (!isZone)
        {
            string stamp = Path.Combine(folder, Stamp);
            var time = File.GetLastWriteTime(stamp);
            File.SetLastWriteTime(stamp, time.AddTicks(-(time.Ticks % (2 * TimeSpan.TicksPerSecond))));
        }
    }

    private static string FolderOf(int user) => LocalCacheHelper.GetFullPath(GameDataMgr.GetInstance().GetGameDataPath(user));

    /// <summary>Backs up, loses a save in both generations, declines its restore and earns a little; answers the stored backup.</summary>
    private byte[] HoldBackups(Loss loss, Action<string>? beforeRename = null)
    {
        Start(beforeRename: beforeRename);
        if (IsLudo(loss))
        {
            BuyInLudo(SkinShop.BoardPrice(LudoBoard), "btn_changeMap", $"mapTogger_{LudoBoard}", "btnUseCoin", "btnClose");
        }

        Wallet.CoinNum = CloudCoins;
        PassSteps.CompletePassLevels(PassLevel - 1);
        BackUp();
        byte[] stored = File.ReadAllBytes(StoredFile);
        string folder = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_GAMEDATA_PATH));
        string save = IsLudo(loss) ? LudoProfileFile : Path.Combine(folder, loss == Loss.DamagedWallet ? "userasset.data" : "passprogress.data");
        _game.Restart(whileStopped: () =>
        {
            if (loss is Loss.DamagedWallet or Loss.DamagedLudoProfile)
            {
                Spoil(save);
            }
            else
            {
                DeleteBothGenerations(save);
            }
        });
        _game.WaitForLobby();
        _game.WaitForText(LostText);
        _game.TapText("NO");
        if (IsLudo(loss))
        {
            // Past the starter pack that the lobby offers beside the loss, Ludo is entered as a player would, which writes a
            // fresh profile in the place of the lost one.
            _game.Escape();
            BuyInLudo(0);
        }

        Wallet.CoinNum += EarnedSinceLoss;
        return stored;
    }

    private static bool IsLudo(Loss loss) => loss is Loss.DamagedLudoProfile or Loss.MissingLudoProfile;

    private void BackUp() => LogIn(until: () => LastBackupTime > 0);

    /// <summary>Damages both generations of each save while the game is stopped, and takes the lobby's offer to restore them.</summary>
    private void LoseAndRestore(List<string> saves)
    {
        _game.Restart(whileStopped: () => saves.ForEach(save => Spoil(save)));
        _game.WaitForText(LostRestoreText);
        _game.TapText("Restore");
        _game.WaitUntil(() => Backup.FindLostSave() is null, what: "the lost saves back");
        _game.Seconds(1f);
    }

    private void LogIn(Func<bool> until)
    {
        _game.AskForBackup();
        _game.AcceptLogin();
        WaitForService(until);
    }

    private void WaitForService(Func<bool> condition)
    {
        if (RlsDbg.USER_DATA_BACKUP_API_HOST == LocalWebService.Root)
        {
            _game.WaitUntil(condition);
            return;
        }

        _game.WaitUntil(() => Scene.TryGet<OverlaySheet>() is null);
        ProtocolRig.RunUntil(_game, condition);
    }

    private void Choose(string button)
    {
        _game.Tap(button);
        _game.TapText("YES");
    }

    private void Cause(Fault fault)
    {
        switch (fault)
        {
            case Fault.Login:
                ((LocalLogin)Services.Get<ISocialLogin>()).Fails = true;
                break;
            case Fault.WrongKey:
                var info = GlobalInfo.Instance;
                (info.IsFacebookLogin, info.UserId, info.UserIdKey) = (true, Path.GetFileName(StoredFile).Split('_')[0].ToInt32(), "guess");
                break;
            case Fault.DamagedArchive:
                // Both copies that the service keeps, each with a digest that matches it, as damage on the way would leave them.
                byte[] archive = StoredArchive;
                archive.AsSpan(archive.Length / 4, 64).Fill(7);
                File.WriteAllBytes(StoredFile, CheckedRecord.Seal(archive));
                File.WriteAllBytes(SafeFile.PreviousGeneration(StoredFile), CheckedRecord.Seal(archive));
                break;
            default:
                string failing = fault == Fault.Account ? "/login/" : fault == Fault.Lookup ? "/api/backup/get" : "/files/";
                Service.FailsWhen = path => path.StartsWith(failing, StringComparison.Ordinal);
                break;
        }
    }

    private long StoredCoins()
    {
        const int Scratch = -1;
        Assert.True(GameDataMgr.GetInstance().DecompressZipToFolder(Scratch, StoredArchive, out string? version));
        Assert.Equal(GlobalInfo.Instance.gameVersion, version);
        // A folder without a wallet holds the wallet that a new player starts with.
        return (UserAssetCacheMgr.GetInstance().GetLocalCacheByUserId(Scratch) ?? new()).coin_num;
    }
}
