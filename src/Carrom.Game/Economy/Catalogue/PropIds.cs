/*
 * Recasts members of three protocol enums as int constants, so that they compare directly with
 * PropInfo.Id and can serve as constant patterns, as in AssetsMgr.IsDefaultItem.
 */
using static Carrom.Game.Protocol.MessageNo;

namespace Carrom.Game.Economy;

/// <summary>The props that the code knows by id, as plain numbers.</summary>
public static class PropIds
{
    public const int Coins = (int)AssetSpecialIdEnum.kCoins;
    public const int Gems = (int)AssetSpecialIdEnum.kGems;
    public const int NoAd = (int)AssetSpecialIdEnum.kNoAd;
    public const int StrikerExp = (int)AssetSpecialIdEnum.kStrikerExp;
    public const int SettlementBuff = (int)AssetIdEnum.SettlementBuff;
    /// <summary>
    /// The enums say table where this code says board, here and in DefaultBoard.
    /// </summary>
    public const int FirstPayBoard = (int)AssetSpecialIdEnum.kSpecialTable;

    public const int DefaultAvatar = (int)AssetDefaultIdEnum.kDefaultAvatar;
    public const int DefaultFrame = (int)AssetDefaultIdEnum.kDefaultFrame;
    public const int DefaultStriker = (int)AssetDefaultIdEnum.kDefaultStriker;
    public const int DefaultPuck = (int)AssetDefaultIdEnum.kDefaultPuck;
    public const int DefaultBoard = (int)AssetDefaultIdEnum.kDefaultTable;
}
