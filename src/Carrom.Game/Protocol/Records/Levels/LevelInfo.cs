using Carrom.Messages.PeakLevels;

namespace Carrom.Game.Protocol;

/// <summary>A PeakShot level with its place in the season and the ids of its neighbours, which are 0 at either end.</summary>
public sealed class LevelInfo
{
    public Level Level = new();
    public int PreviousLevelId;
    public int NextLevelId;
    public int ChapterId;

    /// <summary>Counted from 1.</summary>
    public int IndexInChapter;

    public int PreviousChapterId;
    public int NextChapterId;
    public int VersionId;
}
