/*
 * Gives each logged ad step a fixed number, which AdLog.Log casts to int and passes to
 * OperateLogMgr with up to four values, so a changed number would split one step's entries between
 * two ids in the log.
 */
namespace Carrom.Game.Economy;

/// <summary>The operation log's ids for the steps of ads.</summary>
internal enum AdAction
{
    InterstitialLoadEnded = 30101,
    InterstitialRequested = 30102,
    InterstitialDecided = 30103,
    InterstitialShowEnded = 30104,
    InterstitialClosed = 30106,
    RewardedLoadRequested = 30200,
    RewardedLoadEnded = 30201,
    RewardedRequested = 30202,
    RewardedDecided = 30203,
    RewardedFailedToShow = 30204,
    RewardedEarned = 30205,
    RewardedClosed = 30206,
    RewardedPopupEnded = 30207,
    BannerLoadStarted = 30230,
    BannerLoaded = 30231,
    BannerFailedToLoad = 30232,
    AppOpenRequested = 34080,
    AppOpenLoaded = 34081,
    AppOpenPresented = 34082,
    AppOpenFailedToPresent = 34083,
    AppOpenFailedToLoad = 34084,
    AppOpenLoadStarted = 34085,
}
