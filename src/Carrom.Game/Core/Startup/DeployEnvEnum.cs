namespace Carrom.Game.Core;

/// <summary>The environments that the game can be built for.</summary>
public enum DeployEnvEnum
{
    None = 0,
    Release = 1,
    Debug = 2,
    PreRelease = 3,
}
