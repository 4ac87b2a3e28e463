using static Carrom.Ludo.Core.EnumGetCoinEntry;

namespace Carrom.Ludo.Views;

/// <summary>Counts finished games in the preferences, the profile and the analytics.</summary>
/// <remarks>
/// The counts are worked out first and made after the host has recorded the game's end with them (<see cref="Of"/>, then
/// <see cref="Count"/>): a stop before that record leaves the game to be continued and counted then, and one after it
/// leaves the host to raise whatever counts were not saved yet, so that every end counts once.
/// </remarks>
public static class GameTally
{
    /// <summary>What the end of a game counts, and the kind of reward that it earns; nothing is counted yet.</summary>
    public static Tally Of(IBattleDataInterface data)
    {
        if (data.SelectPlayerList.Find(seat => !seat.IsComputer) is not { } person)
        {
            return new Tally(UnKnow, [], WonAtLevel: null, Event: null);
        }

        bool hasWon = data.SeatOf(data.RankplayersId.FirstOrDefault()) is { IsComputer: false };
        var counts = new List<(string Key, int Value)>();
        if (data.Mode != GameMode.Local)
        {
            counts.Add(OneMore(data.Mode == GameMode.Computer ? LudoPrefKey.FinishedComputerGames : LudoPrefKey.FinishedOnlineGames));
        }

        int? wonAtLevel = hasWon ? person.MachineLevel : null;
        if (wonAtLevel is { } level)
        {
            counts.Add((LudoPrefKey.WinsAtLevel(level), GlobalInfo.Instance.GetFinishedLudoGameWithMachineLevel(level) + 1));
        }

        switch (data.Mode)
        {
            case GameMode.Computer:
                counts.Add(OneMore(hasWon ? LudoPrefKey.PlayerScore : LudoPrefKey.ComputerScore));
                return new Tally(hasWon ? ComputerModeWin : ComputerModeFail, counts, wonAtLevel, hasWon ? "ComputerGameWin" : "ComputerGameLose");
            case GameMode.Online when hasWon:
                return new Tally(OnlineModeWin, counts, wonAtLevel, Event: null);
            default:
                return new Tally(UnKnow, counts, wonAtLevel, hasWon ? "LocalGameWin" : "LocalGameLose");
        }
    }

    /// <summary>Makes the counts of a game's end, once the host has recorded it.</summary>
    public static void Count(Tally tally)
    {
        foreach (var (key, value) in tally.Counts)
        {
            SubGamePlayerPrefsHelper.SetInt(key, value);
        }

        if (tally.WonAtLevel is { } level)
        {
            GlobalInfo.Instance.SuccessLudoGameWithMachineLevel(level, won: true);
        }

        if (tally.Event is { } name)
        {
            MainGameLogEventAPI.LogEvent(name);
        }
    }

    /// <summary>The counts as the host raises them: by their keys in the preferences.</summary>
    public static IReadOnlyList<(string Counter, int AtLeast)> ForTheHost(Tally tally) =>
        [.. tally.Counts.Select(static count => (SubGamePlayerPrefsHelper.ConvertToSubGameKey(count.Key), count.Value))];

    private static (string Key, int Value) OneMore(string key) => (key, SubGamePlayerPrefsHelper.GetInt(key) + 1);
}

/// <summary>What a game's end counts: each count's new value, a win at a computer level, and an analytics event.</summary>
public sealed record Tally(EnumGetCoinEntry Reward, IReadOnlyList<(string Key, int Value)> Counts, int? WonAtLevel, string? Event);
