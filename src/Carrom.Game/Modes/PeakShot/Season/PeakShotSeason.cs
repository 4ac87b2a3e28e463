/*
 * Holds the version and times of the running season, and decides whether this game can play it and
 * which packaged data file belongs to it. The file name follows the local version, which starts
 * out equal to the server's.
 */
namespace Carrom.Game.Modes;

/// <summary>The running season, with the oldest game that can play it and its times in Unix seconds.</summary>
public sealed class PeakShotSeason(int version, string? minClientVer, long serverTimestamp, long beginTimestamp, long endTimestamp)
    : IPeakShotSeason
{
    private const int NoSeason = 0;
    private const int NotSet = -1;

    private readonly int serverVersion = version;
    private int localVersion = version;

    public int CurrentVersion => localVersion;
    public int CurrentUserId { get; } = GlobalInfo.Instance.CurrentUserid;
    public long beginTimestamp { get; } = beginTimestamp;

    public string GetSourceFilePath() => "peakshot_{0}.data".With(CurrentVersion);

    public bool ClientIsSupport(out PeakShotUnSupportReasonEnum reason)
    {
        // The game's version is tested first, so a game that is too old gets that reason even when
        // there is no season. Unknown here means that nothing stands in the way.
        reason = !IsGameNewEnough() ? PeakShotUnSupportReasonEnum.AppVersion
            : serverVersion == NoSeason ? PeakShotUnSupportReasonEnum.NoSeason
            : PeakShotUnSupportReasonEnum.Unknown;
        return reason == PeakShotUnSupportReasonEnum.Unknown;
    }

    public bool ExistLocalVersion() => localVersion != NotSet;

    public bool VersionIsDifferent() => localVersion != NoSeason && localVersion != serverVersion;

    public void UseServerVersion() => localVersion = serverVersion;

    public long GetRemainingSeconds() => endTimestamp - serverTimestamp;

    public bool IsExistsSourceFile() => ContentPackage.Current.Contains(GetSourceFilePath());

    /// <summary>
    /// No minimum admits every game, while a minimum or game version that cannot be parsed admits
    /// none. Parts compare as numbers, so 1.10 is newer than 1.9.
    /// </summary>
    private bool IsGameNewEnough() =>
        string.IsNullOrEmpty(minClientVer)
        || (Version.TryParse(minClientVer, out var oldest) && Version.TryParse(GlobalInfo.Instance.gameVersion, out var game) && game >= oldest);
}
