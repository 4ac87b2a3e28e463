/*
 * Joins a season's map bytes and its JSON level table into one PeakShotDataWapper and saves it
 * under a build name in the local cache. CreateFile drives the work: Read fetches both sources,
 * ToConfig turns each table row into a message and ReadPair splits the "type:amount" texts inside
 * it. Both sources are read before anything is saved, so a missing one throws and leaves an
 * earlier build as it was.
 */
using Carrom.Game.Protocol;
using Carrom.Messages.PeakShot;
using Google.Protobuf;

namespace Carrom.Game.Modes;

/// <summary>Builds a season's data file, or the compressed one that the update service serves, from two files in the private folder.</summary>
public static class PeakShotDataCreater
{
    public static void CreateFile(int version, long updateTime, bool zip)
    {
        var bytes = PeakShotData.Format(new PeakShotDataWapper
        {
            Version = version,
            Updatetime = updateTime,
            MapData = Read("peakshot_level_{0}.data", version, ByteString.CopyFrom),
            LevelConfigList = GetPeakShotLevelConfigList(version),
        });
        // The compressed form is the one that PeakShotData unpacks after a download; the plain
        // form is the JSON that it parses directly.
        LocalCacheHelper.Save(
            "peak/build_peakshot_{0}.json".With(version), () => zip ? ZipHelper.Compress(NetworkBuffer.CopyOf(bytes)).Span.ToArray() : bytes);
    }

    public static PeakShotLevelConfigList GetPeakShotLevelConfigList(int version)
    {
        var table = Read("peakshot_level_config_{0}.json", version, bytes => bytes.GetString().FromJson<ConfigTable>());
        return new PeakShotLevelConfigList { LevelConfig = { table.peak_shot_level_configs.Select(ToConfig) } };
    }

    private static T Read<T>(string pathFormat, int version, Func<byte[], T?> convert) =>
        LocalCacheHelper.Get(pathFormat.With(version), convert)
        ?? throw new FileNotFoundException("A source of the level data is missing or empty.", pathFormat.With(version));

    private static PeakShotLevelConfig ToConfig(ConfigRow row)
    {
        var awards = new[] { row.star_award1, row.star_award2, row.star_award3 }.Select(ReadPair);
        // A text of "1:100|2:5" gives the steps (1, 100) and (2, 5) in that order, and an empty
        // one gives no steps. The awards differ: there are three of them even when their texts are
        // empty.
        var steps = row.try_cost.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(ReadPair);
        return new PeakShotLevelConfig
        {
            Level = row.level_id,
            Star = row.level_star,
            UnlockMode = row.unlock_mode,
            UnlockParam = row.unlock_params,
            StarAward = { new PeakShotLevelAward { Award = { awards.Select(award => new AwardItem { Type = award.Type, Count = award.Amount }) } } },
            CostArr = { steps.Select(step => new PeakShotGameCost { TryCostType = step.Type, TryCost = step.Amount }) },
        };
    }

    private static (int Type, long Amount) ReadPair(string text)
    {
        // "1:50" becomes (1, 50). Without a colon the amount is read from null, and anything after
        // a second colon is dropped.
        var parts = text.Split(':');
        return (parts[0].ToInt32(), parts.ElementAtOrDefault(1).ToLong());
    }

    private sealed class ConfigTable
    {
        public List<ConfigRow> peak_shot_level_configs { get; set; } = [];
    }

    /// <summary>
    /// The property names are the keys of the JSON table, so renaming one cuts it off from its
    /// data. The empty defaults keep Split from meeting null when a key is absent.
    /// </summary>
    private sealed class ConfigRow
    {
        public int level_id { get; set; }
        public int level_star { get; set; }
        public string star_award1 { get; set; } = "";
        public string star_award2 { get; set; } = "";
        public string star_award3 { get; set; } = "";
        public int unlock_mode { get; set; }
        public int unlock_params { get; set; }
        public string try_cost { get; set; } = "";
    }
}
