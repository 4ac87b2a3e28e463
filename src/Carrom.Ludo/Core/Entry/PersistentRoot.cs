using System.Runtime.CompilerServices;

namespace Carrom.Ludo.Core;

/// <summary>Starts Ludo's services, on a node that lives until Ludo is left.</summary>
public sealed class PersistentRoot : Component
{
    private static readonly PerGame<PersistentRoot?> Current = new();

    public static PersistentRoot? Instance
    {
        get => Current.Value.OrNull();
        set => Current.Value = value;
    }

    protected override void OnStart()
    {
        if (Instance is null)
        {
            Instance = this;
            StartRoutine(StartUp());
        }
    }

    // Quitting pauses first.
    protected override void OnPause(bool paused)
    {
        if (paused && Instance == this)
        {
            GlobalInfo.Instance.SavePlayerData();
            SavedGame.Settle();
        }
    }

    // On a first visit in a process the runtime compiles much of this as it runs, so the steps that take longest then are given
    // frames of their own, and the loading screen's frames each keep inside the budget.
    private IEnumerable<Yield> StartUp()
    {
        I18N.instance.Init();
        Node.Add<MainThreadCall>();
        yield return Yield.NextFrame;
        LudoMapParseTool.ParseMap();
        yield return Yield.NextFrame;
        RuntimeHelpers.RunClassConstructor(typeof(Define).TypeHandle);
        yield return Yield.EndOfFrame;
        AdsHelper.GetInstance().Init();
        AdsHelper.GetInstance().Enable();
        AppOpenAdBehaviour.InitializeOpenAppAd();
        BackgroundInterstitialTrigger.Initialize();
        RemoteConfigMgr.GetInstance().Enable();
        GlobalInfo.Instance.InitLocalData();
        GlobalInfo.Instance.DeliverOwedGoods();
        GameEventCenter.GetInstance().PostEventAsync(E_PERSISTENT_INIT);
    }
}
