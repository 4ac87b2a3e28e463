namespace Carrom.SubGames.Test;

/// <summary>The test sub-game's only screen: it reports itself and has a button that leaves.</summary>
public sealed class SplashBehaviour : Component
{
    [Child("Canvas/CloseButton")]
    private Button _closeButton = null!;

    public void OnClose() => GameEntry.SubGameLaunchData?.OnExitAction?.Invoke();

    protected override void OnCreate() => _closeButton.OnClick.Add(OnClose);

    protected override void OnStart() => MainGameLogEventAPI.LogEvent("TestSubGame_Start");
}
