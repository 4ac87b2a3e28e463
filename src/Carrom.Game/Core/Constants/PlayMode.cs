namespace Carrom.Game.Core;

/// <summary>The rule set of a match.</summary>
public enum PlayMode
{
    None = 0,
    ClassicalCarromMode = 1,
    FreeStyleCarromMode = 2,
    DiscPoolMode = 3,
}
