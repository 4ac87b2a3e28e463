namespace Carrom.Game.Protocol;

public static partial class MessageNo
{
    /// <summary>Whether a prop is owned and in use.</summary>
    public enum AssetStatusEnum
    {
        kUnhold = 0,
        kActive = 1,
        kUnactive = 2,
    }

    /// <summary>The type of a prop: the thousands part of its id.</summary>
    public enum AssetTypeEnum
    {
        kInvalidProperty = -1,
        kCoin = 1,
        kDiamond = 2,
        kAvatar = 3,
        kFrame = 4,
        kStriker = 5,
        kPuck = 6,
        kNoAd = 7,
        kStrikerExp = 8,
        kChest = 9,
        kBoard = 10,
    }

    /// <summary>Ids that stand for an effect instead of a prop.</summary>
    public enum AssetIdEnum
    {
        SettlementBuff = 9999,
    }

    /// <summary>The range of prop ids of each type that this version can show.</summary>
    public enum AssetSupportedIdEnum
    {
        kMinAvatar = 3003,
        kMaxAvatar = 3082,
        kMinFrame = 4007,
        kMaxFrame = 4098,
        kMinStriker = 5013,
        kMaxStriker = 5091,
        kMinPuck = 6020,
        kMaxPuck = 6094,
        kMinAd = 7027,
        kMaxAd = 7027,
        kMinTable = 10001,
        kMaxTable = 10004,
    }

    /// <summary>The prop of each type that a new player starts with.</summary>
    public enum AssetDefaultIdEnum
    {
        kDefaultAvatar = 3006,
        kDefaultFrame = 4007,
        kDefaultStriker = 5013,
        kDefaultPuck = 6020,
        kDefaultTable = 10001,
        kDefaultNoAd = 7027,
    }

    /// <summary>Prop ids that the code treats on their own.</summary>
    public enum AssetSpecialIdEnum
    {
        kCoins = 1001,
        kGems = 2002,
        kNoAd = 7027,
        kSpecialTable = 10004,
        kStrikerExp = 8001,
    }

    /// <summary>How a prop is unlocked.</summary>
    public enum AssetUnlockModeEnum
    {
        kNoNeedUnlock = 0,
        kByRechargePack = 1,
        kByRewardAd = 2,
        kByCoins = 3,
        kByDiamonds = 4,
        kBySeasonPass = 5,
        kByLeaderBoard = 6,
        kByPieces = 7,
    }
}
