namespace Carrom.Ludo.Core;

/// <summary>The preferences that shape a game, or count games.</summary>
public static class LudoPrefKey
{
    public const string StartNumber = "TokenFlyStartNumber";
    public const string TokenCount = "TokenNumber";
    public const string HasSafeArea = "HaveSafe";
    public const string HasRealDice = "RealDice";
    public const string WalkSpeedSlider = "chessmanSpeed";
    public const string FinishedComputerGames = "gameLevelWithComputer";
    public const string FinishedOnlineGames = "gameLevelWithOnline";
    public const string GamesStarted = "PlayGameTime";
    public const string PlayerScore = "playerScore";
    public const string ComputerScore = "computerScore";
    public const string MagicDiceLeft = "computer_watch_num";

    /// <summary>1 while a local game with a token of every seat out has been paid for by an ad and not yet started.</summary>
    public const string TokenOutPaid = "tokenOutPaid";

    /// <summary>
    /// The wins at a computer level as the end of the last game counted them, also where the profile was not saved after
    /// it: the profile takes the larger count when it is read.
    /// </summary>
    public static string WinsAtLevel(int level) => $"winsAtMachineLevel{level}";

    /// <summary>What <see cref="MagicDiceLeft"/> starts from.</summary>
    public const int MagicDicePerGame = 6;
}
