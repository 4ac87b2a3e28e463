namespace Carrom.Ludo.Views;

/// <summary>What boards, tokens and bottles cost, and how they change hands. Each kind is numbered from 1.</summary>
public static class SkinShop
{
    public const int FreeBoard = 1;
    public const int TrialHours = 1;

    private static GlobalInfo Profile => GlobalInfo.Instance;

    public static int BoardPrice(int board) => Define.GetCoinEntriesConfig[Define.KeyBoardType[board - 1]];

    public static int TokenPrice(int tokens) => Define.GetCoinEntriesConfig[Define.ChessTypes[tokens - 1]];

    public static int BottlePrice(int bottle) => Define.GetCoinEntriesConfig[Define.BottleTypes[bottle - 1]];

    public static Sprite BoardPicture(int board) => AssetCacheManager.GetInstance().GetSprite($"map_{board}");

    public static bool IsBoardUsable(int board) => !Define.MapQuest.ContainsKey(board) || Profile.CanUseMap(board);

    /// <summary>
    /// Takes the price of a skin, named as its kind and number, or tells the player that the coins do not suffice. The
    /// host keeps the skin owed until <see cref="GlobalInfo.Delivered"/>, after the skin is saved, so that a stop
    /// between the two costs nothing.
    /// </summary>
    /// <returns>The host's record, or null if nothing was taken.</returns>
    public static long? TryPay(int price, string kind, int id)
    {
        if (!Profile.HasPlayerEnoughCoin(price))
        {
            Toasts.Show("your_coin_not_enough");
            return null;
        }

        return Profile.PayForSkin(price, $"{kind}:{id}");
    }

    /// <summary>Puts a board to use, for good or on trial.</summary>
    public static void GrantBoard(int board, bool bought)
    {
        Profile.GotNewMap(board, TrialHours, bought);
        Profile.ChangeCurrentMapWithId(board);
        Profile.SavePlayerData();
    }

    /// <summary>
    /// Shows the ad that earns a board's trial, or asks for one to be loaded and says that there is none. The trial is owed
    /// from the moment the ad reports that it was watched; on a success, grant it and clear the record that the end carries.
    /// </summary>
    public static bool TryShowTrialAd(int board, Action<EnumAdResult, long> onEnded)
    {
        if (RewardedAd.TryShow(() => GlobalInfo.OweBoardTrial(board, TrialHours), onEnded))
        {
            return true;
        }

        AdsHelper.GetInstance().LoadRewardRightNow();
        Toasts.Show("no_ads");
        return false;
    }
}
