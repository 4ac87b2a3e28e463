/*
 * Logs each showing of the page and, on a tap, copies the invitation to the clipboard rather than
 * opening a share dialog. CopyText reports whether that worked, and the answer picks the tip shown
 * for three seconds. OnHidden has nothing to undo, since the page registers no listeners.
 */
using Carrom.Game.Economy;
using Carrom.Platform;

namespace Carrom.Game.Lobby;

/// <summary>The page from which the player invites friends.</summary>
public sealed class LobbySocial : Component, ILobbyShow
{
    private const int ShownOperation = 35080;
    private const int ShareOperation = 35084;
    private const float TipSeconds = 3f;

    public void OnShown(bool onStart) => OperateLogMgr.GetInstance().LogAction(ShownOperation);

    public void OnHidden() { }

    public void OnShareClick()
    {
        OperateLogMgr.GetInstance().LogAction(ShareOperation);
        ButtonClickAudio.Instance.Play();
        LogEventHelper.Direct.Visits.LogEvent("OptionSettings.OnShareClick");
        AppOpenAdBehaviour.BanAppOpenAd();
        bool isCopied = Services.Get<ISystemOpener>().CopyText(Utility.Invitation().AsText());
        E_NOTIFY_TIP_KEY.Post(isCopied ? "Social_Copied" : "Social_NotCopied", TipSeconds);
    }

    protected override void OnCreate() => AssetBundleMgr.Instance.LoadAssetBundle(ABPathConst.AB_SOCIAL);
}
