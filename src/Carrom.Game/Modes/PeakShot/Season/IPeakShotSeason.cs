namespace Carrom.Game.Modes;

/// <summary>A season of PeakShot: one version of the level data.</summary>
public interface IPeakShotSeason
{
    int CurrentVersion { get; }

    int CurrentUserId { get; }

    string GetSourceFilePath();

    bool ClientIsSupport(out PeakShotUnSupportReasonEnum reason);
}
