using Carrom.Game.Protocol;
using Carrom.Messages.PeakLevels;

namespace Carrom.Game.Modes;

/// <summary>Which levels and chapters a player may enter.</summary>
public static class LevelLocks
{
    public const int AlwaysOpen = 0;

    /// <summary>The level's stars open the next one.</summary>
    public const int OpensNextByStars = 1;

    /// <summary>The record to show for an open level, or null for a locked one. A level that stars open is stored as open.</summary>
    public static LevelProgressDo? OpenRecord(this IPeakShotMgr mgr, LevelInfo level)
    {
        int id = level.Level.Id;
        if (mgr.RecordOf(id) is { U: 1 } stored)
        {
            return stored;
        }

        var fresh = LevelProgressDo.Init(id);
        if (mgr.GetConfig(id) is { UnlockMode: AlwaysOpen })
        {
            return fresh;
        }

        if (mgr.GetConfig(level.PreviousLevelId) is not { UnlockMode: OpensNextByStars } rule
            || mgr.RecordOf(level.PreviousLevelId) is not { } previous
            || previous.S < rule.UnlockParam)
        {
            return null;
        }

        mgr.PeakShotProgress?.Update(fresh);
        return fresh;
    }

    /// <summary>A chapter's lock lifts as soon as the level before it is open.</summary>
    public static bool IsChapterLocked(this IPeakShotMgr mgr, Chapter chapter)
    {
        if (chapter.Levels.Any(level => mgr.GetConfig(level.Id) is { UnlockMode: AlwaysOpen }))
        {
            return false;
        }

        int firstId = chapter.Levels[0].Id;
        if (mgr.RecordOf(firstId) is { } first)
        {
            return first.U != 1;
        }

        return mgr.PeakShotLevel?.GetLevelInfo(firstId) is not { } level
            || (level.PreviousLevelId != 0 && mgr.RecordOf(level.PreviousLevelId) is not { U: 1 });
    }

    public static LevelProgressDo? RecordOf(this IPeakShotMgr mgr, int levelId) => mgr.PeakShotProgress?.GetByLevelId(levelId);

    /// <summary>The record of a level that is about to be entered, which the board insists on; a new one is stored.</summary>
    public static LevelProgressDo EnsureRecord(this IPeakShotMgr mgr, int levelId)
    {
        if (mgr.RecordOf(levelId) is not { } record)
        {
            record = LevelProgressDo.Init(levelId);
            mgr.PeakShotProgress?.Update(record);
        }

        return record;
    }
}
