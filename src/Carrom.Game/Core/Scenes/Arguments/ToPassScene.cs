/*
 * Holds plain settable values; left unset, the origin is None, premium is not shown and the level
 * id is 0.
 */
namespace Carrom.Game.Core;

/// <summary>How the pass opens.</summary>
public sealed class ToPassScene
{
    public enum FrowWhere
    {
        None = 0,
        MainScene = 1,
        PeakshotScene = 2,
        LeaderBoardScene = 3,
    }

    public FrowWhere frowWhere { get; set; }

    public bool showPremium { get; set; }

    public int autoOpenLevelId { get; set; }
}
