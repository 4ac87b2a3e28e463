/*
 * Packs and restores byte streams and folders through ZipHelper and checks what comes back when
 * the input is whole, empty, cut short or damaged. PackSaves writes the Saves table into a folder
 * under _root and packs it; tests restore an archive into Target and compare FilesUnder with what
 * went in. xUnit makes a new instance for each test case, so each has its own _root, which Dispose
 * deletes. Tests that list _root itself rely on nothing else being there.
 */
using System.IO.Compression;
using Carrom.Game.Protocol;

using static Carrom.Game.Tests.Protocol.TestLimits;

namespace Carrom.Game.Tests.Protocol;

public sealed class ZipHelperTests : IDisposable
{
    private const string Password = "open-up-9";

    /// <summary>
    /// Holds a longer text, a file of no bytes and a file in a subfolder, whose key has the forward
    /// slash that FilesUnder gives.
    /// </summary>
    private static readonly Dictionary<string, string> Saves = new()
    {
        ["wallet.data"] = string.Join(',', Enumerable.Range(0, 60)),
        ["empty.data"] = "",
        ["levels/one.data"] = "three stars",
    };

    private readonly string _root = Directory.CreateTempSubdirectory("carrom-zip").FullName;

    /// <summary>
    /// Nothing creates this folder up front; a test that needs one to be replaced makes it first.
    /// </summary>
    private string Target => Path.Combine(_root, "restored");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void NothingCompressesToAValidStreamThatInflatesFromInsideALargerBuffer()
    {
        var stream = ZipHelper.Compress(NetworkBuffer.Get(100));

        // A zlib stream of no bytes is a two-byte header, one empty final block and the Adler-32
        // checksum, which is 1 for no input.
        Assert.Equal("78DA" + "0300" + "00000001", Convert.ToHexString(stream.Buffer));
        // The stream sits between stray nines, so reading from offset 0 or past the given length
        // would not inflate to nothing.
        Assert.Empty(ZipHelper.Decompress(NetworkBuffer.CopyOf([9, 9, .. stream.Buffer, 9]), 2, stream.Length, Unbounded).Buffer);
    }

    [Fact]
    public void ATruncatedOrDamagedStreamIsAnErrorAndNeverAPartialResult()
    {
        // The fixed seed makes a failing run repeat exactly.
        var random = new Random(1);
        var content = random.GetItems("carrom board"u8, 3000);
        var stream = ZipHelper.Compress(NetworkBuffer.CopyOf(content));
        Assert.Equal(content, ZipHelper.Decompress(stream, 0, stream.Length, Unbounded).Buffer);

        // Tries each proper prefix from 0 bytes up to one byte short, where only the end of the
        // checksum is missing.
        for (var length = 0; length < stream.Length; length++)
            Assert.Throws<InvalidDataException>(() => ZipHelper.Decompress(stream, 0, length, Unbounded));

        for (var run = 0; run < 2000; run++)
        {
            // A fresh copy each run keeps the damage of earlier runs out.
            var damaged = NetworkBuffer.CopyOf(stream.Span);
            // Overwrites 8 bytes from a start of 0 to 39, so the damage lies within the first 47
            // bytes and can hit the header or the compressed data.
            random.NextBytes(damaged.Span.Slice(random.Next(40), 8));
            Assert.Throws<InvalidDataException>(() => ZipHelper.Decompress(damaged, 0, damaged.Length, Unbounded));
        }
    }

    [Theory]
    [InlineData(Password, "")]
    [InlineData("", "/")]
    public void AnArchiveReplacesAFolderWithThePackedFiles(string password, string folderEnding)
    {
        var archive = PackSaves(password, folderEnding);
        Directory.CreateDirectory(Target);
        // Is not in Saves, so the comparison below fails if the restore merges into the folder and
        // does not replace it.
        File.WriteAllText(Path.Combine(Target, "stale.data"), "");

        ZipHelper.UncompressFromZip(archive, password, Target, Roomy);

        Assert.Equal(Saves, FilesUnder(Target));
        var entries = new ZipArchive(new MemoryStream(archive)).Entries;
        // Names are relative to the packed folder even when its path ends in a slash, and the
        // subfolder's file comes after those at the top.
        Assert.Equal("levels/one.data", entries[^1].FullName);
        Assert.All(entries, entry => Assert.Equal(password != "", entry.IsEncrypted));
        if (password != "")
            Assert.ThrowsAny<Exception>(() => ZipHelper.UncompressFromZip(archive, "wrong", Target, Roomy));
    }

    [Fact]
    public void FilesFromElsewhereJoinTheArchiveInThePlaceOfTheFoldersOwnOfTheSameName()
    {
        var folder = Path.Combine(_root, "saves");
        Directory.CreateDirectory(Path.Combine(folder, "subgames"));
        File.WriteAllText(Path.Combine(folder, "wallet.data"), "coins");
        // Has the same name in the archive as the profile given separately, which must win.
        File.WriteAllText(Path.Combine(folder, "subgames", "profile.bin"), "what a restore unpacked");
        var profile = Path.Combine(_root, "profile.bin");
        File.WriteAllText(profile, "boards");

        var archive = ZipHelper.CompressFolderToZip(folder, Password, level: 3, new Dictionary<string, string> { ["subgames/profile.bin"] = profile });
        ZipHelper.UncompressFromZip(archive, Password, Target, Roomy);

        Assert.Equal(new Dictionary<string, string> { ["wallet.data"] = "coins", ["subgames/profile.bin"] = "boards" }, FilesUnder(Target));
        // The restored folder would look the same if a later entry overwrote an earlier one, so
        // the count shows that the name is stored once.
        Assert.Equal(2, new ZipArchive(new MemoryStream(archive)).Entries.Count);
    }

