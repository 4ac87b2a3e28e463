namespace Carrom.Game.Modes;

/// <summary>Why a season cannot be played.</summary>
public enum PeakShotUnSupportReasonEnum
{
    Unknown = 0,
    AppVersion = 1,
    NoSeason = 2,
    NoSourceFile = 3,
}
