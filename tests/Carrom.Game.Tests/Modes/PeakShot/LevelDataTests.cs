/*
 * Covers the level data of the level mode: which copy is loaded, how an update is fetched and
 * checked, how levels are indexed, and what retries and stars cost or pay. A copy in the local
 * cache competes with the one shipped in the game by update time, and a change counts from the
 * next load. Updates are built by the game's own PeakShotDataCreater, served from a loopback web
 * server and fetched through BlockingWeb, which also counts the requests.
 */
using System.Net;
using Carrom.Game.Modes;
using Carrom.Game.Tests.Protocol;
using Carrom.Messages.PeakLevels;
using Carrom.Messages.PeakShot;
using Carrom.Platform;
using Google.Protobuf;

namespace Carrom.Game.Tests.Modes;

public sealed class LevelDataTests
{
    private const string CopyPath = "peak/peakshot_1.json";
    private const string Shipped = "First Touch";
    /// <summary>
    /// An update time later than that of the shipped data, so a copy carrying it must win.
    /// </summary>
    private const long FarFuture = 99_999_999_999;

    public enum Delivery
    {
        Whole,
        /// <summary>
        /// All the bytes arrive, but the announced checksum belongs to other content.
        /// </summary>
        WrongMd5,
        /// <summary>
        /// The checksum is that of the whole file, so it exposes the missing end.
        /// </summary>
        Truncated,
        /// <summary>
        /// The checksum fits the shortened bytes, so the damage can show up only when they are
        /// unpacked or read.
        /// </summary>
        TruncatedBeforeMd5,
        /// <summary>
        /// The announced time is 1, so the file must not even be requested.
        /// </summary>
        NotNewer,
        Unreachable,
    }

    /// <summary>
    /// An older copy is still used for the run that finds it, but is replaced for the next one. A
    /// newer copy stays in use.
    /// </summary>
    [Theory]
    [InlineData(0, "Cached", Shipped)]
    [InlineData(FarFuture, "Cached", "Cached")]
    public void The_newer_copy_wins_from_the_next_start(long cachedTime, string thisRun, string nextRun)
    {
        using var game = HeadlessGame.StartEmpty();
        LocalCacheHelper.Save(CopyPath, () => PeakShotData.Format(new() { Updatetime = cachedTime, MapData = Map("Cached").ToByteString() }));

        // Each Load builds a new PeakShotData, so two in a row stand for two starts of the game.
        Assert.Equal([thisRun, nextRun], [Load(game).LevelData!.Chapters[0].Name, Load(game).LevelData!.Chapters[0].Name]);
    }

    /// <summary>
    /// Damage ranges from an empty file through broken JSON to a time that is no number and
    /// unusable map data. The last two carry a late time, so they would beat the shipped copy if
    /// they were not thrown out.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("""{"updatetime": "soon"}""")]
    [InlineData("""{"updatetime": "99999999999", "mapData": "!!"}""")]
    [InlineData("""{"updatetime": "99999999999", "mapData": "/////w=="}""")]
    public void A_damaged_copy_is_dropped_for_the_shipped_one(string text)
    {
        using var game = HeadlessGame.StartEmpty();
        LocalCacheHelper.Save(CopyPath, text.ToBytes);

        Assert.Equal(Shipped, Load(game).LevelData!.Chapters[0].Name);
        Assert.False(LocalCacheHelper.Exists(CopyPath));
    }

