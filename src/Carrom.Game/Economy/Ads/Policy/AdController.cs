/*
 * Numbers the reasons for which interstitials and rewarded ads are loaded and shown.
 * AdMobInterstitial stores the interstitial values, writes their names to the logs through
 * ToString and sends the show scene along with its closed event. The four lists are numbered
 * separately, so a value must not be cast from one to another: PeakShot is 6 as an interstitial
 * show scene but 8 as an interstitial load scene.
 */
namespace Carrom.Game.Economy;

/// <summary>The placements of ads. Their names and numbers travel in analytics, so none may be changed.</summary>
public static class AdController
{
    /// <summary>Who asked for an interstitial.</summary>
    public enum AdInterstitialShowScenes
    {
        None = 0,
        VsPersonLocalSelector = 1,
        GameOver = 2,
        MatchBehaviour = 3,
        /// <summary>
        /// Requested by BackgroundInterstitialTrigger. ToString sends this very spelling to the
        /// logs.
        /// </summary>
        Slient = 4,
        FreeStriker = 5,
        PeakShot = 6,
        SeasonPass = 7,
        LeaderBoard = 8,
        VsComputer = 9,
        VsPerson = 10,
        LobbyPlay = 11,
        RoomSelector = 12,
        Rematch = 13,
        Spin = 14,
        OpenChest = 15,
        AppQuitConfirm = 16,
        UserInfo = 17,
        MissionTree = 18,
        RoomSelectorBack = 19,
        Lucky7 = 20,
        LuckyBox = 21,
        VsPersonBackToLobby = 22,
        /// <summary>
        /// A new show scene needs an unused number, such as 24; sharing one would make two names
        /// equal, and ToString could not tell them apart.
        /// </summary>
        Pass = 23,
    }

    /// <summary>Why an interstitial was loaded.</summary>
    public enum AdInterstitialLoadScenes
    {
        /// <summary>
        /// The value of LastLoadScene before the first call to LoadInterstitialAd.
        /// </summary>
        None = 0,
        MatchBehaviour = 1,
        MainBehaviour = 2,
        LocalPlayBoard = 3,
        RobotPlayBoard = 4,
        Closed = 5,
        FailedToShow = 6,
        FreeStriker = 7,
        PeakShot = 8,
        SeasonPass = 9,
        LeaderBoard = 10,
        LocalSelector = 11,
        Spin = 12,
        OpenChest = 13,
        UserInfo = 14,
        MissionTree = 15,
        RoomSelectorBack = 16,
        Lucky7 = 17,
        LuckyBox = 18,
    }

    /// <summary>What a rewarded ad is watched for.</summary>
    public enum AdRewardedShowScenes
    {
        None = 0,
        CoinShop = 1,
        LuckySpin = 2,
        UnlockAsset = 3,
        GetPassReward = 4,
        PeakShotAgainOrDouble = 5,
        UnknownAward = 6,
        DoubleExp = 7,
        FreeShop = 8,
        NotEnough = 9,
        GemExchange = 10,
        Lucky7 = 11,
        UnlockItem = 12,
        LuckyBox = 13,
        AssetsTrial = 14,
        Pass = 15,
    }

    /// <summary>Why a rewarded ad was loaded.</summary>
    public enum AdRewardedLoadScenes
    {
        None = 0,
        MainBehaviour = 1,
        CoinShop = 2,
        LuckySpin = 3,
        Closed = 4,
        FailedToShow = 5,
        Assets = 6,
        PeakShot = 7,
        GetPassReward = 8,
        UnknownAward = 9,
        DoubleExp = 10,
        FreeShop = 11,
        NotEnough = 12,
        GemExchange = 13,
        Lucky7 = 14,
        UnlockItem = 15,
        LuckyBox = 16,
        AssetsTrial = 17,
        /// <summary>
        /// Pass is 15 in AdRewardedShowScenes, so choose the load scene by name rather than by
        /// converting the show scene.
        /// </summary>
        Pass = 18,
    }
}
