using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.SubGames;

namespace Carrom.Workbench;

/// <summary>A backup held back by a lost wallet: the loss, the lobby's button, the notice and its two questions.</summary>
internal sealed class HeldBackupTour : Tour
{
    // A box that follows another opens once the first has closed.
    private const float Settle = 1.2f;

    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        UserAssetMgr.GetInstance().CoinNum = 1_940_000;
        game.AskForBackup();
        game.AcceptLogin();
        game.WaitUntil(() => PlayerPrefsHelper.GetLong(PlayerPrefKey.KEY_GAME_DATA_NEXT_BACKUP_TIMESTAMP) > 0, what: "the first backup");
        string wallet = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_GAMEDATA_PATH) + "/userasset.data");
        game.Restart(whileStopped: () =>
        {
            File.WriteAllBytes(wallet, [1, 2, 3]);
            File.WriteAllBytes(SafeFile.PreviousGeneration(wallet), [4, 5]);
        });
        game.WaitForLobby();
        SnapWhenOpen<MessagePopupBox>(game, snap, "lost", Settle);
        game.Tap("Buttons/Button1");
        game.Seconds(1f);

        // The starter pack that the lobby offered beside the loss.
        game.Escape();
        game.Seconds(1f);
        snap("lobby");

        game.Tap("ButtonFbProgressSync");
        SnapWhenOpen<MessagePopupBox>(game, snap, "held", Settle);
        game.Tap("Buttons/Button1");
        SnapWhenOpen<MessagePopupBox>(game, snap, "keep", Settle);
        game.Tap("Buttons/Button2");
        game.Seconds(1f);
        game.Tap("ButtonSetting");
        game.Tap("ButtonBackup");
        game.WaitFor<MessagePopupBox>();
        game.Tap("Buttons/Button2");
        SnapWhenOpen<MessagePopupBox>(game, snap, "restore", Settle);
    }
}
