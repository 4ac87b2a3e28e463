using System.Text.Json;

namespace Carrom.Game.Core;

/// <summary>The game's remote values with their defaults. Each getter asks anew; a Debug build fixes some for testing.</summary>
public sealed class RemoteConfigMgr : Singleton<RemoteConfigMgr>
{
    private const string DefaultExtraTurnPlan = "233333333333333";

    private JsonRobotConfig? _localJsonRobotConfig;

    public int ShowInterstitialAdBout => Remote.GetIntValue("ShowInterstitialAdBout");
    public int ShowBannerAdBout => Remote.GetIntValue("ShowBannerAdBout");
    public long BannerAdThreshold => Remote.GetLongValue("BannerAdThreshold");
    public string BannerConfig => Remote.GetStringValue("BannerConfig");
    public bool DisableOpenAppAd => Remote.GetIntValue("DisableOpenAppAd") != 0;
    public bool EnableBackgroundInterstitial => Remote.GetIntValue("EnableBackgroundInterstitial", 1) == 1;
    public int BackgroundInterstitialTriggerCD => Remote.GetIntValue("BackgroundInterstitialCD");
    public int BackgroundInterstitialTriggerStartUpCD => Remote.GetIntValue("BackgroundInterstitialStartUpCD", 10);
    public bool UseMultiUnitInterstitialAd => Remote.GetIntValue("UseMultiUnitInterstitialAd", 1) == 1;
    public int MInterstitialLoad_MaxSeconds => Remote.GetIntValue("MInterstitialLoad_MaxSeconds", 90);
    public int RewardADPlayerCanCloseDelaySecond => IsDebug ? 0 : Remote.GetIntValue("RewardADPlayerCanCloseDelaySecond");
    public AdsLTVThresholdConfingWrapper? AdsLTVThreshold => Record<AdsLTVThresholdConfingWrapper>("AdsLTVThreshold");

    public int LocalNeedAdDateBoutNum => IsDebug ? 5 : Remote.GetIntValue("LocalNeedAdDateBoutNum", 50);
    public int LocalAdRewardBoutNum => IsDebug ? 3 : Remote.GetIntValue("LocalAdRewardBoutNum", 3);
    public long GameDataAutoBackupIntervalMinutes => IsDebug ? 1 : Remote.GetLongValue("GameDataAutoBackupIntervalMinutes", 720);
    public InAppReviewConfig InAppReviewConfig => Record<InAppReviewConfig>("InAppReviewConfig") ?? new();

    public int ExtraTurnCd => Remote.GetIntValue("ExtraTurnCd", 5);
    public int ExtraTurnShowMode => Remote.GetIntValue("ExtraTurnShowMode", 1);
    public int ExtraTurn_InGame => IsDebug ? 3 : Remote.GetIntValue("ExtraTurn_InGame", 3);
    public int ExtraTurn_Off_Count => IsDebug ? 2 : Remote.GetIntValue("ExtraTurn_Off_Count", 5);

    /// <summary>Empty when extra turns are switched off, which the remote value "0" does.</summary>
    public string ExtraTurnPlan => Remote.GetStringValue("ExtraTurnPlan") switch
    {
        "0" => "",
        var plan => string.IsNullOrWhiteSpace(plan) ? DefaultExtraTurnPlan : plan,
    };

    public string DynamicRobotLevel => Remote.GetStringValue("DynamicRobotLevel");

    public RobotShootPlayerPuckConfig RobotShootPlayerPuckConfig =>
        (IsDebug ? null : Record<RobotShootPlayerPuckConfig>("RobotShootPlayerPuckConfig")) ?? new();

    /// <summary>The remote tables, else the shipped ones. The first answer holds for the whole run.</summary>
    public JsonRobotConfig RobotAbilityConfig =>
        field ??= Record<JsonRobotConfig>(IsDebug ? "RobotAbilityCfg_Debug" : "RobotAbilityCfg") ?? GetLocalRobotConfig();

    private static FirebaseRemoteConfig Remote => FirebaseRemoteConfig.Instance;

    private static bool IsDebug => DeployOption.deployEnv == DeployEnvEnum.Debug;

    /// <summary>Has every successful fetch from now on announced on the bus.</summary>
    public void Initialize() => Remote.OnSuccessEvent = OnSuccessEvent;

    /// <summary>Stops announcing fetches, before a sub-game takes over.</summary>
    public void Disable() => Remote.OnSuccessEvent = null;

    /// <summary>Fetches again and announces it, after a sub-game has ended.</summary>
    public void Enable()
    {
        Remote.Initialize();
        Initialize();
    }

    public JsonRobotConfig GetLocalRobotConfig() => _localJsonRobotConfig ??= LoadShippedRobotConfig();

    private static void OnSuccessEvent() => E_REMOTE_CONFIG_FETCH_SUCCEED.PostAsync();

    private static JsonRobotConfig LoadShippedRobotConfig()
    {
        var config = AssetBundleMgr.LoadTable<JsonRobotConfig>(ABPathConst.AB_GAMEBOARD, "carromrobot_abilitycfg");
        config.robot_alloc.ForEach(fee => fee.robot_lv_prob = [.. fee.robot_lv_prob.OrderBy(level => level.prob)]);
        return config;
    }

    /// <summary>The record in a key's JSON text; a malformed one counts as none.</summary>
    private static T? Record<T>(string key)
        where T : class
    {
        try
        {
            return Remote.GetStringValue(key).FromJson<T>();
        }
        catch (JsonException exception)
        {
            Log.Error($"Ignoring the remote value {key}: {exception.Message}");
            return null;
        }
    }
}
