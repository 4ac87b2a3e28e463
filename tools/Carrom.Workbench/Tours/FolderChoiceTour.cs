/*
 * Builds a saves folder with two players in it and no record of which one was playing, then
 * answers the questions that the next start asks. The second player is a copy of the first with
 * another wallet. The files are altered while the game is stopped, so that the running game
 * neither holds nor rewrites them. After the restart the first question is passed over, the second
 * accepted, and the lobby must open.
 */
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Progression;

namespace Carrom.Workbench;

/// <summary>The question at the start that lost the preferences beside two players' folders, when the login cannot tell whose is whose.</summary>
internal sealed class FolderChoiceTour : Tour
{
    private const int Other = 100_009;

    public override GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    public override void Run(HeadlessGame game, Action<string> snap)
    {
        game.EnterLobby();
        game.BackUpFirst();
        var wallet = UserAssetMgr.GetInstance();
        (wallet.CoinNum, wallet.WinBout) = (2_530_000, 2);
        game.Seconds(1f);
        int user = GlobalInfo.Instance.GameDataUserId;
        GameDataMgr.GetInstance().CopyData(user, Other);
        // The wallet is written after the copy, which would otherwise replace it. The digits read
        // 1,100,000 coins, against 2,530,000 for the first player.
        UserAssetCacheMgr.GetInstance().SaveCache(Other, new UserAssetCacheMgr.UserAssetCache { coin_num = 11_00_000, win_bout = 14 });

        game.Restart(whileStopped: () =>
        {
            string saves = game.Folders.Saves;
            // The other player's archive written under a clock set a year ahead.
            string own = Path.Combine(saves, $"gamedatabak_{user}.zip");
            File.Copy(own, Path.Combine(saves, $"gamedatabak_{Other}.zip"));
            File.SetLastWriteTimeUtc(Path.Combine(saves, $"gamedatabak_{Other}.zip"), File.GetLastWriteTimeUtc(own).AddYears(1));
            game.DamagePreferences();
            string login = Path.Combine(saves, "credentials", PlayerPrefKey.KEY_LOGIN_USERID);
            File.Delete(login);
            // The previous generation goes too, since the login could be recovered from it.
            File.Delete(SafeFile.PreviousGeneration(login));
        });
        game.WaitFor<MessagePopupBox>();
        game.Seconds(0.6f);
        snap("first");
        game.Tap("Buttons/Button2");
        game.Seconds(1.2f);
        snap("second");
        game.Tap("Buttons/Button1");
        game.EnterLobby();
    }
}
