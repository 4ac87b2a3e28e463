namespace Carrom.Game.Core;

/// <summary>The rule set of a game of two players on one device.</summary>
public sealed class ToLocalScene
{
    public PlayMode playMode { get; set; }
}
