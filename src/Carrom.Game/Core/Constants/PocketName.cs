namespace Carrom.Game.Core;

/// <summary>The node names of a board's pockets.</summary>
public static class PocketName
{
    public const string LEFT_TOP = "lefttop";
    public const string RIGHT_TOP = "righttop";
    public const string LEFT_BOTTOM = "leftbottom";
    public const string RIGHT_BOTTOM = "rightbottom";
    public const string FREE_POCKET = "freepocket";
}
