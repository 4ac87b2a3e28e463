using System.Text.Json.Serialization;
using Carrom.Messages.PeakShot;

namespace Carrom.Game.Modes;

/// <summary>How far the player has come in one level. The store hands out its own records, to be changed and handed back.</summary>
public sealed class LevelProgressDo()
{
    public int Id;

    /// <summary>The best stars.</summary>
    public int S;

    /// <summary>The bouts: how often the level was entered.</summary>
    public int B;

    /// <summary>1 once the level is unlocked.</summary>
    public int U;

    public LevelProgressDo(PeakShotLevelInfo info)
        : this() => (Id, S, B, U) = (info.Level, info.Star, info.Bout, info.Unlock);

    /// <summary>The stars that the last result added; it carries their reward from the board to the win window.</summary>
    [JsonIgnore] public int StarDiff { get; set; }

    /// <summary>Whether the coins for those stars have yet to be paid.</summary>
    [JsonIgnore] public bool IsRewardDue { get; set; }

    /// <summary>The wallet's record of those coins.</summary>
    [JsonIgnore] public long OwedId { get; set; }

    public static LevelProgressDo Init(int levelId) => new() { Id = levelId, U = 1 };

    public bool IsGetBetter() => StarDiff != 0 || S == PeakShotLevel.StarsPerLevel;
}
