namespace Carrom.Ludo.Core;

/// <summary>The way from the host's lobby into Ludo, and back.</summary>
public static class GameEntry
{
    public const string SubGameCode = "ludo";

    private static readonly PerGame<SubGameLaunchData?> LaunchData = new();

    public static SubGameLaunchData? SubGameLaunchData
    {
        get => LaunchData.Value;
        set => LaunchData.Value = value;
    }

    public static void Start(SubGameLaunchData launchData)
    {
        SubGameLaunchData = launchData;
        SubGameFramework.Register(SubGameCode);
        Scene.Load(InitRes());
    }

    /// <summary>Releases all that Ludo holds and hands control to the host, once however often it is called.</summary>
    public static void Exit()
    {
        if (SubGameLaunchData is not { } launchData)
        {
            return;
        }

        SubGameLaunchData = null;
        GlobalInfo.Instance.SavePlayerData();
        SavedGame.Settle();
        SubGameFramework.UnRegister();
        RemoteConfigMgr.GetInstance().Disable();
        AdsHelper.GetInstance().Disable();
        I18N.instance.UnInit();
        AssetCacheManager.DestoryInstance();
        LudoBundles.CloseAll();

        // Skipping the computer's turns speeds up the clock, which is the host's too.
        Clock.TimeScale = 1f;
        launchData.OnExitAction?.Invoke();
    }

    private static Template InitRes() => LudoBundles.Load<Template>(nameof(LoadingScene));
}
