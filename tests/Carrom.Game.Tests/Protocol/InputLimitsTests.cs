/*
 * Feeds inputs past their configured limits to the web, frame, level, picture and backup code, and
 * checks that they are refused at a bounded cost with the files unchanged. The main theory takes a
 * snapshot of the folders, lets Feed hand one kind of input to the code that reads it, then
 * compares the result, the cost, the error and a second snapshot. The inputs are built from zeros
 * by Frame, HostileArchive, Png and Deflate, or streamed by StreamingServer. Further tests cover
 * inputs exactly at the limit, and cached or downloaded level data that must give way to the
 * shipped levels.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Carrom.Game.Economy.ImageLoading;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using Carrom.Game.Protocol;
using Carrom.Messages.PeakShot;
using Google.Protobuf;
using ICSharpCode.SharpZipLib.Zip;
using ICSharpCode.SharpZipLib.Zip.Compression;
using ICSharpCode.SharpZipLib.Zip.Compression.Streams;

namespace Carrom.Game.Tests.Protocol;

public sealed class InputLimitsTests
{
    /// <summary>
    /// One value, 65,536, serves as both the byte limits and the pixel limit in the settings below.
    /// </summary>
    private const int Limit = 64 * 1024;

    // What a hostile input unpacks to, or streams, if nothing stops it.
    private const int Hostile = 128 << 20;

    // What refusing one may cost: a copy of the input and some buffers, never what it unpacks to.
    private const long Allowance = 16 << 20;

    /// <summary>
    /// This user gets a save before the feed, so a restore that writes or deletes anything shows up
    /// in the snapshot.
    /// </summary>
    private const int RestoredUser = 77;
    private static PeakShotSeason Season => new(1, "1.0.0", 0, 0, 0);
    /// <summary>
    /// Static and lazy, so the 128 MiB are deflated once for the cases that share them, although
    /// xUnit makes a new instance for each case.
    /// </summary>
    private static readonly Lazy<byte[]> HostileZlib = new(() => Deflate(Hostile));

    /// <summary>
    /// With two dollar signs a single brace is plain JSON and only double braces insert a value.
    /// The entry and ratio limits are small, so that an archive can break one of them while staying
    /// within the byte limit.
    /// </summary>
    private static readonly string Limits = $$"""
        {
          "limits.webReplyBytes": {{Limit}}, "limits.frameBodyBytes": {{Limit}}, "limits.levelDataBytes": {{Limit}},
          "limits.picturePixels": {{Limit}}, "limits.restore.bytes": {{Limit}}, "limits.restore.entries": 10, "limits.restore.ratio": 100
        }
        """;

    /// <summary>
    /// Public because the public theory takes it as a parameter.
    /// </summary>
    public enum Input
    {
        WebReplyThatSaysItsLength,
        WebReplyThatStreams,
        FrameThatStatesALongBody,
        FrameThatInflatesPastWhatItStates,
        LevelUpdateFromTheFileService,
        LevelUpdateSentPlainByTheGameServer,
        PictureFromTheWeb,
        ArchivePastItsBytes,
        ArchivePastItsEntries,
        ArchivePastItsRatio,
        ArchiveThatStatesLessThanItHolds,
    }

    /// <summary>
    /// The second argument is text that the last error must contain. It names the setting that
    /// refused the input, except in the last row, where the sizes the archive states break no limit
    /// and the unpacking itself has to fail.
    /// </summary>
    [Theory]
    [InlineData(Input.WebReplyThatSaysItsLength, "limits.webReplyBytes")]
    [InlineData(Input.WebReplyThatStreams, "limits.webReplyBytes")]
    [InlineData(Input.FrameThatStatesALongBody, "limits.frameBodyBytes")]
    [InlineData(Input.FrameThatInflatesPastWhatItStates, "limits.frameBodyBytes")]
    [InlineData(Input.LevelUpdateFromTheFileService, "limits.levelDataBytes")]
    [InlineData(Input.LevelUpdateSentPlainByTheGameServer, "limits.levelDataBytes")]
    [InlineData(Input.PictureFromTheWeb, "limits.picturePixels")]
    [InlineData(Input.ArchivePastItsBytes, "limits.restore.bytes")]
    [InlineData(Input.ArchivePastItsEntries, "limits.restore.entries")]
    [InlineData(Input.ArchivePastItsRatio, "limits.restore.ratio")]
    [InlineData(Input.ArchiveThatStatesLessThanItHolds, "Could not unpack the backup")]
    public void Each_input_past_its_limit_is_refused_with_memory_and_disk_untouched(Input input, string refusal)
    {
        using var rig = new ProtocolRig(Limits);
        // Good data must be in place before the snapshot, otherwise a refusal that wipes existing
        // files would go unnoticed.
        LocalCacheHelper.Save(GameDataMgr.GetInstance().GetGameDataPath(RestoredUser) + "/userasset.data", "good coins".ToBytes);
        LocalCacheHelper.Save(PeakShotData.PathOf(Season.CurrentVersion), "good levels".ToBytes);

        // The preferences are written as frames run, but with nothing new in them, and the picture cache makes its folder.
        ImageLoader.GetInstance();
        rig.Game.Frames(2);
        var before = Snapshot(rig.Game.Folders.Root);

        var (accepted, cost, error) = Feed(rig, input);

        // The text of the error matters as much as the refusal, since an input turned away for
        // another reason would prove nothing about its limit.
        Assert.False(accepted);
        Assert.Contains(refusal, error);
        Assert.InRange(cost, 0, Allowance);
        Assert.Equal(before, Snapshot(rig.Game.Folders.Root));
    }

    /// <summary>
    /// Pins the boundary: exactly 65,536 bytes pass, while the plain level update in Feed is
    /// refused at 65,537.
    /// </summary>
    [Fact]
    public void Inputs_at_their_limit_are_taken_whole()
    {
        using var rig = new ProtocolRig(Limits);
        byte[] body = new byte[Limit];
        using var server = new LoopbackWebServer(_ => new HttpResponseMessage { Content = new ByteArrayContent(body) });

        // A refused reply is null, which makes the length null and fails the comparison.
        Assert.Equal(Limit, rig.Await(new WebCall(server.Root, "GET").Send())?.Bytes.Length);
        Assert.Equal(Limit, PeakShotData.Unpack(Deflate(Limit), compressed: true)?.Length);
        // The stated and the real length both sit at the limit, so neither check may refuse the
        // frame.
        var (decoded, error) = DecodeFrame(Frame(Limit, Deflate(Limit)));
        Assert.Equal((Limit, null), (decoded, error));
    }

    [Fact]
    public void A_level_cache_over_its_limit_is_deleted_and_the_shipped_levels_are_used()
    {
        using var game = HeadlessGame.StartEmpty();
        var shipped = new PeakShotData(Season).LoadFromAssetBundle();
        int limit = Settings.Number("limits.levelDataBytes");
        // Keeps the shipped levels well below the limit, at a quarter of it or less, so that they
        // cannot come near to being refused themselves.
        Assert.InRange(PeakShotData.Format(shipped).Length, 1, limit / 4);

        // Well formed and newer, so only its size can refuse it.
        var cached = PeakShotData.Format(new() { Updatetime = 99_999_999_999, MapData = shipped.MapData }).GetString();
        // Takes off the last character, adds as many spaces as the limit and puts the closing
        // brace back. JSON allows such spaces, so a text of n characters stays valid and grows to
        // n + limit, which is too long whatever n is.
        LocalCacheHelper.Save(PeakShotData.PathOf(1), () => (cached[..^1] + new string(' ', limit) + "}").ToBytes());
        var data = new PeakShotData(Season);
        game.Await(data.LoadAsync());

        // Had the cache been used, the time would be 99,999,999,999.
        Assert.Equal(shipped.Updatetime, data.UpdateTime);
        Assert.False(LocalCacheHelper.Exists(PeakShotData.PathOf(1)));
        Assert.Contains(game.LogEntries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("limits.levelDataBytes"));
    }

    /// <summary>
    /// The two rows bring the same data in by different routes: as a compressed download, or as a
    /// file already in the cache.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_data_that_hold_no_playable_level_are_neither_kept_nor_used(bool downloaded)
    {
        using var game = HeadlessGame.StartEmpty();
        var shipped = new PeakShotData(Season).LoadFromAssetBundle();

        // Well formed, of this season and newer than any, so that only what it holds can refuse it.
        var hollow = PeakShotData.Format(new()
        {
            Version = Season.CurrentVersion,
            Updatetime = 99_999_999_999,
            LevelConfigList = shipped.LevelConfigList,
            MapData = new Messages.PeakLevels.LevelData { Chapters = { new Messages.PeakLevels.Chapter { Id = 1 } } }.ToByteString(),
        });
        if (downloaded)
        {
            var data = new PeakShotData(Season);
            game.Await(data.LoadAsync());
            // The update is applied to data that have already loaded, and packed the way
            // UnpackDownLoadUpdateData expects it.
            data.UnpackDownLoadUpdateData(ZipHelper.Compress(NetworkBuffer.CopyOf(hollow)).Span.ToArray());
        }
        else
        {
            LocalCacheHelper.Save(PeakShotData.PathOf(1), () => hollow);
        }

        // A fresh object sees only what was kept on disk, so after a download this shows that the
        // hollow data were not saved.
        var next = new PeakShotData(Season);
        game.Await(next.LoadAsync());

        Assert.Equal(shipped.Updatetime, next.UpdateTime);
        Assert.NotNull(new PeakShotLevel(Season, next.LevelData).GetFirstLevel());
        Assert.Contains(game.LogEntries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("no playable levels", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hands one input to the code that reads it and reports whether it was taken, what it cost and
    /// the error. The cost is the bytes allocated on this thread or, for web replies, the bytes the
    /// server got rid of. The plain level update and the picture are not measured and report 0.
    /// </summary>
    private static (bool Accepted, long Cost, string Error) Feed(ProtocolRig rig, Input input)
    {
        switch (input)
        {
            case Input.WebReplyThatSaysItsLength or Input.WebReplyThatStreams:
                using (var server = new StreamingServer(statesLength: input == Input.WebReplyThatSaysItsLength))
                {
                    var reply = rig.Await(new WebCall(server.Root, "GET").Send());
                    // BytesTakenIn waits for the server to finish, so it comes after the call has
                    // ended and let go of the connection.
                    return (reply is not null, server.BytesTakenIn(), LastError(rig));
                }

            case Input.FrameThatStatesALongBody or Input.FrameThatInflatesPastWhatItStates:
                // The first kind states 128 MiB, which its header alone gives away. The second
                // states 24 bytes, so only inflating it reveals the excess. The frame is built
                // before Measure starts, which keeps its own allocations out of the cost.
                var frame = Frame(input == Input.FrameThatStatesALongBody ? Hostile : 24, HostileZlib.Value);
                return Measure(() => DecodeFrame(frame) is (_, { } error) ? (false, error) : (true, ""));

            case Input.LevelUpdateFromTheFileService:
                return Measure(() =>
                {
                    new PeakShotData(Season).UnpackDownLoadUpdateData(HostileZlib.Value);
                    // The unpacking gives no result to check here, so the logged error and the
                    // unchanged files have to show the refusal.
                    return (false, LastError(rig));
                });

            case Input.LevelUpdateSentPlainByTheGameServer:
                // One byte over the limit, with a matching checksum, so that only the size can be
                // the reason for refusal.
                var plain = new byte[Limit + 1];
                var message = new SyncPeakShotMapResp { Version = 1, MapData = ByteString.CopyFrom(plain), Md5 = Utility.md5(plain) };
                new PeakShotLevel(Season, levelData: null).NetworkCheckLevelUpdateResp(NetworkBuffer.CopyOf(message.ToByteArray()));
                return (false, 0, LastError(rig));

            case Input.PictureFromTheWeb:
                // 4096 by 4096 is 16,777,216 pixels, 256 times the limit.
                var picture = Png(edge: 4096);
                using (var server = new LoopbackWebServer(_ => new HttpResponseMessage { Content = new ByteArrayContent(picture) }))
                {
                    var image = new Node("Portrait").Add<Image>();
                    // The error image is the signal: once a sprite appears, the name "padlock"
                    // means the picture was refused and any other name means it was shown.
                    ImageLoader.GetInstance().Display(image, server.Root + "portrait.png", new DisplayOption.Builder().LoadErrorImagePath("padlock").Build());
                    rig.RunUntil(() => image.Sprite is not null);
                    return (image.Sprite!.Name != "padlock", 0, LastError(rig));
                }

            default:
                var archive = HostileArchive(input);
                // The archive is made outside Measure, so only the unpacking counts.
                return Measure(() => (GameDataMgr.GetInstance().DecompressZipToFolder(RestoredUser, archive, out _), LastError(rig)));
        }
    }

    /// <summary>
    /// The counter covers the current thread alone and never goes down when memory is collected.
    /// The feed must therefore do its work on the calling thread, and the result is the total
    /// allocated, not the peak in use.
    /// </summary>
    private static (bool, long, string) Measure(Func<(bool Accepted, string Error)> feed)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var (accepted, error) = feed();
        return (accepted, GC.GetAllocatedBytesForCurrentThread() - allocated, error);
    }

    /// <summary>
    /// Takes the latest error, or an empty text if there is none, which then fails the search for
    /// the expected refusal.
    /// </summary>
    private static string LastError(ProtocolRig rig) =>
        rig.Game.LogEntries.LastOrDefault(entry => entry.Level == LogLevel.Error)?.Message ?? "";

    /// <summary>
    /// A good frame gives its body length and a null error. A refused one gives the message of the
    /// exception and, if no body was delivered before it, a null length.
    /// </summary>
    private static (int? Decoded, string? Error) DecodeFrame(byte[] frame)
    {
        var codec = new TcpCodec(new byte[16], InputLimits.FrameBodyBytes);
        int? decoded = null;
        codec.OnMessageDecoded += (body, _) => decoded = body.Length;
        var error = Record.Exception(() => codec.Decode(frame, frame.Length));
        return (decoded, error?.Message);
    }

    /// <summary>A compressed response that says it inflates to the stated length.</summary>
    private static byte[] Frame(int statedLength, byte[] zlib)
    {
        // The header is written apart from the body, so the stated length can differ from what the
        // body really inflates to.
        using var header = new MemoryStream();
        new TcpPack { Compress = true, CompressOriginaLen = (uint)statedLength, MsgType = TcpPack.MSG_RESPONSE, RequestID = 1 }
            .SerializeToBuffer(new BinaryWriter(header));
        return Frames.Around(Convert.ToHexString([.. header.ToArray(), .. zlib]));
    }

    private static byte[] HostileArchive(Input input)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipOutputStream(bytes) { IsStreamOwner = false })
        {
            archive.SetLevel(Deflater.BEST_COMPRESSION);
            // Eleven entries of 1 byte are one too many but tiny. 64,536 zeros stay under the byte
            // limit yet pack into far less than the 645 bytes that a ratio of 100 would need. The
            // remaining kinds hold 128 MiB in one entry.
            var (entries, size) = input switch
            {
                Input.ArchivePastItsEntries => (11, 1),
                Input.ArchivePastItsRatio => (1, Limit - 1000),
                _ => (1, Hostile),
            };
            for (var entry = 0; entry < entries; entry++)
            {
                archive.PutNextEntry(new ZipEntry($"saves{entry}.data"));
                WriteZeros(archive, size);
                archive.CloseEntry();
            }
        }

        // The bytes are read after the archive is closed, because closing it writes the central
        // directory.
        var packed = bytes.ToArray();
        if (input == Input.ArchiveThatStatesLessThanItHolds)
            StateSizes(packed, 10);
        // When the sizes are rewritten to 10, the archive looks harmless by its headers and its
        // data still unpack to 128 MiB.
        return packed;
    }

    /// <summary>Rewrites the unpacked size in the local and the central header of each entry.</summary>
    private static void StateSizes(byte[] archive, uint size)
    {
        // Tries every offset, since entries start at no fixed distance from each other. The bound
        // leaves room for the four bytes of a signature.
        for (var at = 0; at + 4 <= archive.Length; at++)
        {
            switch (BinaryPrimitives.ReadUInt32LittleEndian(archive.AsSpan(at)))
            {
                case 0x04034B50:
                    // The unpacked size lies 22 bytes into a local header and 24 into a central
                    // one, which has an extra two-byte version field near its start.
                    BinaryPrimitives.WriteUInt32LittleEndian(archive.AsSpan(at + 22), size);
                    break;
                case 0x02014B50:
                    BinaryPrimitives.WriteUInt32LittleEndian(archive.AsSpan(at + 24), size);
                    break;
            }
        }
    }

    /// <summary>A square picture of transparent pixels, which compresses to almost nothing.</summary>
    private static byte[] Png(int edge)
    {
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Width and height take the first eight bytes. Then come 8 bits per channel and colour
        // type 6, which is RGBA, and the last three bytes stay zero.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, edge);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), edge);
        (header[8], header[9]) = (8, 6);
        WriteChunk(png, "IHDR", header);
        // Each row is a filter byte and four bytes per pixel. For an edge of 4096 that makes
        // 16,385 × 4096 = 67,112,960 zeros, and a zero filter byte means an unfiltered row.
        WriteChunk(png, "IDAT", Deflate((1 + (edge * 4)) * edge));
        WriteChunk(png, "IEND", []);
        return png.ToArray();

        static void WriteChunk(Stream png, string type, byte[] data)
        {
            // The length in front of a chunk counts the data alone, while the checksum after it
            // covers the type as well.
            byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
            var number = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
            png.Write(number);
            png.Write(typed);
            BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.HashToUInt32(typed));
            png.Write(number);
        }
    }

    private static byte[] Deflate(int size)
    {
        using var bytes = new MemoryStream();
        // The inner stream must be closed before the bytes are read, because that writes the end
        // of the zlib data. It leaves the memory stream open.
        using (var zlib = new DeflaterOutputStream(bytes, new Deflater(Deflater.BEST_COMPRESSION)) { IsStreamOwner = false })
            WriteZeros(zlib, size);
        return bytes.ToArray();
    }

    private static void WriteZeros(Stream stream, int size)
    {
        // One block of at most 1 MiB is written again and again, so a large input needs little
        // memory to make. For 67,112,960 bytes that is 64 full blocks and a last write of 4,096.
        var chunk = new byte[Math.Min(size, 1 << 20)];
        for (var written = 0; written < size; written += chunk.Length)
            stream.Write(chunk, 0, Math.Min(chunk.Length, size - written));
    }

    /// <summary>
    /// Maps each relative path to its content in hex, or to "folder". A file or folder that is
    /// added, removed or changed makes two snapshots differ.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).ToDictionary(
            path => Path.GetRelativePath(folder, path),
            path => File.Exists(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "folder");

    /// <summary>An HTTP server that answers one request with zeros for as long as they are taken, up to a hostile amount.</summary>
    private sealed class StreamingServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which Root can read once the listener has
        /// started.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly Task<long> _sent;

        public StreamingServer(bool statesLength)
        {
            _listener.Start();
            _sent = Task.Run(() => Serve(statesLength));
        }

        public string Root => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

        /// <summary>What the client read before it hung up, give or take what the sockets hold.</summary>
        public long BytesTakenIn() => _sent.GetAwaiter().GetResult();

        public void Dispose() => _listener.Stop();

        private async Task<long> Serve(bool statesLength)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var request = new byte[4096];
            // Reads from the request before answering, and ignores what it says.
            _ = await stream.ReadAsync(request);

            // Without a stated length the body ends only when the connection closes, so the client
            // cannot know the size beforehand and has to count as it reads.
            var head = statesLength ? $"HTTP/1.1 200 OK\r\nContent-Length: {Hostile}\r\n\r\n" : "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            var chunk = new byte[64 * 1024];
            long sent = 0;
            try
            {
                // The count grows after a write succeeds, so the write that fails is left out and
                // the result is a multiple of 64 KiB.
                for (; sent < Hostile; sent += chunk.Length)
                    await stream.WriteAsync(chunk);
            }
            catch (IOException)
            {
                // The client has hung up.
            }

            return sent;
        }
    }
}
