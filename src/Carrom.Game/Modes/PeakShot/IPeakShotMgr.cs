using Carrom.Messages.PeakShot;

namespace Carrom.Game.Modes;

/// <summary>What the PeakShot screens need of the season that they show.</summary>
public interface IPeakShotMgr
{
    IPeakShotSeason? PeakShotSeason { get; }

    PeakShotLevel? PeakShotLevel { get; }

    IPeakShotProgress? PeakShotProgress { get; }

    PeakShotLevelConfig? GetConfig(int levelId);

    /// <summary>What it costs to play a level again after so many bouts and with this best result; null if it has no prices.</summary>
    PeakShotGameCost? GetAgainCost(int levelId, int boutNum, int starNum);

    /// <summary>The coins for the last <paramref name="starsDiff"/> of <paramref name="stars"/> stars.</summary>
    long GetLevelStarAwardCoins(int levelId, int starsDiff, int stars);
}
