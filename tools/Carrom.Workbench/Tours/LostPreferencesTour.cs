using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Progression;

namespace Carrom.Workbench;

/// <summary>The choice that a login offers when the preferences were lost and the login's folder holds newer progress than its backup.</summary>
internal sealed class LostPreferencesTour : Tour
{
    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        game.BackUpFirst();
        game.Seconds(1f);
        var wallet = UserAssetMgr.GetInstance();
        (wallet.CoinNum, wallet.GemNum, wallet.WinBout, wallet.TotalBout) = (2_630_000, 86, 31, 48);
        game.Seconds(1f);

        // Both generations of the preferences lost, and with them the local copies of the archive that mark the folder.
        game.Restart(whileStopped: () =>
        {
            game.DamagePreferences();
            Array.ForEach(Directory.GetFiles(game.Folders.Saves, "gamedatabak_*"), File.Delete);
        });
        game.EnterLobby();
        game.WaitFor<MessagePopupBox>();
        game.Seconds(0.6f);
        snap("lost");
        game.Tap("Buttons/Button1");
        game.AskForBackup();
        game.AcceptLogin();
        game.WaitFor<AutoBackupRestoreConfirmPopup>();
        game.Seconds(0.6f);
        snap("kept");
    }
}
