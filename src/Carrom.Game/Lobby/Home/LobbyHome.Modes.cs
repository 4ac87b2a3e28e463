using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

// The ways into the other modes.
public sealed partial class LobbyHome
{
    private const int LeaderBoardOperation = 32310;
    private const int Lucky7Operation = 36170;

    public void OnLeaderBoardClick()
    {
        ButtonClickAudio.Instance.Play();
        LogVisit("OnLeaderBoardClick");
        OperateLogMgr.GetInstance().LogAction(LeaderBoardOperation);
        ToScene.ToLeaderBoardScene();
    }

    private static void ReturnFromLudo()
    {
        AdMgr.GetInstance().Enable();
        RemoteConfigMgr.GetInstance().Enable();
        ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.SplashScene });
    }

    private void OnPeakshotClick()
    {
        ButtonClickAudio.Instance.Play();
    }

    private void OnLucky7Click()
    {
        OperateLogMgr.GetInstance().LogAction(Lucky7Operation);
        GlobalInfo.Instance.isLobbyHomeLucky7Clicked = true;
    }

    private void OnSubGameClick()
    {
        ButtonClickAudio.Instance.Play();
        AdMgr.GetInstance().Disable();
        RemoteConfigMgr.GetInstance().Disable();
        LogEventHelper.LogEvent("LobbyLudoClick");
        Services.Get<ISubGameEntry>().Start(new SubGameLaunchData { OnExitAction = ReturnFromLudo });
    }
}
