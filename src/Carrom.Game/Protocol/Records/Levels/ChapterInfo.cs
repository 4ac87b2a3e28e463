using Carrom.Messages.PeakLevels;

namespace Carrom.Game.Protocol;

/// <summary>A PeakShot chapter with the ids of its neighbours, which are 0 at either end.</summary>
public sealed class ChapterInfo
{
    public Chapter Chapter = new();
    public int PreviousChapterId;
    public int NextChapterId;
}
