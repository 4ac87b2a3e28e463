using System.Diagnostics;
using Carrom.Game.Core;
using Carrom.Game.Economy;

namespace Carrom.Workbench;

/// <summary>
/// Kills the game again and again while it saves, and after each kill starts it on what was left: every file must read
/// in its old or its new state, so that nothing is set aside, and no coin that a save once held may be missing.
/// </summary>
internal static class KillCommand
{
    public const string VictimCommand = "save-busily";

    private const string SavingMark = "saving";

    // Kills land anywhere from the first saves to well into the run.
    private const int LatestKillMilliseconds = 400;

    public static bool Run(int kills, int seed)
    {
        string folder = Directory.CreateTempSubdirectory("carrom-kill-").FullName;
        var random = new Random(seed);
        long coins = 0;
        try
        {
            for (int kill = 1; kill <= kills; kill++)
            {
                KillWhileSaving(folder, random.Next(LatestKillMilliseconds));
                if (Check(folder, coins) is not { } found)
                {
                    return false;
                }

                coins = found;
            }

            Console.WriteLine($"Killed the game {kills} times while it saved; every start found each file whole, the last with {coins} coins.");
            return true;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Plays in a data folder and changes something that is saved in every frame, until it is killed.</summary>
    public static bool SaveBusily(string folder)
    {
        using var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true }.PastTutorial());
        game.EnterLobby();
        Console.WriteLine(SavingMark);
        for (int frame = 0; ; frame++)
        {
            UserAssetMgr.GetInstance().CoinNum += 1;
            UserPropAssetMgr.GetInstance().Add(PropIds.StrikerExp, 1);
            Preferences.SetInt("KillCount", frame);
            game.Frames();
        }
    }

    private static void KillWhileSaving(string folder, int afterMilliseconds)
    {
        var start = Itself.StartInfo(VictimCommand, folder);
        start.RedirectStandardOutput = true;
        using var victim = Process.Start(start)!;
        while (victim.StandardOutput.ReadLine() is { } line && line != SavingMark)
        {
        }

        Thread.Sleep(afterMilliseconds);
        victim.Kill();
        victim.WaitForExit();
    }

    /// <summary>Starts the game on the folder and answers its coins, or null after saying what was wrong.</summary>
    private static long? Check(string folder, long fewestCoins)
    {
        using var game = HeadlessGame.Start(new GameOptions { DataFolder = folder, OnlyRewardedAds = true });
        game.WaitUntil(() => Scene.Name == SceneName.Main);
        string[] setAside = [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(IsSetAside)];
        long coins = UserAssetMgr.GetInstance().CoinNum;
        return setAside.Length > 0 ? Fail($"A kill left a file that could not be read: {string.Join(", ", setAside)}")
            : coins < fewestCoins ? Fail($"The wallet went back from {fewestCoins} to {coins} coins.")
            : coins;

        static long? Fail(string message) => Report.Failure(message) ? null : null;
    }

    // A temporary twin and a previous generation are what a kill ought to leave; only a file set aside or lost was unreadable.
    private static bool IsSetAside(string path) => SafeFile.IsSetAside(path) || SafeFile.IsLostMark(path);
}