    [Fact]
    public void WhatALinkInTheFolderLeadsToIsNeverPacked()
    {
        var outside = Path.Combine(_root, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "letter.txt"), "not the game's");
        var folder = Path.Combine(_root, "saves");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "wallet.data"), "coins");
        File.CreateSymbolicLink(Path.Combine(folder, "pass.data"), Path.Combine(outside, "letter.txt"));
        Directory.CreateSymbolicLink(Path.Combine(folder, "subgames"), outside);

        var archive = ZipHelper.CompressFolderToZip(folder, Password, level: 3);

        Assert.Equal(["wallet.data"], new ZipArchive(new MemoryStream(archive)).Entries.Select(static entry => entry.FullName));
    }

    [Fact]
    public void EntriesThatLeadOutOfTheFolderAreNotWritten()
    {
        var bytes = new MemoryStream();
        // The archive's directory is written on disposal, so the block must end before the bytes
        // are taken.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // The names climb with either slash, climb from within, or are rooted.
            // "../restored-too/d" gives a path that begins with the text of Target, so comparing
            // prefixes without a separator would let it through. Only the last name stays inside.
            string[] names = ["../a", @"..\b", "in/../../c", "../restored-too/d", Path.Combine(_root, "e"), @"C:\f", @"\g", @"in\kept"];
            foreach (var name in names)
                archive.CreateEntry(name);
        }

        ZipHelper.UncompressFromZip(bytes.ToArray(), null, Target, Roomy);

        // Lists _root, not Target, so that a file that got out would show; the backslash in the
        // kept name became a folder.
        Assert.Equal(["restored/in/kept"], FilesUnder(_root).Keys);
    }

    [Fact]
    public void ATruncatedOrDamagedArchiveIsAnErrorThatLeavesTheFolderAsItWasOrYieldsOnlyIntactFiles()
    {
        var archive = PackSaves(Password);
        Directory.CreateDirectory(Target);
        File.WriteAllText(Path.Combine(Target, "kept.data"), "kept");
        for (var index = 0; index < archive.Length; index++)
        {
            // Taken anew each round, because a damaged archive that still unpacks replaces the
            // folder.
            var before = FilesUnder(Target);
            Assert.ThrowsAny<Exception>(() => ZipHelper.UncompressFromZip(archive[..index], Password, Target, Roomy));
            Assert.Equal(before, FilesUnder(Target));

            // XOR with a value other than zero changes the byte whatever it was: 0x50 becomes
            // 0x05.
            byte[] damaged = [.. archive[..index], (byte)(archive[index] ^ 0x55), .. archive[(index + 1)..]];
            // Some damage may go unnoticed by the restore; then contents are compared but not
            // names, since the damaged byte may lie in a name.
            if (Record.Exception(() => ZipHelper.UncompressFromZip(damaged, Password, Target, Roomy)) is null)
                Assert.Subset(Saves.Values.ToHashSet(), FilesUnder(Target).Values.ToHashSet());
            else
                Assert.Equal(before, FilesUnder(Target));

            // A damaged name must not lead a file out of the folder either.
            Assert.Equal(["restored", "saves"], Directory.GetFileSystemEntries(_root).Select(Path.GetFileName).Order());
        }
    }

    [Fact]
    public void A_restore_that_was_killed_between_its_renames_gets_the_old_folder_back_at_the_next()
    {
        // Target itself is missing here, as between moving the old folder away and moving the new
        // one in.
        Directory.CreateDirectory(Target + ".replaced");
        File.WriteAllText(Path.Combine(Target + ".replaced", "wallet.data"), "old coins");
        Directory.CreateDirectory(Target + ".unpacking");
        File.WriteAllText(Path.Combine(Target + ".unpacking", "wallet.data"), "half");

        // Three bytes are no archive, so the restore fails, yet the old folder must still return.
        Assert.ThrowsAny<Exception>(() => ZipHelper.UncompressFromZip([1, 2, 3], Password, Target, Roomy));

        Assert.Equal(new Dictionary<string, string> { ["wallet.data"] = "old coins" }, FilesUnder(Target));
        Assert.Equal(["restored"], Directory.GetFileSystemEntries(_root).Select(Path.GetFileName));
    }

    private static Dictionary<string, string> FilesUnder(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllText);

    private byte[] PackSaves(string password, string folderEnding = "")
    {
        var folder = Path.Combine(_root, "saves");
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        foreach (var (name, text) in Saves)
            File.WriteAllText(Path.Combine(folder, name), text);
        // Leaves an unfinished save beside the wallet; packing it would break the comparisons with
        // Saves.
        File.WriteAllText(SafeFile.TemporaryPathOf(Path.Combine(folder, "wallet.data")), "half a save");
        return ZipHelper.CompressFolderToZip(folder + folderEnding, password, level: 3);
    }
}
