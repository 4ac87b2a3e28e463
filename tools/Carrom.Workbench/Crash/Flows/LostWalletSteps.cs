using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Progression;
using Carrom.Ludo.Views;
using Carrom.SubGames;
using PlayerLocalData = Carrom.Ludo.Core.PlayerLocalData;
using RecordFile = Carrom.Ludo.Core.RecordFile;

namespace Carrom.Workbench;

/// <summary>The steps that the restore flows share: a Ludo board bought with the host's coins, and a wallet lost at a stop.</summary>
internal static class LostWalletSteps
{
    /// <summary>Gives the player just the price of a board, buys it in Ludo and comes back to the lobby.</summary>
    public static void BuyBoard(HeadlessGame game, int board)
    {
        UserAssetMgr.GetInstance().CoinNum = SkinShop.BoardPrice(board);
        LudoSkinFlow.EnterLudo(game);
        game.TapLudo("btn_changeMap", $"mapTogger_{board}", "btnUseCoin", "btnClose", "btn_quit", "btn_yes");
        game.WaitForLobby();
    }

    /// <summary>Starts the game again with both generations of the wallet spoilt while it was stopped.</summary>
    public static void LoseWallet(HeadlessGame game)
    {
        string wallet = LocalCacheHelper.GetFullPath(LocalFile.OfUser(LocalFile.KEY_USERASSET_DATA));
        game.Restart(whileStopped: () =>
        {
            File.WriteAllBytes(wallet, [1]);
            File.WriteAllBytes(SafeFile.PreviousGeneration(wallet), [2]);
        });
    }

    /// <summary>Takes the lobby's offer to restore the lost saves, and waits until they are back.</summary>
    public static void RestoreLostSaves(HeadlessGame game, float settleSeconds)
    {
        game.TapText("Restore");
        game.WaitUntil(() => GameDataBackupMgr.GetInstance().FindLostSave() is null);
        game.Seconds(settleSeconds);
    }

    /// <summary>Whether Ludo finds the board usable when it is next entered.</summary>
    public static bool OwnsBoard(int board) =>
        RecordFile.LoadFromDataFolder<PlayerLocalData>(RecordFile.Profile)?.OwnMaps.Any(skin => skin.Id == board && skin.IsUsable) == true;
}
