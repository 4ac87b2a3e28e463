/*
 * Tests how the game keeps data: encrypted and plain saves, folder copies, the separate keys of
 * sub-games, loaded bundles and the argument handed from scene to scene. Saves are named by
 * relative paths, which LocalCacheHelper turns into full ones; tests that damage or block a file
 * ask it for the full path and then work on the disk directly. The test of pipes and links starts
 * no game and works in a temporary folder that it deletes itself.
 */
using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Core;

public sealed class StorageTests
{
    private const string SavePath = "gamedata/0/prize.data";
    private const string Password = "0123456789abcdef";

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("not JSON")]
    public void A_damaged_save_is_set_aside_and_reads_as_missing(string damage)
    {
        using var game = HeadlessGame.StartEmpty();
        LocalCacheHelper.SaveJson(SavePath, new HttpResult { Code = 7 }, Password);
        // Proves that the save reads well before it is damaged, so the later null can only come
        // from the damage.
        Assert.Equal(7, LocalCacheHelper.LoadJson<HttpResult>(SavePath, Password)!.Code);
        string file = LocalCacheHelper.GetFullPath(SavePath);
        // The last case is encrypted with the right password, so it decrypts and fails only when
        // parsed as JSON. The other two spoil the encrypted bytes themselves.
        byte[] damaged = damage switch
        {
            "truncated" => File.ReadAllBytes(file)[..^3],
            "empty" => [],
            _ => SecurityHelper.ToAESEncrypt(damage.ToBytes(), Password),
        };
        File.WriteAllBytes(file, damaged);

        Assert.Null(LocalCacheHelper.LoadJson<HttpResult>(SavePath, Password));
        // Saving again at the same path must not overwrite the damaged bytes. Single below also
        // demands that exactly one file was set aside.
        LocalCacheHelper.SaveJson(SavePath, new HttpResult(), Password);

        Assert.Equal(damaged, File.ReadAllBytes(Directory.GetFiles(Path.GetDirectoryName(file)!).Single(SafeFile.IsSetAside)));
    }

    [Fact]
    public void A_failed_write_is_logged_and_keeps_the_old_save()
    {
        using var game = HeadlessGame.StartEmpty();
        LocalCacheHelper.Save(SavePath, () => [1]);
        // A folder standing at the temporary path makes the write there fail, before the old save
        // could be replaced.
        Directory.CreateDirectory(SafeFile.TemporaryPathOf(LocalCacheHelper.GetFullPath(SavePath)));

        LocalCacheHelper.Save(SavePath, () => [2]);

        Assert.Equal([1], LocalCacheHelper.Get(SavePath, bytes => bytes));
        Assert.Contains(game.LogEntries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("prize.data"));
    }

    [Fact]
    public void Copying_a_folder_makes_an_exact_copy_and_never_empties_the_source()
    {
        using var game = HeadlessGame.StartEmpty();
        LocalCacheHelper.Save("from/inner/kept", () => [1]);
        LocalCacheHelper.Save("to/surplus", () => [2]);

        // Both names mean the same folder. If the target were cleared before this was noticed, the
        // source would be lost and the next copy would have no inner/kept to bring over.
        LocalCacheHelper.CopyDirectory("from", "from/");
        LocalCacheHelper.CopyDirectory("from", "to");

        Assert.True(LocalCacheHelper.Exists("to/inner/kept"));
        // The target had this file before the copy, so an exact copy has to remove it and not just
        // add to the folder.
        Assert.False(LocalCacheHelper.Exists("to/surplus"));
    }

    [Fact]
    public async Task Copying_a_folder_leaves_pipes_devices_and_links_behind_and_waits_for_none()
    {
        string root = Directory.CreateTempSubdirectory("carrom-copy-").FullName;
        string from = Path.Combine(root, "from");
        Directory.CreateDirectory(Path.Combine(from, "inner"));
        File.WriteAllBytes(Path.Combine(from, "inner", "kept"), [1]);
        // Needs a system with the mkfifo command. Opening a pipe that nobody writes to blocks the
        // reader, which is why a copy must not try to read it.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(from, "pipe")))
        {
            await mkfifo.WaitForExitAsync();
        }

        // Lies beside the copied folder, so it could reach the copy only through the link made
        // next.
        File.WriteAllBytes(Path.Combine(root, "outside"), [2]);
        File.CreateSymbolicLink(Path.Combine(from, "outside"), Path.Combine(root, "outside"));
        // The temporary folder also contains this test's own root, so following the link would
        // lead the copy back into itself.
        Directory.CreateSymbolicLink(Path.Combine(from, "elsewhere"), Path.GetTempPath());
        try
        {
            // A pipe stopped the copy for ever, and a link to an endless device filled the disk.
            await Task.Run(() => LocalCacheHelper.RecursiveCopyDirectory(from, Path.Combine(root, "to")));

            // File.Exists drops the folders from the listing, so the comparison is about files
            // alone, with paths relative to the root.
            Assert.Equal(["to/inner/kept"], Directory.GetFileSystemEntries(Path.Combine(root, "to"), "*", SearchOption.AllDirectories)
                .Where(File.Exists).Select(path => Path.GetRelativePath(root, path)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_sub_game_keeps_its_data_and_its_node_apart()
    {
        using var game = HeadlessGame.StartEmpty();
        // The two spellings count as one sub-game: both lead to the prefix subgame_ludo_, and the
        // second registration adds no second node under SubGameKeepAlive.
        SubGameFramework.Register("LUDO");
        SubGameFramework.Register("Ludo");
        SubGameLocalCacheHelper.Save("profile.bin", [1, 2]);
        SubGamePlayerPrefsHelper.SetInt("Sound", 1);
        game.Frames();

        Assert.Equal([1, 2], LocalCacheHelper.Get("subgame_ludo_profile.bin", bytes => bytes));
        Assert.Equal((1, false), (Preferences.GetInt("subgame_ludo_Sound"), Preferences.HasKey("Sound")));
        Assert.Same(Scene.Find(SubGameFramework.KeepAlivePath), Assert.Single(Scene.Find("SubGameKeepAlive").Children));
    }

    [Fact]
    public void A_bundle_is_read_once_until_it_is_unloaded()
    {
        using var game = HeadlessGame.StartEmpty();
        var bundles = AssetBundleMgr.Instance;
        var first = game.Await(bundles.LoadAssetBundleAsync(ABPathConst.AB_CONFIG));
        // The bundle loaded asynchronously is handed out again by the synchronous call. Unloading
        // only makes the next load produce a new object; the old one can still be read below.
        Assert.Same(first, bundles.LoadAssetBundle(ABPathConst.AB_CONFIG));

        bundles.UnLoadAssetBundle(ABPathConst.AB_CONFIG);

        Assert.NotSame(first, bundles.LoadAssetBundle(ABPathConst.AB_CONFIG));
        Assert.NotEmpty(first.Load<TextAsset>("AdditionConfig").Text);
        Assert.Throws<FileNotFoundException>(() => bundles.LoadAssetBundle("abs/abnoskin"));
    }

    [Fact]
    public void A_scene_argument_of_another_type_is_discarded()
    {
        using var game = HeadlessGame.StartEmpty();
        SceneDataTunnel.Instance.PushData(new ToLocalScene());

        // Pulling with the wrong type gives null and also uses the argument up, so asking for the
        // right type afterwards finds nothing.
        Assert.Null(SceneDataTunnel.Instance.PullData<ToTutorialScene>());
        Assert.Null(SceneDataTunnel.Instance.PullData<ToLocalScene>());
    }
}
