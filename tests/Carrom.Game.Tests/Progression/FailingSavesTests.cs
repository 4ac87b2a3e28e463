/*
 * Checks that a player whose progress cannot be saved hears of it once per spell of failures and
 * loses nothing played meanwhile. The test switches the immutable flag on the game's folder with
 * chattr, changes the wallet to have something to save, and watches for the notice. The flag
 * outlives the process that set it, so each block has to be lifted again.
 */
using System.Diagnostics;
using Carrom.Game.Economy;

namespace Carrom.Game.Tests.Progression;

public sealed class FailingSavesTests : IDisposable
{
    private const string NotSavedText =
        "Your progress cannot be saved right now: the device's storage is full or does not take changes. The game goes on and saves your progress at its next save once the device takes changes again; a stop before then loses what you have played.";

    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions().PastTutorial());

    private static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    public void Dispose()
    {
        // Runs before the game is disposed, because an assertion may have failed while the folder
        // was still immutable.
        Chattr("-R -i");
        _game.Dispose();
    }

    // A folder that takes no writes stands for a full disk as well: each write fails the same way, before it replaces anything.
    [Fact]
    public void The_player_is_told_once_while_saves_fail_and_again_only_after_one_went_through_and_what_follows_is_kept()
    {
        _game.EnterLobby();

        Chattr("-R +i");
        Wallet.CoinNum = 123_000;
        _game.WaitForText(NotSavedText);
        _game.TapText("OK");
        Wallet.CoinNum = 124_000;
        _game.Seconds(3f);
        Assert.False(_game.Shows(NotSavedText), "told again while the saves went on failing");

        Chattr("-R -i");
        // This save succeeds and ends the first spell, which is why the next failure must bring
        // the notice back.
        Wallet.CoinNum = 125_000;
        _game.Seconds(3f);
        Assert.False(_game.Shows(NotSavedText), "told once the saves went through");

        Chattr("-R +i");
        Wallet.CoinNum = 126_000;
        _game.WaitForText(NotSavedText);
        _game.TapText("OK");

        Chattr("-R -i");
        Wallet.CoinNum = 127_000;
        _game.Restart();
        Assert.Equal(127_000, Wallet.CoinNum);
    }

    private void Chattr(string change)
    {
        using var process = Process.Start("chattr", $"{change} {_game.Folders.Root}")!;
        process.WaitForExit();
        // Without the rights to change the flag, chattr exits non-zero and the test stops here
        // instead of running against a writable folder.
        Assert.Equal(0, process.ExitCode);
    }
}
