using Carrom.Game.Protocol;
using Carrom.Messages.PeakLevels;
using Carrom.Messages.PeakShot;
using Google.Protobuf;

namespace Carrom.Game.Modes;

/// <summary>The levels of a season, from the shipped copy or from a file that updates replace. A change counts from the next start.</summary>
public sealed class PeakShotData(IPeakShotSeason? season)
{
    private const int TimeoutSeconds = 60;

    public LevelData? LevelData { get; private set; }
    public IReadOnlyList<PeakShotLevelConfig> LevelConfigs { get; private set; } = [];
    public int Version { get; private set; }
    public long UpdateTime { get; private set; }

    private int SeasonVersion => season?.CurrentVersion ?? 0;

    public Task LoadAsync()
    {
        string text = GetPeakShotDataText();
        return Background.Run(() => Load(text));
    }

    public void Load(string bundleText)
    {
        var shipped = PeakShotDataWapper.Parser.ParseJson(bundleText);
        if (!LocalCacheHelper.Exists(GetDataPath()))
        {
            Save(shipped);
            Use(shipped);
        }
        else if (!TryUseFile())
        {
            Use(shipped);
        }
        else if (UpdateTime < shipped.Updatetime)
        {
            Save(shipped);
        }
    }

    public string GetDataPath() => PathOf(SeasonVersion);

    public string GetPeakShotDataText() => AssetBundleMgr.Load<TextAsset>(ABPathConst.AB_CONFIG, "peakshot_{0}".With(SeasonVersion)).Text;

    public PeakShotDataWapper LoadFromAssetBundle() => PeakShotDataWapper.Parser.ParseJson(GetPeakShotDataText());

    /// <summary>Asks once whether there is newer data; the answer is "address|update time|MD5". Every failure is silent.</summary>
    public void CheckUpdate(int version) => Get(RlsDbg.PEAKSHOT_DATA_CHECK_UPDATE_URL.With(version), reply =>
    {
        if (reply.Text.Split('|') is [var address, var time, var md5, ..] && UpdateTime < time.ToLong())
        {
            DownLoadUpdateData(address, md5);
        }
    });

    public void DownLoadUpdateData(string address, string md5) => Get(address, reply =>
    {
        if (HasMd5(reply.Bytes, md5))
        {
            UnpackDownLoadUpdateData(reply.Bytes);
        }
    });

    public void UnpackDownLoadUpdateData(byte[] bytes) => LocalCacheHelper.Save(GetDataPath(), () => Unpack(bytes, compressed: true) is { } data && IsPlayable(data) ? data : null);

    /// <summary>Replaces the file by complete data of this season.</summary>
    public void Update(PeakShotDataWapper wrapper)
    {
        if (!wrapper.MapData.IsEmpty && wrapper.Version == SeasonVersion && wrapper.LevelConfigList?.LevelConfig.Count > 0)
        {
            Save(wrapper);
        }
    }

    /// <summary>Whether data hold a map with a level on it, without which the map cannot be shown.</summary>
    private static bool HoldsALevel(PeakShotDataWapper wrapper) =>
        LevelData.Parser.ParseFrom(wrapper.MapData).Chapters.Any(chapter => chapter.Levels.Count > 0);

    /// <summary>The form of the shipped copy and of the file.</summary>
    public static byte[] Format(PeakShotDataWapper wrapper) => JsonFormatter.Default.Format(wrapper).ToBytes();

    internal static string PathOf(int version) => "peak/peakshot_{0}.json".With(version);

    internal static bool HasMd5(byte[] bytes, string md5) => Utility.md5(bytes).Equals(md5, StringComparison.OrdinalIgnoreCase);

    /// <summary>An update as it is to be kept: null for anything but a whole zlib stream, and for data over the limit.</summary>
    internal static byte[]? Unpack(byte[] bytes, bool compressed)
    {
        var limit = InputLimits.LevelDataBytes;
        try
        {
            if (!compressed)
                return limit.IsPassedBy(bytes.Length) ? throw limit.Refusal("The level data") : bytes;
            return ZipHelper.Decompress(NetworkBuffer.CopyOf(bytes), 0, bytes.Length, limit).Span.ToArray();
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Refused a level update: {error.Message}");
            return null;
        }
    }

    // An update with the right checksum can still hold nothing to play, and its time would keep the shipped levels out for good.
    private static bool IsPlayable(byte[] data)
    {
        try
        {
            if (HoldsALevel(PeakShotDataWapper.Parser.ParseJson(data.GetString())))
                return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Damaged bytes can fail the parsers in any way.
        }

        Log.Error("Refused a level update: it holds no playable levels.");
        return false;
    }

    private static void Get(string address, Action<WebReply> onSuccess) =>
        HttpRequestClient.Instance.SendWebRequest(address, "GET", body: null, headers: null, TimeoutSeconds, onSuccess);

    // The file is only a cache, so a bad one is deleted rather than set aside, and the shipped levels are used.
    private bool TryUseFile()
    {
        try
        {
            var limit = InputLimits.LevelDataBytes;
            if (limit.IsPassedBy(new FileInfo(LocalCacheHelper.GetFullPath(GetDataPath())).Length))
                throw limit.Refusal("The cached level data");

            var cached = PeakShotDataWapper.Parser.ParseJson(LocalCacheHelper.Get(GetDataPath(), StringExtension.GetString));
            if (!HoldsALevel(cached))
                throw new InvalidDataException("It holds no playable levels.");

            Use(cached);
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Damaged bytes can fail the parsers in any way.
            Log.Error($"level data load error : {error.Message}");
            LocalCacheHelper.Delete(GetDataPath());
            return false;
        }
    }

    private void Use(PeakShotDataWapper wrapper)
    {
        LevelData = LevelData.Parser.ParseFrom(wrapper.MapData);
        LevelConfigs = wrapper.LevelConfigList?.LevelConfig ?? [];
        (Version, UpdateTime) = (wrapper.Version, wrapper.Updatetime);
    }

    private void Save(PeakShotDataWapper wrapper) => LocalCacheHelper.Save(GetDataPath(), () => Format(wrapper));
}
