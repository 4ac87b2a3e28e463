using System.Text;

namespace Carrom.Game.Protocol;

/// <summary>The settings that depend on the deploy environment; they are those of Release until it is initialised.</summary>
public static partial class RlsDbg
{
    public const int RLS_APP_CHANNEL_64 = 1000000156;
    public const int RLS_APP_CHANNEL_32 = 1000000155;
    public const int DBG_APP_CHANNEL = 1000000117;
    public const int ADV_APP_CHANNEL = 1000000159;

    public const int FREE_GIFT_ACTID = 183;
    public const int RLS_FIRST_BOUT_WIN_ACTID = 193;
    public const int RLS_FIRST_BOUT_LOSE_ACTID = 194;
    public const int RLS_NEWBIE_END_ACTID = 195;
    public const int RLS_FREE_COINS_ACTID = 196;
    public const int RLS_FREE_AD_COINS_ACTID_1 = 197;
    public const int RLS_FREE_AD_COINS_ACTID_2 = 198;
    public const int RLS_FREE_AD_COINS_ACTID_3 = 199;
    public const int RLS_FREE_AD_COINS_ACTID_4 = 200;
    public const int DBG_NEWBIE_END_ACTID = 211;

    public const string PAY_APP_CLIENT_ID = "200017";

    private const int LobbyPort = 3610;

    // The sections of "environments" in the settings file.
    private const string Release = "release";
    private const string Debug = "debug";
    private const string PreRelease = "preRelease";

    private static readonly PerGame<string> Selected = new(() => Release);

    public static int APP_CHANNEL => Selected.Value switch
    {
        Debug => DBG_APP_CHANNEL,
        PreRelease => ADV_APP_CHANNEL,
        _ => Environment.Is64BitProcess ? RLS_APP_CHANNEL_64 : RLS_APP_CHANNEL_32,
    };

    public static int ADREWARDED_ACTID => Pick(release: 184, debug: 197);
    public static string PAY_CLIENT_CHANNEL_ID => Pick(release: "100052", debug: "100002");

    public static int ASSET_TRIAL_MINUTES => Pick(release: 20, debug: 1);
    public static int LUCKY7_FREE_AGAIN_MINUTES => Pick(release: 10, debug: 1);

    public static string KEY_USERID => PreferenceKey("UserID");
    public static string KEY_USERID_KEY => PreferenceKey("UserID_KEY");
    public static string KEY_PASSWORD => PreferenceKey("Password");
    public static string KEY_ACCOUNT_FACEBOOK_LOGIN => PreferenceKey("Account_Facebook_Login");
    public static string KEY_GAME_DATA_USERID => PreferenceKey("Auto_Backup_UserId");
    public static string KEY_AUTO_BACKUP_OPENED => PreferenceKey("Auto_Backup_Opened");
    public static string KEY_ADDITION_CONFIG_VERSION => PreferenceKey("ADDITION_CONFIG_VERSION");

    /// <summary>A format: {0} is the user id.</summary>
    public static string KEY_GAMEDATA_PATH => $"gamedata{DataSuffix}/{{0}}";

    public static string FREE_TASK_AWARD_DATA_PATH => $"freetaskawarddata/freetaskaward{DataSuffix}.data";
    public static string FREETASK_CONFIG_NAME => $"freetask_config{DataSuffix}";

    public static string AdMobBanner => AdUnit(DebugOrRelease, "banner");
    public static string AdMobOpenApp => AdUnit(DebugOrRelease, "appOpen");
    public static string AdMobRewarded_Spinner => AdUnit(Release, "rewarded");
    public static string AdMobInterstitial_Online_Game_Result => AdUnit(Release, "interstitial");
    public static string AdMobInterstitial_Online_Enter_Game => AdMobInterstitial_Online_Game_Result;
    public static string AdMobMultiUnitInterstitial => $"{AdMobInterstitial_Online_Game_Result},{AdUnit(Release, "secondInterstitial")}";
    public static string DBG_AdMobInterstitial => AdUnit(Debug, "interstitial");
    public static string DBG_AdMobRewarded => AdUnit(Debug, "rewarded");
    public static string SecondAdNetworkGameId => AdUnit(Release, "secondNetworkGameId");

    /// <summary>The key material of the frame cipher.</summary>
    public static byte[] FrameKey => Encoding.UTF8.GetBytes(Settings.Text("services.frameKey"));

    private static string DebugOrRelease => Pick(Release, Debug);

    private static string DataSuffix => Pick(release: "", debug: "_debug");

    /// <summary>Selects the values of the build's environment; readers that keep a copy must come after it.</summary>
    public static void Initialize() => Selected.Value = DeployOption.deployEnv switch
    {
        DeployEnvEnum.Debug => Debug,
        DeployEnvEnum.PreRelease => PreRelease,
        _ => Release,
    };

    public static Dictionary<string, int> InitLobbyHostPort() => new() { [Setting(Selected.Value, "lobbyHost")] = LobbyPort };

    private static T Pick<T>(T release, T debug) => Selected.Value == Debug ? debug : release;

    private static string PreferenceKey(string name) => Pick(release: "Rls_", debug: "Dbg_") + name;

    private static string AdUnit(string environment, string kind) => Setting(environment, $"ads.{kind}");

    private static string Setting(string environment, string path) => Settings.Text($"environments.{environment}.{path}");
}
