using static Carrom.Ludo.Core.EnumGetCoinEntry;

namespace Carrom.Ludo.Views;

/// <summary>Counts finished games in the preferences, the profile and the analytics.</summary>
public static class GameTally
{
    /// <summary>Counts a game in which a person has a seat, and answers the kind of reward that it earns.</summary>
    public static EnumGetCoinEntry Record(IBattleDataInterface data)
    {
        if (data.SelectPlayerList.Find(seat => !seat.IsComputer) is not { } person)
        {
            return UnKnow;
        }

        if (data.Mode != GameMode.Local)
        {
            AddOne(data.Mode == GameMode.Computer ? LudoPrefKey.FinishedComputerGames : LudoPrefKey.FinishedOnlineGames);
        }

        bool hasWon = data.SeatOf(data.RankplayersId.FirstOrDefault()) is { IsComputer: false };
        if (hasWon)
        {
            GlobalInfo.Instance.SuccessLudoGameWithMachineLevel(person.MachineLevel, won: true);
        }

        switch (data.Mode)
        {
            case GameMode.Computer:
                AddOne(hasWon ? LudoPrefKey.PlayerScore : LudoPrefKey.ComputerScore);
                MainGameLogEventAPI.LogEvent(hasWon ? "ComputerGameWin" : "ComputerGameLose");
                return hasWon ? ComputerModeWin : ComputerModeFail;
            case GameMode.Online when hasWon:
                return OnlineModeWin;
            default:
                MainGameLogEventAPI.LogEvent(hasWon ? "LocalGameWin" : "LocalGameLose");
                return UnKnow;
        }
    }

    private static void AddOne(string key) => SubGamePlayerPrefsHelper.SetInt(key, SubGamePlayerPrefsHelper.GetInt(key) + 1);
}
