using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Game.Match;
using Carrom.Game.Modes;
using Carrom.Game.Progression;
using Carrom.Platform;

namespace Carrom.Game.Core;

/// <summary>The managers in the order in which they start, one group to a frame. A manager joins with one line.</summary>
internal static class StartupGroups
{
    public static IReadOnlyList<Action[]> All { get; } =
    [
        // 1: what the others depend on.
        [
            // Before any save is read, since some owners start afresh in the place of a save that is gone.
            () => GameDataBackupMgr.GetInstance().MarkMissingSaves(),
            () => FirebaseRemoteConfig.Instance.Initialize(),
            () => AdMobAdAds.Initialize(new AdmobAdAdsInitializationInfo()),
            () => UserAssetMgr.GetInstance().Initialize(),
        ],

        // 2: tasks, rooms and tables.
        [
            () => FreeTaskMgr.GetInstance().Initialize(),
            () => RoomMgr.GetInstance().Initialize(),
            () => MissionTreeMgr.GetInstance().Initialize(),
            () => AdditionConfigMgr.GetInstance().Initialize(),
            () => PuckPositionMgr.GetInstance().Initialize(),
        ],

        // 3: the operation log and the shop.
        [
            () => OperateLogMgr.GetInstance().Initialize(),
            () => IAPMgr.GetInstance().Initialize(),
            () => AssetsMgr.GetInstance().Initialize(),
            () => RechargePackMgr.GetInstance().Initialize(),
        ],

        // 4: PeakShot and the ad policy.
        [
            () => PrivilegedUsers.GetInstance().Initialize(),
            () => PeakShotMgr.GetInstance().InitializeAsync().Forget(),
            () => AdMgr.GetInstance().Initialize(),
            () => AppOpenAdManager.GetInstance().Initialize(),
        ],

        // 5: spins, guides, milestones, Lucky7 and the pass.
        [
            () => UserSpinMgr.GetInstance().Initialize(),
            () => PropertyAdditionalConfigMgr.GetInstance().Initialize(),
            () => LobbyHomeGuideMgr.GetInstance().Initialize(),
            () => CustomEventMgr.GetInstance().Initialize(),
            () => Lucky7Mgr.GetInstance().Initialize(),
            () => PassDataMgr.GetInstance(),
        ],

        // 6: owned props, the login and the backup.
        [
            () => UserPropAssetMgr.GetInstance().Initialize(),
            () => FacebookMgr.GetInstance().Initialize(),
            () => GameDataBackupMgr.GetInstance().Initialize(),
        ],

        // 7: what needs the owned props or the ads, and paying what a stop left owed.
        [
            () => UserStrikerAttributeMgr.GetInstance().Initialize(),
            BackgroundInterstitialTrigger.Initialize,
            () => BoutProgress.GetInstance().Initialize(),
            () => OwedLedger.GetInstance().SettleAll(),
        ],
    ];

    /// <summary>Runs groups one frame apart. A manager that fails is logged, so that it cannot strand the player on the splash.</summary>
    public static IEnumerable<Yield> Run(IReadOnlyList<Action[]> groups)
    {
        foreach (var (index, group) in groups.Index())
        {
            if (index > 0)
            {
                yield return Yield.NextFrame;
            }

            Array.ForEach(group, Log.Guard);
        }
    }
}
