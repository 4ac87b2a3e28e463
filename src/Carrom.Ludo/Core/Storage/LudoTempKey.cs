namespace Carrom.Ludo.Core;

/// <summary>The keys of <see cref="Define.TempData"/>.</summary>
public static class LudoTempKey
{
    /// <summary>Present from a game's result panel until the home screen has seen it.</summary>
    public const string WinnerIsPlayer = "winerIsPlayer";
    public const string BoardRedDot = "mapRedDot";
    public const string TokenRedDot = "chessmanRedDot";
    public const string SmallGameRedDot = "smallGameRedDot";
}
