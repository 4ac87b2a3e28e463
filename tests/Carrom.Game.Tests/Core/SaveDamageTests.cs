using System.Net.Sockets;
using Carrom.Game.Economy;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using static Carrom.Game.Modes.Lucky7Mgr.BetRangeEnum;

namespace Carrom.Game.Tests.Core;

/// <summary>Damages each file that a played game saved, in turn, and starts the game on what is left.</summary>
public sealed class SaveDamageTests : IClassFixture<SaveDamageTests.PlayedFolder>
{
    private const string DamagedBackupNotice =
        "The backup in your FB account could not be read and has been set aside. Your game progress on this device is now saved there in its place.";

    private static readonly string[] LostNotices =
    [
        "Some of your saved progress could not be read and has been set aside. Restore it from your backup?",
        "Some of your saved progress could not be read. It has been set aside, and the game goes on without it.",
    ];

    // Written afresh before each backup, and never read as saves: the version stamp and the local copy of the archive.
    private static readonly string[] Stamps = ["appversion.txt", "gamedatabak_"];

    private static readonly string DownloadedLevels = Path.Combine("saves", "peak");

    // Ludo's profile lies beside the saves' folders, and travels in the backup with the folder in use.
    private static readonly string LudoProfile = Path.Combine("saves", Ludo.Core.RecordFile.PathInDataFolder(Ludo.Core.RecordFile.Profile));

    private static readonly string StoredBackupFolder = Path.Combine("services", "backups");

    // Lost in both copies, the login identity is taken back from the account service whole, so nothing is missing to tell of.
    private static readonly string LoginIdentity = Path.Combine("services", "login-identity.txt");

    // The account service's own records: their loss is none of the player's saved progress, and a key that they held is refused and says so.
    private static readonly string[] AccountRecords = [Path.Combine("services", "accounts.json"), Path.Combine("services", "account-owners.json")];

    private readonly PlayedFolder _played;

    public SaveDamageTests(PlayedFolder played) => _played = played;

