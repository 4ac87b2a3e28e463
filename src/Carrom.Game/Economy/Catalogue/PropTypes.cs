using static Carrom.Game.Protocol.MessageNo;

namespace Carrom.Game.Economy;

/// <summary>The values of <see cref="AssetTypeEnum"/> as the plain numbers that tables, saves and events carry.</summary>
public static class PropTypes
{
    public const int Coin = (int)AssetTypeEnum.kCoin;
    public const int Gem = (int)AssetTypeEnum.kDiamond;
    public const int Avatar = (int)AssetTypeEnum.kAvatar;
    public const int Frame = (int)AssetTypeEnum.kFrame;
    public const int Striker = (int)AssetTypeEnum.kStriker;
    public const int Puck = (int)AssetTypeEnum.kPuck;
    public const int NoAd = (int)AssetTypeEnum.kNoAd;
    public const int StrikerExp = (int)AssetTypeEnum.kStrikerExp;
    public const int Chest = (int)AssetTypeEnum.kChest;
    public const int Board = (int)AssetTypeEnum.kBoard;

    /// <summary>The types that a match is played with, which can be tried and unlocked for coins.</summary>
    public static IReadOnlyList<int> Equipment { get; } = [Striker, Puck, Board];
}
