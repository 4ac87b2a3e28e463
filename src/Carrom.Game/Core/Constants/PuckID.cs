namespace Carrom.Game.Core;

/// <summary>The ids reserved for each colour's pieces.</summary>
public static class PuckID
{
    public const int MIN_WHITE_ID = 11;
    public const int MAX_WHITE_ID = 30;
    public const int MIN_BLACK_ID = 31;
    public const int MAX_BLACK_ID = 50;
}