    [Theory]
    [InlineData(Delivery.Whole, "Updated")]
    [InlineData(Delivery.WrongMd5, Shipped)]
    [InlineData(Delivery.Truncated, Shipped)]
    [InlineData(Delivery.TruncatedBeforeMd5, Shipped)]
    [InlineData(Delivery.NotNewer, Shipped)]
    [InlineData(Delivery.Unreachable, Shipped)]
    public void Only_a_whole_update_counts_and_only_from_the_next_start(Delivery delivery, string firstChapter)
    {
        var files = new Dictionary<string, byte[]>();
        using var server = new LoopbackWebServer(request => files.TryGetValue(request.RequestUri!.AbsolutePath, out var bytes)
            ? new HttpResponseMessage { Content = new ByteArrayContent(bytes) }
            : new HttpResponseMessage(HttpStatusCode.NotFound));
        using var web = new BlockingWeb();
        using var game = HeadlessGame.StartEmpty(new()
        {
            Settings = ProtocolRig.Host("files", server.Root),
            Services = services => services.Add<IWebTransport>(() => web),
        });

        var whole = BuildUpdate();
        var sent = files["/levels.z"] = delivery is Delivery.Truncated or Delivery.TruncatedBeforeMd5 ? whole[..^6] : whole;
        // The checksum is sent in capitals, so an update is accepted only if the comparison copes
        // with them.
        string md5 = Utility.md5(delivery switch { Delivery.WrongMd5 => [1], Delivery.Truncated => whole, _ => sent }).ToUpperInvariant();
        string address = delivery == Delivery.Unreachable ? "http://127.0.0.1:1/levels.z" : server.Root + "levels.z";
        // Fields are address, update time and checksum, split by bars; the extra field at the end
        // must do no harm.
        files["/zentrik/peakshot_data_checkupdate_1.txt"] = $"{address}|{(delivery == Delivery.NotNewer ? 1 : FarFuture)}|{md5}|more".ToBytes();

        game.Await(PeakShotMgr.GetInstance().InitializeAsync());
        game.Seconds(1);

        // One request asks for the announcement and a second fetches the file. An unreachable
        // address still counts as a request, because the attempt is made.
        Assert.Equal(delivery == Delivery.NotNewer ? 1 : 2, web.Requests);
        Assert.Equal(Shipped, PeakShotMgr.GetInstance().PeakShotLevel!.GetChapterInfo(1)!.Chapter.Name);
        byte[] shipped = PeakShotData.Format(PeakShotMgr.GetInstance().PeakShotData!.LoadFromAssetBundle());
        // After anything but a whole delivery, the cached copy must be byte for byte the shipped
        // data in cache format.
        Assert.Equal(delivery != Delivery.Whole, LocalCacheHelper.Get(CopyPath, bytes => bytes)!.SequenceEqual(shipped));
        game.Restart();
        Assert.Equal(firstChapter, Load(game).LevelData!.Chapters[0].Name);
    }

    /// <summary>
    /// A missing or shortened version does not shut the game out, but one that cannot be read
    /// counts as too new. Unknown is also the value reported when nothing stands in the way.
    /// </summary>
    [Theory]
    [InlineData(1, "1.0.0", PeakShotUnSupportReasonEnum.Unknown)]
    [InlineData(1, "1.0", PeakShotUnSupportReasonEnum.Unknown)]
    [InlineData(1, null, PeakShotUnSupportReasonEnum.Unknown)]
    [InlineData(1, "99.0.0", PeakShotUnSupportReasonEnum.AppVersion)]
    [InlineData(1, "one", PeakShotUnSupportReasonEnum.AppVersion)]
    [InlineData(0, "1.0.0", PeakShotUnSupportReasonEnum.NoSeason)]
    public void A_season_is_played_only_by_a_game_as_new_as_it_asks(int version, string? oldestGame, PeakShotUnSupportReasonEnum reason)
    {
        using var game = HeadlessGame.StartEmpty();

        bool isSupported = new PeakShotSeason(version, oldestGame, 0, 0, 0).ClientIsSupport(out var why);

        Assert.Equal((reason == PeakShotUnSupportReasonEnum.Unknown, reason), (isSupported, why));
    }

    [Fact]
    public void Levels_are_chained_across_chapters_and_the_first_of_an_id_wins()
    {
        using var game = HeadlessGame.StartEmpty();
        // Level 2 appears again in chapter 2 and must be ignored there, so level 4 becomes that
        // chapter's first. Chapter 7 has no levels, yet keeps its place between 1 and 2.
        var data = new LevelData { Chapters = { Chapter(1, 1, 2, 3), Chapter(7), Chapter(2, 2, 4, 5) } };

        var index = new PeakShotLevel(Season(), data);

        var links = Enumerable.Range(1, 5).Select(id => index.GetLevelInfo(id)!)
            .Select(level => (level.PreviousLevelId, level.NextLevelId, level.ChapterId, level.IndexInChapter));
        // Zero marks the missing neighbour at either end. The links run on from level 3 to level 4
        // across the empty chapter.
        Assert.Equal([(0, 2, 1, 1), (1, 3, 1, 2), (2, 4, 1, 3), (3, 5, 2, 1), (4, 0, 2, 2)], links);
        // Five distinct levels at three stars each make 15.
        Assert.Equal((1, 2, 15), (index.GetChapterInfo(7)!.PreviousChapterId, index.GetChapterInfo(7)!.NextChapterId, index.GetTotalStars()));

        static Chapter Chapter(int id, params int[] levels) => new() { Id = id, Levels = { levels.Select(level => new Level { Id = level }) } };
    }

