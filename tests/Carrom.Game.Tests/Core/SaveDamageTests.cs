using Carrom.Game.Economy;
using static Carrom.Game.Modes.Lucky7Mgr.BetRangeEnum;

namespace Carrom.Game.Tests.Core;

/// <summary>Damages each file that a played game saved, in turn, and starts the game on what is left.</summary>
public sealed class SaveDamageTests : IClassFixture<SaveDamageTests.PlayedFolder>
{
    private static readonly string DownloadedLevels = Path.Combine("saves", "peak");

    private readonly PlayedFolder _played;

    public SaveDamageTests(PlayedFolder played) => _played = played;

    public static TheoryData<string> Damages => ["empty", "truncated", "scrambled"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_on_each_damaged_save_and_keeps_the_damaged_bytes(string damage)
    {
        var random = new Random(7);
        foreach (string save in _played.Saves)
        {
            string folder = _played.Copy();
            string file = Path.Combine(folder, save);
            byte[] bytes = File.ReadAllBytes(file);
            byte[] damaged = damage switch
            {
                "empty" => [],
                "truncated" => bytes[..(bytes.Length / 2)],
                _ => Scrambled(bytes, random),
            };
            File.WriteAllBytes(file, damaged);

            using (var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true }))
            {
                game.WaitUntil(() => Scene.Name is SceneName.Main or SceneName.TUTORIAL_SCENE, what: $"a start with {damage} {save}");
                game.Seconds(2);
            }

            if (save.StartsWith(DownloadedLevels, StringComparison.Ordinal))
            {
                // A copy of the levels that the game downloaded is no save: a damaged one gives way to the shipped levels.
                Assert.False(File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged), $"{damage} {save} was kept");
            }
            else
            {
                string[] kept = [.. Directory.GetFiles(Path.GetDirectoryName(file)!).Where(SafeFile.IsLeftover)];
                Assert.True(kept.Any(path => File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged)), $"{damage} {save} was not kept aside");
            }

            Directory.Delete(folder, recursive: true);
        }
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
            }

            Saves = [.. Directory.GetFiles(Path.Combine(_root, "saves"), "*", SearchOption.AllDirectories)
                .Where(path => !SafeFile.IsLeftover(path))
                .Select(path => Path.GetRelativePath(_root, path))
                .Order(StringComparer.Ordinal)];
        }

        /// <summary>Every file under the saves, relative to the data folder.</summary>
        public IReadOnlyList<string> Saves { get; }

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
    }
}
