using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>Asks the player to update the game. A forced notice leads only to the store.</summary>
public sealed class GameOutdated : PopupWinBase
{
    private const string BundlePath = "abs/abgameoutdated";

    [Child("Canvas/wincontent/Close")] private Node closeButton = null!;
    private bool _allowClose;

    /// <summary>The notice has one text for every reason, whatever <paramref name="textKey"/> says.</summary>
    public static void OpenGameOutdated(Node? parent, bool allowClose, string textKey)
    {
        var notice = Dialogs.Open<GameOutdated>(BundlePath, nameof(GameOutdated), parent);
        notice._allowClose = allowClose;
        notice.closeButton.Active = allowClose;
    }

    public void OnUpdateClick()
    {
        ButtonClickAudio.Instance.Play();
        Utility.OpenAppStore();
    }

    public override void OnCloseClick()
    {
        if (_allowClose)
        {
            Dismiss();
        }
    }

    protected override void OnStart()
    {
        LogEventHelper.Direct.Visits.LogEvent("GameOutdated.Start");
        AdMgr.GetInstance().BanInterstitialAd();
        WhenDestroyed(AdMgr.GetInstance().UnBanInterstitialAd);
    }
}
