namespace Carrom.Game.Economy;

/// <summary>
/// What an exchange still owes the player between its two halves. It is written in the wallet's save together with
/// the half that is taken, and cleared in the wallet's save that pays it, so that a stop between the two cannot lose it.
/// </summary>
public sealed class Owed
{
    /// <summary>Unique for the wallet's user, and never smaller than the clock's ticks when it was made; the props store remembers it once it has handed the props over.</summary>
    public long Id;

    /// <summary>Which exchange owes it, one of <see cref="OwedKinds"/>.</summary>
    public string Kind = "";

    /// <summary>What the exchange needs to finish its own halves after a stop, such as a level or a prop.</summary>
    /// <remarks>A kind's finisher may lower what is owed, where the other half shows that it was delivered.</remarks>
    public string Key = "";

    public long Coins;
    public long Gems;
    public List<OwedProp> Props = [];
}

/// <summary>A prop that is owed: a cosmetic to own, or a number to add to a counted prop's stock.</summary>
public sealed class OwedProp
{
    public int Id;

    /// <summary>0 for a cosmetic; below 0 to take from the stock, as a price.</summary>
    public long Num;

    /// <summary>Whether the prop is put in use when it is handed over.</summary>
    public bool Equip;
}

/// <summary>The exchanges that spread their halves over time.</summary>
public static class OwedKinds
{
    public const string StakePrize = "stake-prize";
    public const string Lucky7Winnings = "lucky7-winnings";
    public const string ThemeProp = "theme-prop";
    public const string PeakShotStars = "peakshot-stars";
    public const string MissionAward = "mission-award";
    public const string Purchase = "purchase";
    public const string Award = "award";
    public const string PassReward = "pass-reward";
    public const string SubGame = "sub-game";
    public const string StrikerExp = "striker-exp";
    public const string FreeCoins = "free-coins";
    public const string ShopAdReward = "shop-ad-reward";

    /// <summary>What a watched rewarded ad pays in coins, gems or props, owed from the moment the ad reported it.</summary>
    public const string AdReward = "ad-reward";

    /// <summary>A trial that a watched rewarded ad pays for; the key is the prop.</summary>
    public const string AdTrial = "ad-trial";

    /// <summary>The set of trials that the limited offer's ad pays for, not yet in use; the key is the props, by commas.</summary>
    public const string AdTrialSet = "ad-trial-set";

    /// <summary>Goods that a sub-game sold for coins; the sub-game delivers them, and clears the record, when it starts.</summary>
    public const string SubGameGoods = "sub-game-goods";

    /// <summary>What a sub-game's finished game owes: coins, a counter to raise and the saved game to delete.</summary>
    public const string SubGameResult = "sub-game-result";

    /// <summary>A sub-game's stake, owed back until the game that holds it is saved; the key is the game's file.</summary>
    public const string SubGameStake = "sub-game-stake";

    /// <summary>What a finished stake match gives besides its prize: mission experience, pass keys and striker experience.</summary>
    public const string Bout = "bout";

    /// <summary>The price of a retry, owed back until the bout that it pays for has begun.</summary>
    public const string PeakShotRetry = "peakshot-retry";

    /// <summary>
    /// A retry that a watched ad paid for, kept until the bout that it pays for begins: a level whose bouts are as the key
    /// says, "level:bouts", opens again without another ad.
    /// </summary>
    public const string PeakShotAdRetry = "peakshot-ad-retry";

    /// <summary>A Lucky7 roll that a watched ad paid for, kept until it is rolled: after a stop the next free roll needs no ad.</summary>
    public const string Lucky7AdRoll = "lucky7-ad-roll";

    /// <summary>A window of double mission experience that a watched rewarded ad opens.</summary>
    public const string DoubleExp = "double-exp";

    /// <summary>The kinds whose finisher only marks, in the feature's own save, what was paid: it may run again at any time.</summary>
    internal static readonly string[] MarkedInTheirFeaturesSave = [PassReward, MissionAward, PeakShotStars];

    /// <summary>Kinds whose other halves live in a store of their own, which must have loaded before a stop's debt is paid.</summary>
    internal static readonly string[] FinishedByTheirFeature = [PeakShotStars, PeakShotRetry, MissionAward, PassReward, StrikerExp, FreeCoins, ShopAdReward, AdTrial, AdTrialSet, SubGameGoods, SubGameResult, SubGameStake, Bout, DoubleExp, PeakShotAdRetry, Lucky7AdRoll];
}
