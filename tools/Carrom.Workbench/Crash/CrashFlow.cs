using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Platform;
using static Carrom.Game.Core.ZariEventType;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Workbench;

/// <summary>
/// A scripted piece of play that crosses exchanges of value, for <see cref="CrashPointsCommand"/>. The flow names each
/// exchange as it crosses it; the command copies the folder before every rename inside it, starts the game on each copy,
/// and holds what the player then holds, by <see cref="Value"/>, between what they held before and after the exchange.
/// </summary>
internal abstract class CrashFlow
{
    private const float StartSettleSeconds = 3f;

    public string Name => GetType().Name[..^"Flow".Length];

    /// <summary>How the game first starts; a start on a crash point takes the same, without the preferences.</summary>
    public virtual GameOptions Options => new GameOptions { OnlyRewardedAds = true }.PastTutorial();

    /// <summary>Plays, calling <see cref="Exchanges.Cross"/> around each exchange.</summary>
    public abstract void Play(HeadlessGame game, Exchanges exchanges);

    /// <summary>
    /// What the player holds in the running game, in coins, counting what is owed or claimable. The default counts coins,
    /// gems at the rate at which they change into coins, and nothing else.
    /// </summary>
    public virtual long Value() => Wallet.CoinNum + (Wallet.GemNum * UserAssetMgr.CoinsPerGem);

    /// <summary>The parts of the value, for a report.</summary>
    public virtual string Describe() => $"{Wallet.CoinNum} coins, {Wallet.GemNum} gems";

    /// <summary>Lets a start on a crash point settle, as a player would wait in the lobby.</summary>
    public virtual void Settle(HeadlessGame game)
    {
        game.WaitForLobby();
        game.Seconds(StartSettleSeconds);
    }

    /// <summary>
    /// Collects a watched ad's reward, and makes a crash point of the instant that the game hears that the ad was watched,
    /// before the screen that offered it has reacted; then plays on.
    /// </summary>
    protected static void CollectAd(HeadlessGame game, Exchanges exchanges, Action then)
    {
        // The reward is owed from the moment the ad, still open, says that it was watched.
        var ad = (RewardedAdCard)game.WaitForAd(AdKind.Rewarded);
        game.WaitUntil(() => ad.IsEarned);
        exchanges.KillHere("the open ad says that it was watched");

        // Heard after the ad's own pop-up, which listens first.
        var ear = new Node("AdReport");
        ear.Listen<AdRewardedShowScenes>(E_AD_ON_REWARD_EARNED, _ => exchanges.KillHere("the ad reported that it was watched"));
        game.Tap("AdCollect");
        then();
        ear.Destroy();
    }

    /// <summary>What an award is worth in coins: a striker card counts one, so that losing cards shows; other props count nothing.</summary>
    protected static long Worth(int propId, long count) => propId switch
    {
        PropIds.Coins or PropIds.StrikerExp => count,
        PropIds.Gems => count * UserAssetMgr.CoinsPerGem,
        _ => 0,
    };

    protected static UserAssetMgr Wallet => UserAssetMgr.GetInstance();

    protected static UserPropAssetMgr Props => UserPropAssetMgr.GetInstance();
}

/// <summary>Where a flow marks the exchanges that it crosses.</summary>
internal sealed class Exchanges(Action<string, Action, Floor> cross, Action<string>? killHere = null)
{
    /// <summary>Crosses an exchange: the value is read before and after, and every rename in between is a crash point.</summary>
    public void Cross(string exchange, Action steps, Floor floor = Floor.Lower) => cross(exchange, steps, floor);

    /// <summary>
    /// Inside an exchange, makes a crash point of this instant, after the player has paid outside the game (an ad has
    /// reported that it was watched), so that it must hold the exchange's whole floor even if nothing was saved yet.
    /// </summary>
    public void KillHere(string instant) => killHere?.Invoke(instant);
}

/// <summary>The least that a crash point inside an exchange must hold; the most is always the larger of before and after.</summary>
internal enum Floor
{
    /// <summary>The smaller of before and after: the exchange may spend, as a fee or a stake does.</summary>
    Lower,

    /// <summary>
    /// What was held before: the exchange spends nothing, although the game may hold what it owes in memory only for a
    /// while, as a prize that lands when a wheel closes.
    /// </summary>
    Before,

    /// <summary>
    /// What is held after: the player has paid already, outside the game (money at the store, an ad watched), so each
    /// crash point must hold all that the exchange gives.
    /// </summary>
    After,
}
