/*
 * Makes the game's folder immutable, changes the wallet so that a save is tried and fails, and
 * takes a picture of the notice that follows.
 */
using System.Diagnostics;
using Carrom.Game.Core;
using Carrom.Game.Economy;

namespace Carrom.Workbench;

/// <summary>The notice that progress cannot be saved, as on a full disk: here the data folder takes no writes.</summary>
internal sealed class FailingSavesTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        // The immutable flag stops writes even by root, which plain file permissions would not.
        Chattr(game, "+i");
        try
        {
            UserAssetMgr.GetInstance().CoinNum += 1_000;
            game.WaitFor<MessagePopupBox>();
            game.Seconds(0.6f);
            snap("notice");
        }
        finally
        {
            // The flag must come off even when the notice never appears, or the folder could be
            // neither written nor deleted afterwards.
            Chattr(game, "-i");
        }
    }

    private static void Chattr(HeadlessGame game, string change)
    {
        using var process = Process.Start("chattr", $"-R {change} {game.Folders.Root}")!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} failed.");
        }
    }
}
