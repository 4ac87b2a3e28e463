/*
 * Supplies scene names as constants, so that callers such as ToScene need not repeat the strings.
 * ToScene hands them to Scene.Load unchanged, so a value must match the name its scene is
 * registered under; renaming a constant is harmless to loading, while editing its text is not.
 */
namespace Carrom.Game.Core;

/// <summary>The names of the game's scenes.</summary>
public static class SceneName
{
    public const string SPLASH = "SplashScene";
    public const string Main = "MainScene";
    public const string PEAKSHOT = "PeakShotScene";
    public const string PEAKSHOT_HISTORY = "PeakShotHistoryScene";
    public const string PEAKSHOT_LEVEL = "PeakShotLevelScene";
    public const string PLAYER_INFO = "PlayerInfoScene";
    public const string ONLINE_SCENE = "OnlineScene";
    public const string TUTORIAL_SCENE = "TutorialScene";
    public const string ROBOTBEHAVIOUR_SCENE = "RobotBehaviourScene";
    public const string LOCAL_SCENE = "LocalScene";
    public const string ROBOT_SCENE = "RobotScene";
    public const string PASS_SCENE = "PassScene";
    public const string LOGIN_SCENE = "LoginScene";
    public const string LUCKY7_SCENE = "Lucky7Scene";
}
