/*
 * Numbers the PeakShot actions for the operation log; the Log extension in PeakShotScreens casts a
 * member to int and passes it on. Changing a number changes what is logged, so a new action needs
 * an unused one.
 */
namespace Carrom.Game.Modes;

/// <summary>The numbers under which the operation log knows what a player does in PeakShot.</summary>
internal enum PeakShotOperation
{
    LevelWon = 32103,
    LevelFailed = 32109,
    LevelLeft = 32114,
    BackOnMap = 32115,
    Retried = 32116,
    RetryAbandoned = 32117,
    ShortfallShown = 32118,
    LobbyGuideShown = 32122,
    MapGuideShown = 32124,
    GuidedLevelEnded = 32125,
    RestartedAtOnce = 32200,
    ImprovementShown = 32201,
    NextTapped = 32202,
    ClosedAfterImprovement = 32203,
    RetryWindowShown = 32204,
    FreeRetryAfterLoss = 32205,
    AdRetryAfterLoss = 32206,
    CoinRetryAfterLoss = 32207,
    ClosedAfterUnlock = 32209,
    RetryOfferedAfterWin = 32210,
    UnpaidRetryAfterWin = 32211,
    CoinRetryAfterWin = 32212,
    ClosedWithoutRetry = 32214,
    StarCoinsPaid = 32215,
}
