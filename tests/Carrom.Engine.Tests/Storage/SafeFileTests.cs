/*
 * Checks that a save survives damage, a stop in the middle of a write, and links or stray entries
 * in its path. Each test works in a temporary folder of its own: it writes through SafeFile,
 * spoils an entry with Damage, then looks at what SafeFile returns and what is left on disk. Parse
 * decides which bytes count as a good save. The tests that need a host, for its rename hook, its
 * own folder or its worker threads, make a rig and call MakeCurrent before they touch SafeFile.
 */
using System.Diagnostics;
using System.Text;

namespace Carrom.Engine.Tests;

public sealed class SafeFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder, and
    /// Dispose removes it after each.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("carrom-safefile-").FullName;

    private string SavePath => Path.Combine(_folder, "save.data");

    public static TheoryData<string> Damages => ["empty", "truncated", "pipe", "folder", "oversized"];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_gives_way_to_its_previous_generation_which_is_put_back(string damage)
    {
        SafeFile.Write(SavePath, "good"u8);
        // The second write turns "good" into the previous generation, which is what the read falls
        // back on.
        SafeFile.Write(SavePath, "newer"u8);
        Damage(damage);

        Assert.Equal("good", SafeFile.ReadOrSetAside(SavePath, Parse));
        Assert.Equal("good", File.ReadAllText(SavePath));
        // Entries are counted rather than files, because in the "folder" case the thing set aside
        // is a directory.
        Assert.Single(Directory.GetFileSystemEntries(_folder), SafeFile.IsSetAside);
        Assert.DoesNotContain(Directory.GetFiles(_folder), SafeFile.IsLostMark);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_save_damaged_in_both_generations_is_set_aside_whole_and_marked_lost(string damage)
    {
        // One write leaves no previous generation, so once the save is damaged there is nothing to
        // fall back on and the read returns null.
        SafeFile.Write(SavePath, "newer"u8);
        Damage(damage);

        Assert.Null(SafeFile.ReadOrSetAside(SavePath, Parse));
        Assert.Contains(Directory.GetFiles(_folder), SafeFile.IsLostMark);
        Assert.Single(Directory.GetFileSystemEntries(_folder), SafeFile.IsSetAside);
        Assert.False(Path.Exists(SavePath));
    }

    /// <summary>
    /// Empty and truncated saves are not among these cases: they can still be read as files, and
    /// Write is given no parser that could reject them.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("oversized")]
    public void Writing_over_what_cannot_be_read_sets_it_aside_and_keeps_the_good_previous_generation(string damage)
    {
        SafeFile.Write(SavePath, "good"u8);
        SafeFile.Write(SavePath, "newer"u8);
        Damage(damage);

        SafeFile.Write(SavePath, "latest"u8);

        // The unreadable entry must not become the previous generation, or "good" would be lost to
        // it.
        Assert.Equal(("latest", "good"), (File.ReadAllText(SavePath), File.ReadAllText(SafeFile.PreviousGeneration(SavePath))));
        Assert.Single(Directory.GetFileSystemEntries(_folder), SafeFile.IsSetAside);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_mirrored_record_loses_nothing_to_damage_in_either_copy_and_is_kept_in_both_again(string damage)
    {
        string previous = SafeFile.PreviousGeneration(SavePath);
        // The third entry is no path. It selects the round in which a plain Write leaves a save
        // without a mirror, and reading it must then create the copy.
        foreach (string damaged in (string[])[SavePath, previous, "none, but it was written once before copies were kept"])
        {
            if (damaged == SavePath || damaged == previous)
            {
                SafeFile.WriteMirrored(SavePath, "account"u8);
                Damage(damage, damaged);
            }
            else
            {
                SafeFile.Write(SavePath, "account"u8);
            }

            Assert.Equal("account", SafeFile.ReadMirrored(SavePath, Parse));

            Assert.Equal(("account", "account"), (File.ReadAllText(SavePath), File.ReadAllText(previous)));
            // One entry is set aside in the rounds with damage and none in the last, where nothing
            // was spoiled.
            Assert.Equal(damaged == SavePath || damaged == previous ? 1 : 0, Directory.GetFileSystemEntries(_folder).Count(SafeFile.IsSetAside));
            Assert.DoesNotContain(Directory.GetFiles(_folder), SafeFile.IsLostMark);
            // Each round needs an empty folder, or entries set aside earlier would be counted
            // again.
            Directory.Delete(_folder, recursive: true);
            Directory.CreateDirectory(_folder);
        }
    }

    [Fact]
    public void A_stop_before_any_rename_of_a_write_finds_the_old_save_or_the_new_one()
    {
        var found = new List<string?>();
        // The hook runs just before each rename and records what a game started at that instant
        // would load.
        using var rig = new EngineRig(host => host with { BeforeRename = _ => found.Add(ReadAsAfterAStop()) });
        rig.Loop.MakeCurrent();
        SafeFile.Write(SavePath, "good"u8);
        // Drops what the first write recorded, so that the list holds the second write alone.
        found.Clear();

        SafeFile.Write(SavePath, "newer"u8);

        // Two entries mean two renames: before the first the old save is still in place, and
        // before the second the new one already is.
        Assert.Equal(["good", "newer"], found);
        Assert.Equal(("newer", "good"), (File.ReadAllText(SavePath), File.ReadAllText(SafeFile.PreviousGeneration(SavePath))));
        Assert.DoesNotContain(Directory.GetFiles(_folder), file => file.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("saves")]
    [InlineData("services/login")]
    [InlineData("saves/gamedata/0")]
    [InlineData("saves/gamedata/0/save.data")]
    public void Nothing_that_lies_behind_a_link_in_the_data_folder_is_deleted_renamed_or_written(string link)
    {
        string root = Path.Combine(_folder, "data");
        string outside = Path.Combine(_folder, "outside");
        Directory.CreateDirectory(Path.Combine(outside, "deep", "deeper"));
        // The names copy those of a save, its previous generation and its temporaries, so code
        // that followed the link would find files it normally replaces or deletes.
        foreach (string name in (string[])["save.data", "save.data.previous", "save.data.4242.tmp", "deep/deeper/other.tmp", "deep/deeper/save.data.7.tmp"])
        {
            File.WriteAllText(Path.Combine(outside, name), "not the game's");
        }

        string linked = Path.Combine(root, link);
        Directory.CreateDirectory(Path.GetDirectoryName(linked)!);
        bool isFile = link.EndsWith(".data", StringComparison.Ordinal);
        if (isFile)
        {
            File.CreateSymbolicLink(linked, Path.Combine(outside, "save.data"));
        }
        else
        {
            Directory.CreateSymbolicLink(linked, outside);
        }

        // Taken before the engine starts and compared once the rig is disposed, so that work done
        // while it shuts down counts too.
        string before = Snapshot(outside);
        // Work runs on worker threads, as in the window.
        using (var rig = new EngineRig(host => host with { OwnFolder = root, RunsWorkInline = false }))
        {
            rig.Loop.MakeCurrent();
            // The cleaning up of temporaries must stop at the link, as two .tmp files lie deep
            // behind it.
            SafeFile.DeleteTemporaries(root);
            if (isFile)
            {
                // The link is set aside where it lies, and the save is written in its place.
                SafeFile.Write(linked, "newer"u8);
                Assert.Equal(("newer", false), (File.ReadAllText(linked), OwnFolders.IsLink(linked)));
                Assert.Single(Directory.GetFiles(Path.GetDirectoryName(linked)!), SafeFile.IsSetAside);

                // A write off the main thread asks the same question, and may ask it there.
                File.Delete(linked);
                File.CreateSymbolicLink(linked, Path.Combine(outside, "save.data"));
                WriteOnAWorker(linked, "newest");
                Assert.Equal(("newest", false), (File.ReadAllText(linked), OwnFolders.IsLink(linked)));
                SafeFile.Delete(linked);
            }
            else
            {
                string save = Path.Combine(linked, "save.data");
                // With a linked folder in the path the write is refused and returns false. With a
                // linked file, above, the link itself is moved away and the write succeeds.
                Assert.False(SafeFile.TryWrite(save, "newer"u8));
                WriteOnAWorker(save, "newest");
                // "deep" is a folder where a file is asked for, which would be set aside if it did
                // not lie behind the link.
                Assert.Null(SafeFile.ReadOrSetAside(Path.Combine(linked, "deep"), Parse));
                SafeFile.SetAside(save, new IOException("damaged"));
                Assert.ThrowsAny<IOException>(() => SafeFile.Delete(save));
                Assert.ThrowsAny<IOException>(() => SafeFile.DeleteEntry(Path.Combine(linked, "deep")));
                // Deleting the link's own entry is allowed and removes the link, not the folder it
                // leads to.
                SafeFile.DeleteEntry(linked);
                Assert.False(Path.Exists(linked));
            }
        }

        Assert.Equal(before, Snapshot(outside));
    }

    [Theory]
    [InlineData("saves/gamedata", "empty")]
    [InlineData("saves/gamedata", "pipe")]
    [InlineData("saves/gamedata/0", "truncated")]
    [InlineData("saves/gamedata/0", "oversized")]
    public void What_stands_where_a_folder_of_the_saves_belongs_is_set_aside_and_the_saves_are_written_there_again(string folder, string damage)
    {
        string root = Path.Combine(_folder, "data");
        string standing = Path.Combine(root, folder);
        Directory.CreateDirectory(Path.GetDirectoryName(standing)!);
        Damage(damage, standing);
        string save = Path.Combine(root, "saves/gamedata/0/save.data");
        // Work runs on worker threads, as in the window.
        using var rig = new EngineRig(host => host with { OwnFolder = root, RunsWorkInline = false });
        rig.Loop.MakeCurrent();

        // This call is the first to meet the obstacle. It has to clear the way and make the
        // folders, and the writes after it must find them in order, so one entry is set aside in
        // all.
        SafeFile.MarkIfMissing(Path.Combine(root, "saves/gamedata/0/lost.data"));
        Assert.True(SafeFile.TryWrite(save, "newer"u8));
        WriteOnAWorker(save, "newest");

        Assert.Equal("newest", File.ReadAllText(save));
        Assert.True(File.Exists(SafeFile.LostMarkOf(Path.Combine(root, "saves/gamedata/0/lost.data"))));
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(standing)!), SafeFile.IsSetAside);
    }

    // Writes as a save kept up to date with every move does, on a worker thread, and waits until it is done.
    private static void WriteOnAWorker(string path, string text)
    {
        var file = new QueuedFile(path);
        file.Write(Encoding.UTF8.GetBytes(text));
        // Needs a host with RunsWorkInline off. Inline work waits for a frame, and none runs
        // during this wait, so it would not end. A refused write must clear IsBehind as well.
        SpinWait.SpinUntil(() => !file.IsBehind);
    }

    // Every file under a folder with its contents, as one text.
    private static string Snapshot(string folder) => string.Join(
        "\n",
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(file => $"{file}: {File.ReadAllText(file)}"));

    // A start reads what a stop at this instant would leave: a copy of the folder without the files being written.
    private string? ReadAsAfterAStop()
    {
        // The read may move or restore files, so it works on a copy and leaves the write in
        // progress undisturbed.
        string copy = Directory.CreateTempSubdirectory("carrom-safefile-stop-").FullName;
        try
        {
            foreach (string file in Directory.GetFiles(_folder).Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }

            return SafeFile.ReadOrSetAside(Path.Combine(copy, Path.GetFileName(SavePath)), Parse);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// Anything under 4 bytes is rejected: the 2 bytes of a truncated save fail, while "good", with
    /// exactly 4, passes.
    /// </summary>
    private static string? Parse(byte[] bytes) => bytes is [] || bytes.Length < 4 ? null : Encoding.UTF8.GetString(bytes);

    private void Damage(string damage) => Damage(damage, SavePath);

    private static void Damage(string damage, string path)
    {
        // The path must be free before a pipe or a folder can be made there. Deleting a file that
        // does not exist does nothing, but its parent folder must exist.
        File.Delete(path);
        switch (damage)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "oversized":
                // Sparse, so that it costs no disk.
                using (var stream = File.Create(path))
                {
                    // 2L << 30 is 2,147,483,648 bytes, one more than an int can hold and too many
                    // for a single byte array.
                    stream.SetLength(2L << 30);
                }

                break;
            default:
                // "truncated" ends up here and leaves "ne", the first two bytes of "newer".
                File.WriteAllBytes(path, damage == "empty" ? [] : "ne"u8.ToArray());
                break;
        }
    }
}
