/*
 * Answers two questions for LobbyHomeGuide: whether a guide applies now, and which one to try
 * next. It stores nothing itself and reads the wallet, assets, progress and guide flags afresh on
 * each call. The answer steers the walk: Active shows the guide, Inactive moves on through After,
 * and Loading waits for a readiness event.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Lobby.LobbyHomeGuide;
using static Carrom.Game.Lobby.LobbyHomeGuideItemEnum;

namespace Carrom.Game.Lobby;

/// <summary>The order of the home page's guides, and when each applies.</summary>
internal static class GuideChecks
{
    private static LobbyHomeGuideMgr Guides => LobbyHomeGuideMgr.GetInstance();

    /// <summary>
    /// The free coins are passed over (1 to 3), and Puck jumps to End_NoGuide (7 to 9) because
    /// End_TriggerGuide means a guide was shown. Other items take the next number, so Table (3)
    /// leads to CarromOrFreestyleFirst (4) and the enum's values must stay in order.
    /// </summary>
    public static LobbyHomeGuideItemEnum After(LobbyHomeGuideItemEnum item) => item switch
    {
        StrikerExp => Table,
        Puck => End_NoGuide,
        _ => item + 1,
    };

    /// <summary>Unknown for what is not in the chain, such as the free coins.</summary>
    public static ActiveStatusEnum Check(LobbyHomeGuideItemEnum item) => item switch
    {
        StrikerExp => Answer(CanSpendStrikerExp()),
        Table => Guides.IsNewPlayerDetectionEnd() ? Answer(!Guides.IsTableGuided()) : ActiveStatusEnum.Loading,
        CarromOrFreestyleFirst => Answer(!Guides.IsCarromOrFreestyleFirstGuided() && HasUnplayedMode()),
        CarromOrFreestyleSecondary => Answer(!Guides.IsCarromOrFreestyleSecondaryGuided() && HasUnplayedMode()),
        Peakshot => CheckPeakShot(PlayerProgress.Read()),
        Puck => CheckPuck(PlayerProgress.Read()),
        End_TriggerGuide or End_NoGuide => ActiveStatusEnum.Active,
        _ => ActiveStatusEnum.Unkonw,
    };

    private static ActiveStatusEnum Answer(bool applies) => applies ? ActiveStatusEnum.Active : ActiveStatusEnum.Inactive;

    /// <summary>
    /// The getter may pick a mode at random, but None comes back just when both have been played,
    /// so this answer does not depend on chance.
    /// </summary>
    private static bool HasUnplayedMode() => Guides.GetOnlineCarromOrFreestyleUnplayedRandom() != OnlineCarromOrFreestyleEnum.None;

    /// <summary>
    /// The pattern also rejects a null wallet, and the later tests run only when the earlier ones
    /// pass.
    /// </summary>
    private static bool CanSpendStrikerExp() =>
        UserAssetMgr.GetInstance() is { StrikerExpPropGuided: false } wallet
        && UserPropAssetMgr.GetInstance().ExistsByType(PropTypes.StrikerExp)
        && UserStrikerAttributeMgr.GetInstance().CanLevelupByExpProp(wallet.StrikerUsing);

    private static ActiveStatusEnum CheckPeakShot(PlayerProgress progress)
    {
        if (!progress.IsReady)
        {
            return ActiveStatusEnum.Inactive;
        }

        int leastLevel = AdditionConfigMgr.GetInstance().GuidePeakShotGreaterEqualMissionLevel;
        // The level bound is inclusive: with a configured level of 5, mission level 5 passes and 4
        // does not. Until the detection ends, IsNewPlayer may still give its default, so the
        // answer waits.
        return Guides.IsNewPlayerDetectionEnd()
            ? Answer(Guides.IsNewPlayer() && progress.MissionLevel >= leastLevel && progress.NeedsPeakShotGuide)
            : ActiveStatusEnum.Loading;
    }

    private static ActiveStatusEnum CheckPuck(PlayerProgress progress)
    {
        var assets = AssetsMgr.GetInstance();
        // Answering Inactive here would move the chain past the puck for good; Loading keeps it in
        // place to be asked again.
        if (!assets.IsReady() || !progress.AreMissionsReady || !Guides.IsNewPlayerDetectionEnd())
        {
            return ActiveStatusEnum.Loading;
        }

        // Applies to a new player who has gained a puck but still plays with the default one. With
        // no active puck the comparison is false and the guide is left out.
        return Answer(Guides.IsNewPlayer()
            && assets.ExistNewGetAssets(GlobalInfo.Instance.CurrentUserid, PropTypes.Puck)
            && assets.GetActiveAssetByType(PropTypes.Puck)?.item_id == PropIds.DefaultPuck
            && !Guides.IsPuckGuided());
    }
}
