namespace Carrom.Game.Core;

/// <summary>How the lobby opens: on which page, and where the player comes from.</summary>
public sealed class ToMainScene
{
    public enum FrowWhere
    {
        None = 0,
        MatchScene_StartGame = 1,
        MatchScene_EndGame = 2,
        TutorialScene = 3,
        Robot_EndGame = 4,
        Local_EndGame = 5,
        PeakShot = 6,
        PlayerInfoScene = 7,
        PeakShotHistoryScene = 8,
        SplashScene = 9,
        Lucky7 = 10,
        LuckyBox = 11,
        Lobby = 12,
        Pass = 13,
    }

    public enum ToWhere
    {
        None = 0,
        LobbyHome = 1,
        LobbyTheme = 2,
        LobbyShop = 3,
        LobbySocial = 4,
        MoreGame = 5,
    }

    public FrowWhere frowWhere { get; set; }

    public int enterGameErrCode { get; set; }

    public Winner winner { get; set; }

    /// <summary>Whether the new player's guide goes on after the match.</summary>
    public bool needGuide { get; set; }

    public ToWhere toWhere { get; set; } = ToWhere.LobbyHome;
}