    // Unreadable is a socket: permissions do not stop the owner of every file, which the tests may run as.
    public static TheoryData<string> Damages => ["empty", "truncated", "overwritten", "scrambled", "pipe", "folder", "oversized", "missing", "unreadable"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_gives_way_to_its_previous_generation_and_nothing_is_lost(string damage)
    {
        foreach (string save in _played.Saves.Where(save => !save.StartsWith(DownloadedLevels, StringComparison.Ordinal)))
        {
            string folder = _played.Copy();
            string file = Path.Combine(folder, save);
            byte[]? damaged = Damage(file, damage);
            var uploaded = BackupWriteTimes(folder);

            var held = StartAndLook(folder, $"{damage} {save}");

            Assert.True(held.Holdings.Equals(_played.Holdings), $"{damage} {save}: {held.Holdings} in place of {_played.Holdings}");
            Assert.True(IsStamp(save) || damage == "missing" || KeptAside(file, damage, damaged), $"{damage} {save} was not kept aside");
            Assert.Empty(held.Lost);

            // With nothing lost, the backup that falls due is made as usual.
            if (_played.IsBackedUp(save) && !IsStamp(save))
            {
                Assert.False(uploaded.SequenceEqual(BackupWriteTimes(folder)), $"{damage} {save} held the backup back");
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_on_each_save_damaged_in_both_generations_tells_the_player_and_uploads_nothing(string damage)
    {
        foreach (string save in _played.Saves)
        {
            string folder = _played.Copy();
            string file = Path.Combine(folder, save);
            byte[]? damaged = Damage(file, damage);
            Damage(SafeFile.PreviousGeneration(file), damage);
            var stored = StoredBackups(folder);

            var held = StartAndLook(folder, $"{damage} {save} and its previous generation");

            if (save.StartsWith(DownloadedLevels, StringComparison.Ordinal))
            {
                // A copy of the levels that the game downloaded is no save: a damaged one gives way to the shipped levels.
                Assert.False(File.Exists(file) && damaged is not null && File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged), $"{damage} {save} was kept");
            }
            else if (save == LoginIdentity || AccountRecords.Contains(save))
            {
                Assert.DoesNotContain(Path.GetFullPath(file), held.Lost);
                Assert.False(held.Told, $"the player was told of {damage} {save} as set aside, which was taken back");
                Assert.True(damage == "missing" || WasSetAside(file), $"{damage} {save} was not kept aside");
            }
            else if (WasSetAside(file) && !IsStamp(save))
            {
                // Where the game starts in the lobby, it tells the player.
                Assert.Contains(Path.GetFullPath(file), held.Lost);
                Assert.True(held.Told || !held.InLobby, $"the player was not told of {damage} {save}");
            }
            else if (damage == "missing")
            {
                // Some owners start afresh in the place of a save that is gone, so one that the backup holds is marked lost first.
                if (_played.IsBackedUp(save) && !IsStamp(save))
                {
                    Assert.Contains(Path.GetFullPath(file), held.Lost);
                    Assert.True(held.Told || !held.InLobby, $"the player was not told of {damage} {save}");
                }
            }
            else if (!IsStamp(save))
            {
                // A save that the game did not open stands as it was damaged.
                Assert.True(KeptAside(file, damage, damaged), $"{damage} {save} was not kept");
            }

            if (save == Preferences.FileName || save.EndsWith(Path.DirectorySeparatorChar + Preferences.FileName, StringComparison.Ordinal))
            {
                // The preferences name the folder in use; without them the game goes on with the folder backed up from here.
                Assert.True(held.Holdings.Equals(_played.Holdings), $"{damage} {save}: {held.Holdings} in place of {_played.Holdings}");
            }

            if (_played.IsBackedUp(save) && !IsStamp(save))
            {
                // The cloud keeps its copy of whatever the folder lost, however long the game runs.
                Assert.True(stored.Values.Select(Convert.ToHexString).SequenceEqual(StoredBackups(folder).Values.Select(Convert.ToHexString)), $"{damage} {save} was uploaded over the backup");
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void After_a_reinstall_the_same_login_finds_its_backup_whatever_the_services_lost(string damage)
    {
        // A service's file that is simply gone, in both copies, is no damage to tell of: it is as a service that never wrote it.
        bool told = damage != "missing";
        foreach (string file in _played.Saves.Where(save => save.StartsWith("services", StringComparison.Ordinal)).Append(_played.StoredBackup))
        {
            foreach (bool inBoth in (bool[])[false, true])
            {
                string folder = _played.Copy();
                string path = Path.Combine(folder, file);
                Damage(path, damage);
                if (inBoth)
                {
                    Damage(SafeFile.PreviousGeneration(path), damage);
                }

                Directory.Delete(Path.Combine(folder, "saves"), recursive: true);
                string what = $"{damage} {file}{(inBoth ? " and its second copy" : "")}";
                using (var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true }))
                {
                    LogInAfterReinstall(game);
                    if (inBoth && file == _played.StoredBackup && told)
                    {
                        // Nothing is left to restore, and the player is told so: of the backup, not of the progress here.
                        game.WaitForText(DamagedBackupNotice);
                        Assert.DoesNotContain(Path.GetFullPath(path), LostFiles.Current!.Paths);
                    }
                    else if (inBoth && file == _played.StoredBackup)
                    {
                        game.EnterLobby();
                        game.Seconds(5f);
                        Assert.Null(Scene.TryGet<AutoBackupRestoreConfirmPopup>());
                    }
                    else
                    {
                        game.WaitUntil(() => Scene.TryGet<AutoBackupRestoreConfirmPopup>() is not null, what: $"the backup offered after {what}");
                        game.Tap("UseOldButton");
                        game.TapText("YES");
                        game.WaitUntil(() => UserAssetMgr.GetInstance().CoinNum == _played.BackedUpCoins, what: $"the backup's coins after {what}");
                        Assert.Equal(inBoth && told && file != LoginIdentity && !AccountRecords.Contains(file), LostFiles.Current!.Paths.Contains(Path.GetFullPath(path)));
                    }
                }

                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void A_login_kept_in_one_plain_copy_by_an_earlier_version_is_kept_in_two_checked_ones_from_the_first_start()
    {
        string folder = _played.Copy();
        string identity = Path.Combine(folder, "services", "login-identity.txt");
        byte[] sealedIdentity = File.ReadAllBytes(identity);
        File.WriteAllBytes(identity, sealedIdentity[^32..]);
        File.Delete(SafeFile.PreviousGeneration(identity));

        using (var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true }))
        {
            game.EnterLobby();
        }

        Assert.Equal(sealedIdentity, File.ReadAllBytes(identity));
        Assert.Equal(sealedIdentity, File.ReadAllBytes(SafeFile.PreviousGeneration(identity)));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_save_gone_beside_a_damaged_previous_generation_is_lost_not_started_afresh_over_the_backup()
    {
        foreach (string save in _played.Saves.Where(save => save.StartsWith(_played.BackedUp, StringComparison.Ordinal) && !IsStamp(save)))
        {
            string folder = _played.Copy();
            string file = Path.Combine(folder, save);
            File.Delete(file);
            Damage(SafeFile.PreviousGeneration(file), "scrambled");
            var stored = StoredBackups(folder);

            var held = StartAndLook(folder, $"{save} gone beside a damaged previous generation");

            Assert.Contains(Path.GetFullPath(file), held.Lost);
            Assert.True(held.Told, $"the player was not told of {save}");
            Assert.True(stored.Values.Select(Convert.ToHexString).SequenceEqual(StoredBackups(folder).Values.Select(Convert.ToHexString)), $"{save} was uploaded over the backup");
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_wallet_lost_in_both_generations_comes_back_from_the_backup_when_the_player_asks()
    {
        string folder = _played.Copy();
        string wallet = Path.Combine(folder, _played.BackedUp, "userasset.data");
        Damage(wallet, "scrambled");
        Damage(SafeFile.PreviousGeneration(wallet), "truncated");

        using (var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true }))
        {
            game.WaitForText(LostNotices[0]);
            Assert.NotEqual(_played.BackedUpCoins, UserAssetMgr.GetInstance().CoinNum);
            game.TapText("Restore");
            game.WaitUntil(() => UserAssetMgr.GetInstance().CoinNum == _played.BackedUpCoins, what: "the wallet of the backup");
        }

        // The restored folder is whole again, so it no longer holds the backup back.
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(wallet)!), path => SafeFile.IsSetAside(path) || SafeFile.IsLostMark(path));
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("the stored backup")]
    [InlineData("the mark of the lost wallet")]
    public async Task A_pipe_beside_a_lost_wallet_is_refused_without_a_wait(string where)
    {
        string folder = _played.Copy();
        string wallet = Path.Combine(folder, _played.BackedUp, "userasset.data");
        Damage(wallet, "scrambled");
        Damage(SafeFile.PreviousGeneration(wallet), "truncated");
        string backup = StoredBackups(folder).Keys.Single();
        if (where == "the stored backup")
        {
            Damage(backup, "pipe");
        }
        else
        {
            File.WriteAllBytes(wallet + ".lost", []);
            Damage(wallet + ".lost", "pipe");
        }

        // Both are read or written on the game's own thread, where waiting for the other end of a pipe stopped the game for ever.
        await Task.Run(() =>
        {
            using var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true });
            game.WaitForText(LostNotices[0]);
            game.TapText("Restore");
            game.Seconds(10);
            // The stored backup's second copy takes the place of a pipe.
            Assert.Equal(_played.BackedUpCoins, UserAssetMgr.GetInstance().CoinNum);
        });

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_folder_that_takes_no_writes_stops_neither_the_game_nor_its_play()
    {
        string folder = _played.Copy();
        string saves = Path.Combine(folder, "saves");
        var before = _played.Saves.ToDictionary(save => save, save => File.ReadAllBytes(Path.Combine(folder, save)));

        // Root ignores the permissions, so every file's temporary twin is also taken by a folder, which no write gets past.
        foreach (string save in _played.Saves)
        {
            Directory.CreateDirectory(SafeFile.TemporaryPathOf(Path.Combine(folder, save)));
        }

        SetWritable(saves, false);
        try
        {
            using var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true });
            game.EnterLobby();
            game.StartStakeMatch();
            game.GiveUpMatch();
            game.WaitForStakeResult();
            game.Tap("ButtonBack");
            game.WaitForLobby();
        }
        finally
        {
            SetWritable(saves, true);
        }

        Assert.All(before, pair => Assert.Equal(pair.Value, File.ReadAllBytes(Path.Combine(folder, pair.Key))));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Starts the game on a folder, lets a backup fall due, and notes what the player holds and was told.</summary>
    private static (object Holdings, IReadOnlyList<string> Lost, bool Told, bool InLobby) StartAndLook(string folder, string what)
    {
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), """{"GameDataAutoBackupIntervalMinutes": 1}""");
        // Later than the played game, so that the next backup is due.
        var later = new GameOptions().StartTime.AddHours(2);
        using var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true, StartTime = later });
        game.WaitUntil(() => Scene.Name is SceneName.Main or SceneName.TUTORIAL_SCENE, what: $"a start with {what}");
        bool told = false;
        for (int second = 0; second < 30; second += 5)
        {
            game.Seconds(5);
            told = told || LostNotices.Any(game.Shows);
        }

        // Some saves are read only when what they hold is first asked for.
        object holdings = PlayedFolder.Hold();
        game.Seconds(2);
        return (holdings, LostFiles.Current!.Paths, told || LostNotices.Any(game.Shows), Scene.Name == SceneName.Main);
    }

    /// <summary>Logs in from the lobby of a fresh installation, once the player has read any notice of what was lost.</summary>
    private static void LogInAfterReinstall(HeadlessGame game)
    {
        game.EnterLobby();
        game.Seconds(2);
        if (LostFiles.Current!.Paths.Count > 0)
        {
            game.WaitForText(LostNotices[1]);
            game.TapText("OK");
        }

        game.AskForBackup();
        game.AcceptLogin();
    }

    /// <summary>Damages a file in one way, and answers the bytes it then holds, or null when it is no file.</summary>
    private static byte[]? Damage(string file, string damage)
    {
        byte[] bytes = File.ReadAllBytes(file);
        File.Delete(file);
        switch (damage)
        {
            case "missing":
                return null;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file))
                {
                    mkfifo.WaitForExit();
                }

                return null;
            case "folder":
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                return null;
            case "unreadable":
                // Bound beside and moved in, since closing the socket deletes the name that it was bound to.
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(file + ".bound"));
                    File.Move(file + ".bound", file);
                }

                return null;
            case "oversized":
                // Sparse, so that it costs no disk.
                using (var stream = File.Create(file))
                {
                    stream.Write(bytes);
                    stream.SetLength(2L << 30);
                }

                return null;
        }

        byte[] damaged = damage switch
        {
            "empty" => [],
            "truncated" => bytes[..(bytes.Length / 2)],
            "overwritten" => Overwritten(bytes),
            _ => Scrambled(bytes, new Random(bytes.Length)),
        };
        File.WriteAllBytes(file, damaged);
        return damaged;
    }

    private static Dictionary<string, byte[]> StoredBackups(string folder) =>
        Directory.GetFiles(Path.Combine(folder, "services", "backups")).Where(path => !SafeFile.IsLeftover(path)).ToDictionary(path => path, File.ReadAllBytes);

    private static DateTime[] BackupWriteTimes(string folder) =>
        [.. StoredBackups(folder).Keys.Order(StringComparer.Ordinal).Select(File.GetLastWriteTimeUtc)];

    private static bool IsStamp(string save) => Stamps.Any(Path.GetFileName(save).StartsWith);

    private static bool WasSetAside(string file) =>
        Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!, Path.GetFileName(file) + ".*").Any(SafeFile.IsSetAside);

    /// <summary>Whether the damaged file, or whatever stood in its place, is still there or was set aside beside it.</summary>
    private static bool KeptAside(string file, string damage, byte[]? damaged)
    {
        var aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!, Path.GetFileName(file) + ".*").Where(SafeFile.IsSetAside);
        return aside.Any(path => damaged is null || (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged))) || damage switch
        {
            // A save that the game has not opened again stands as it was damaged.
            "pipe" or "unreadable" => File.Exists(file) && new FileInfo(file).Length == 0,
            "folder" => Directory.Exists(file),
            "oversized" => File.Exists(file) && new FileInfo(file).Length == 2L << 30,
            _ => File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged),
        };
    }

    private static void SetWritable(string folder, bool writable)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var mode = UnixFileMode.UserRead | UnixFileMode.UserExecute | (writable ? UnixFileMode.UserWrite : 0);
        foreach (string directory in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).Append(folder))
        {
            File.SetUnixFileMode(directory, mode);
        }
    }

    // A run of bytes inside lost, as to a bad sector, with the length and the ends as they were.
    private static byte[] Overwritten(byte[] bytes)
    {
        byte[] overwritten = [.. bytes];
        overwritten.AsSpan(bytes.Length / 4, Math.Min(16, bytes.Length / 2)).Fill(7);
        return overwritten;
    }

    private static byte[] Scrambled(byte[] bytes, Random random)
    {
        byte[] scrambled = [.. bytes];
        random.Shuffle(scrambled);
        scrambled[0] ^= 0x5a;
        return scrambled;
    }

    /// <summary>A data folder in which a player has done a little of everything that saves.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        private readonly string _root = Directory.CreateTempSubdirectory("carrom-played-").FullName;

        public PlayedFolder()
        {
            using (var game = HeadlessGame.Start(new GameOptions { DataFolder = _root, OnlyRewardedAds = true }.PastTutorial()))
            {
                game.EnterLobby();
                game.StartStakeMatch();
                game.PlayStakeMatch();
                game.EnterLobby();
                game.OpenLucky7();
                game.PickRange(Seven);
                game.RollLucky7();
                game.WaitForLucky7Verdict();
                game.OpenLevel(1);
                game.SolveLevel();
                UserPropAssetMgr.GetInstance().Add(5013, 1);
                game.EnterLobby();
                BuyLudoBoard(game);
                game.AskForBackup();
                game.AcceptLogin();
                game.WaitUntil(() => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP) > 0, what: "a backup");
                BackedUpCoins = UserAssetMgr.GetInstance().CoinNum;
                game.Seconds(2);
                Holdings = Hold();
                BackedUp = Path.Combine("saves", "gamedata", $"{GlobalInfo.Instance.GameDataUserId}");
            }

            Saves = [.. Kept("saves"), .. Kept("services").Where(path => !path.StartsWith(StoredBackupFolder, StringComparison.Ordinal))];
            StoredBackup = Kept(StoredBackupFolder).Single();

            // Each save's previous generation holds what the save does, so that falling back to it loses nothing. The
            // services keep that second copy themselves.
            foreach (string save in Saves.Where(save => save.StartsWith("saves", StringComparison.Ordinal)))
            {
                File.Copy(Path.Combine(_root, save), SafeFile.PreviousGeneration(Path.Combine(_root, save)), overwrite: true);
            }
        }

        /// <summary>The coins that the backup holds.</summary>
        public long BackedUpCoins { get; }

        /// <summary>The folder in use, which the backup holds, relative to the data folder.</summary>
        public string BackedUp { get; }

        /// <summary>What the player held when the game that played ended.</summary>
        public object Holdings { get; }

        /// <summary>Whether the backup holds a save, which is relative to the data folder.</summary>
        public bool IsBackedUp(string save) => save.StartsWith(BackedUp, StringComparison.Ordinal) || save == LudoProfile;

        /// <summary>Every file under the saves, and the login and accounts that the services keep, relative to the data folder.</summary>
        public IReadOnlyList<string> Saves { get; }

        /// <summary>The backup that the account service stores, relative to the data folder.</summary>
        public string StoredBackup { get; }

        public string Copy()
        {
            string copy = Directory.CreateTempSubdirectory("carrom-damaged-").FullName;
            foreach (string file in Directory.GetFiles(_root, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(copy, Path.GetRelativePath(_root, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            return copy;
        }

        public void Dispose() => Directory.Delete(_root, recursive: true);

        private string[] Kept(string folder) => [.. Directory.GetFiles(Path.Combine(_root, folder), "*", SearchOption.AllDirectories)
            .Where(path => !SafeFile.IsLeftover(path))
            .Select(path => Path.GetRelativePath(_root, path))
            .Order(StringComparer.Ordinal)];

        /// <summary>What the player holds in the running game, and whose folder holds it.</summary>
        internal static object Hold() => new
        {
            UserAssetMgr.GetInstance().CoinNum,
            UserAssetMgr.GetInstance().GemNum,
            Striker = UserPropAssetMgr.GetInstance().Get(5013) is not null,
            Stars = PeakShotMgr.GetInstance().PeakShotProgress?.GetCollectedStars(),
            Mission = (MissionTreeMgr.GetInstance().GetCurrentLevel(), MissionTreeMgr.GetInstance().GetCurrentExp()),
            GlobalInfo.Instance.GameDataUserId,
            Scene.Name,
            LudoBoards = Ludo.Core.RecordFile.LoadFromDataFolder<Ludo.Core.PlayerLocalData>(Ludo.Core.RecordFile.Profile)?.OwnMaps.Count,
        };

        /// <summary>Pays for a board in Ludo with the host's coins, and comes back to the lobby.</summary>
        private static void BuyLudoBoard(HeadlessGame game)
        {
            const int Board = 3;
            UserAssetMgr.GetInstance().CoinNum += Ludo.Views.SkinShop.BoardPrice(Board);
            game.Tap("ButtonSubGame");
            game.WaitForScene(Ludo.Core.LoadingScene.HomeSceneName);
            game.TapLudo("btn_changeMap", $"mapTogger_{Board}", "btnUseCoin", "btnClose", "btn_quit", "btn_yes");
            game.WaitForLobby();
        }
    }
}
