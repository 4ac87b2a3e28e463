/*
 * Indexes a season's level data by id, so that a level or chapter can be looked up along with the
 * ids of its neighbours. The constructor does all of the indexing, chapters before levels, because
 * each level copies its chapter's neighbours from the finished chapter index. After that the
 * dictionaries are only read. A data file that arrives later goes to the local cache and leaves
 * the loaded levels as they are.
 */
using Carrom.Game.Protocol;
using Carrom.Messages.PeakLevels;
using Carrom.Messages.PeakShot;

namespace Carrom.Game.Modes;

/// <summary>Finds the levels and chapters of a season by id, each chained to its neighbours; the first of an id wins.</summary>
public sealed class PeakShotLevel
{
    public const int StarsPerLevel = 3;

    private readonly Dictionary<int, LevelInfo> LocalLevelDic = [];
    private readonly Dictionary<int, ChapterInfo> LocalChapterDic = [];
    private readonly IPeakShotSeason _season;

    public PeakShotLevel(IPeakShotSeason season, LevelData? levelData)
    {
        _season = season;
        LevelDataInfo = levelData ?? new LevelData();
        IndexChapters();
        IndexLevels();
    }

    public LevelData LevelDataInfo { get; }

    public DateTime requestLevelUpdateDateTime { get; private set; } = DateTime.MinValue;

    public LevelInfo? GetLevelInfo(int levelId) => LocalLevelDic.GetValueOrDefault(levelId);

    public ChapterInfo? GetChapterInfo(int chapterId) => LocalChapterDic.GetValueOrDefault(chapterId);

    public Level? GetFirstLevel() => LevelDataInfo.Chapters.FirstOrDefault()?.Levels.FirstOrDefault();

    /// <summary>
    /// Counts distinct level ids, so a repeated level adds nothing: 40 ids make 120 stars.
    /// </summary>
    public int GetTotalStars() => LocalLevelDic.Count * StarsPerLevel;

    public string GetLevelDataPath() => PeakShotData.PathOf(_season.CurrentVersion);

    /// <summary>Offline there is no game service to ask, so only the time is noted.</summary>
    public void CheckLevelUpdateRequest() => requestLevelUpdateDateTime = Clock.Now;

    /// <summary>Keeps a data file sent by the game service for the next start, if it is of this season and whole.</summary>
    public void NetworkCheckLevelUpdateResp(NetworkBuffer buffer)
    {
        var reply = SyncPeakShotMapResp.Parser.ParseFrom(buffer.Span);
        if (reply.Version != _season.CurrentVersion || reply.MapData.IsEmpty)
        {
            return;
        }

        var sent = reply.MapData.ToByteArray();
        // The checksum is compared with the unpacked bytes, and those are what gets saved, so
        // unpacking has to come first. If either step fails, nothing is written.
        if (PeakShotData.Unpack(sent, reply.Compress) is { } bytes && PeakShotData.HasMd5(bytes, reply.Md5))
        {
            LocalCacheHelper.Save(GetLevelDataPath(), () => bytes);
        }
    }

    private void IndexChapters()
    {
        int previousId = 0;
        foreach (var chapter in LevelDataInfo.Chapters)
        {
            LocalChapterDic.TryAdd(chapter.Id, new ChapterInfo { Chapter = chapter, PreviousChapterId = previousId });
            if (previousId > 0)
            {
                // A chapter learns its successor one turn late, when that successor is read; the
                // last one gets none. The id 0 stands for no predecessor.
                LocalChapterDic[previousId].NextChapterId = chapter.Id;
            }

            previousId = chapter.Id;
        }
    }

    private void IndexLevels()
    {
        // Declared outside the chapter loop so that the chain crosses chapters: if one ends with
        // level 10 and the next begins with 11, level 11 points back to 10. The index in the
        // chapter restarts at 1.
        int previousId = 0;
        foreach (var chapter in LevelDataInfo.Chapters)
        {
            int index = 0;
            // The filter runs lazily, level by level, so it also skips a repeat within the same
            // chapter, which then uses up no index.
            foreach (var level in chapter.Levels.Where(level => !LocalLevelDic.ContainsKey(level.Id)))
            {
                LocalLevelDic[level.Id] = new LevelInfo
                {
                    Level = level,
                    PreviousLevelId = previousId,
                    ChapterId = chapter.Id,
                    IndexInChapter = ++index,
                    PreviousChapterId = LocalChapterDic[chapter.Id].PreviousChapterId,
                    NextChapterId = LocalChapterDic[chapter.Id].NextChapterId,
                    VersionId = _season.CurrentVersion,
                };
                if (previousId > 0)
                {
                    LocalLevelDic[previousId].NextLevelId = level.Id;
                }

                previousId = level.Id;
            }
        }
    }
}
