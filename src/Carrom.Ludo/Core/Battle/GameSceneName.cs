namespace Carrom.Ludo.Core;

/// <summary>The scenes and layers that Ludo switches between.</summary>
public enum GameSceneName
{
    Default,
    LoadingScene,
    HomeScene,
    GameScene,
    BottleGame,
}
