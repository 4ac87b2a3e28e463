using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>Where a striker's experience bar starts, and on which screen.</summary>
public sealed class StrikerPropLvProgressData
{
    public enum OpenSceneEnum
    {
        None = 0,
        Assets = 1,
        GameResult = 2,
    }

    public required UserStrikerAttributeMgr.UserStrikerAttributeInfo UserStrikerAttributeInfo { get; init; }

    public OpenSceneEnum OpenScene { get; init; }
}