    /// <summary>
    /// The ladder comes from try_cost in BuildUpdate: two bouts are free, the third calls for an
    /// ad, the fourth costs 500 and all later ones 1000. A level with three stars is free again
    /// however often it was played.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LevelPrices.Free, 1)]
    [InlineData(2, 0, LevelPrices.Free, 2)]
    [InlineData(3, 2, LevelPrices.Ad, 1)]
    [InlineData(4, 0, LevelPrices.Coins, 500)]
    [InlineData(5, 0, LevelPrices.Coins, 1000)]
    [InlineData(90, 0, LevelPrices.Coins, 1000)]
    [InlineData(90, 3, LevelPrices.Free, 1)]
    public void Retries_climb_the_ladder(int bouts, int stars, int type, long amount) =>
        Assert.Equal(new PeakShotGameCost { TryCostType = type, TryCost = amount }, LevelPrices.RetryCost(BuiltConfig(), bouts, stars));

    /// <summary>
    /// The awards are 100, 200 and 300 for the first, second and third star. Gaining two to reach
    /// two pays 100 + 200, gaining one to reach three pays 300, and a count above three pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 300)]
    [InlineData(1, 3, 300)]
    [InlineData(3, 3, 600)]
    [InlineData(0, 2, 0)]
    [InlineData(4, 4, 0)]
    public void Only_new_stars_pay(int gained, int stars, long coins) => Assert.Equal(coins, LevelPrices.StarCoins(BuiltConfig(), gained, stars));

    private static PeakShotSeason Season() => new(1, "1.0.0", 0, 0, 0);

    private static LevelData Map(string name) => new() { Chapters = { new Chapter { Id = 1, Name = name, Levels = { new Level { Id = 1 } } } } };

    private static PeakShotData Load(HeadlessGame game)
    {
        var data = new PeakShotData(Season());
        game.Await(data.LoadAsync());
        return data;
    }

    private static PeakShotLevelConfig BuiltConfig()
    {
        using var game = HeadlessGame.StartEmpty();
        // Called for the files it leaves in the cache, from which the list below is read; the
        // returned bytes are not needed.
        BuildUpdate();
        return PeakShotDataCreater.GetPeakShotLevelConfigList(1).LevelConfig[0];
    }

    /// <summary>
    /// Writes the map and the price list as input files, has them packed and returns the zipped
    /// result. It needs a started game, whose cache it writes to.
    /// </summary>
    private static byte[] BuildUpdate()
    {
        LocalCacheHelper.Save("peakshot_level_1.data", Map("Updated").ToByteArray);
        LocalCacheHelper.Save("peakshot_level_config_1.json", """
            {"peak_shot_level_configs": [{"level_id": 1, "star_award1": "1001:100", "star_award2": "1001:200", "star_award3": "1001:300",
              "try_cost": "0:2|2:1|1001:500|1001:1000"}]}
            """.ToBytes);
        PeakShotDataCreater.CreateFile(1, FarFuture, zip: true);
        return LocalCacheHelper.Get("peak/build_peakshot_1.json", bytes => bytes)!;
    }

    /// <summary>Real HTTP that has its answer before it returns, so that virtual time cannot overtake it.</summary>
    private sealed class BlockingWeb() : DelegatingHandler(new SocketsHttpHandler()), IWebTransport
    {
        public HttpMessageHandler Handler => this;
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted before sending, so failed attempts are included.
            Requests++;
            using var reply = Send(request, cancellationToken);
            using var body = new MemoryStream();
            reply.Content.CopyTo(body, null, cancellationToken);
            // The body is copied into a response of its own, because the received one is disposed
            // of on return. Headers are not carried over.
            return Task.FromResult(new HttpResponseMessage(reply.StatusCode) { Content = new ByteArrayContent(body.ToArray()) });
        }
    }
}
