/*
 * Puts a dialog between the player and the exit. The yes button does not quit by itself: it asks
 * for an interstitial under this dialog's scene, and the quit follows when the closing of that ad
 * is announced.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.AdController;
using static Carrom.Game.Economy.AdMobInterstitial;

namespace Carrom.Game.Lobby;

/// <summary>Asks whether to quit the game, and quits after a last interstitial. One is open at a time.</summary>
public sealed class AppQuitConfirm : EffectWinBase
{
    private static readonly PerGame<AppQuitConfirm?> statisticsLayer = new();

    public static void Open(Node parent)
    {
        // Closing does not clear the reference here, so the test is whether the dialog still
        // exists.
        if (!statisticsLayer.Value.Exists())
        {
            statisticsLayer.Value = Dialogs.Open<AppQuitConfirm>(ABPathConst.AB_LOBBYFRAME, nameof(AppQuitConfirm), parent);
        }
    }

    public static void QuitApp() => GameLoop.Current.RequestQuit();

    public override void OnCloseClick() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        this.Listen(E_AD_ON_INTERSTITIAL_CLOSED, OnInterstitialClosed);
    }

    private static void OnInterstitialClosed(AdInterstitialShowScenes scene, string? parameter)
    {
        // Interstitials from other scenes raise the same event and must not end the game.
        if (scene == AdInterstitialShowScenes.AppQuitConfirm)
        {
            QuitApp();
        }
    }

    private void OnYesClick()
    {
        if (!IsClosing)
        {
            ButtonClickAudio.Instance.Play();
            AdMgr.GetInstance().ShowInterstitialAd(AdMobInterstitialUnit.DEFAULT, AdInterstitialShowScenes.AppQuitConfirm, "");
        }
    }
}
