namespace Carrom.Game.Match;

/// <summary>The query layers on which the aiming line and the robot find the things of a board.</summary>
public static class BoardLayers
{
    public const int Pockets = 8;
    public const int Pieces = 9;
    public const int Striker = 10;
    public const int Cushions = 11;

    /// <summary>All that a striker can run into.</summary>
    public const int ObstacleMask = (1 << Pockets) | (1 << Pieces) | (1 << Cushions);
}
