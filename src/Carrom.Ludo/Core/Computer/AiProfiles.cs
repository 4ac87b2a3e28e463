/*
 * Picks a seat's profile id from the game mode, from whether a computer plays the seat, and from
 * the finished-game counts kept in the preferences.
 */
namespace Carrom.Ludo.Core;

/// <summary>Which row of "ai_config" a seat plays with.</summary>
internal static class AiProfiles
{
    private const int LocalPerson = 11;
    private const int FirstPerson = 1;
    private const int FirstComputer = 101;

    /// <summary>Games against the computer get harder this many times.</summary>
    private const int EasedGames = 3;

    private const int FirstOnlineGameRobot = 203;
    private const int FirstLowStakeRobot = 201;
    private const int FirstHighStakeRobot = 206;
    private const int RobotsPerStake = 5;

    /// <summary>
    /// The first matching arm wins, so a person online falls through to 11, and a computer outside
    /// the two named modes gets 101 + 3 = 104.
    /// </summary>
    public static int For(SelectPlayerData seat, EnterGameWithParam game) => (game.GameMode, seat.IsComputer) switch
    {
        (GameMode.Computer, true) => FirstComputer + Experience(),
        (GameMode.Computer, false) => FirstPerson + Experience(),
        (GameMode.Online, true) => OnlineRobot(game.Coin),
        (_, true) => FirstComputer + EasedGames,
        _ => LocalPerson,
    };

    /// <summary>
    /// With 2 games finished the computer gets 103 and the person 3; from the third on they stay at
    /// 104 and 4.
    /// </summary>
    private static int Experience() => Math.Clamp(SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.FinishedComputerGames), 0, EasedGames);

    /// <summary>
    /// The stake counts only once an online game is finished; any stake but the first room's draws
    /// from 206 up.
    /// </summary>
    private static int OnlineRobot(int stake) =>
        SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.FinishedOnlineGames) == 0
            ? FirstOnlineGameRobot
            : (stake == OnlineRoomConfig.LoadAll()[0].coin ? FirstLowStakeRobot : FirstHighStakeRobot) + Rng.Range(0, RobotsPerStake);
}
