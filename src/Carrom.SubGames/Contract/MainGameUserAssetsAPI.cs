/*
 * Forwards a sub-game's coin calls to the IMainGameUserAssets that the game registered, so balance
 * and debts are kept there and not here. Payments run in two steps joined by the id that the first
 * returns: OweCoins or OweResult before PayOwed, OweGoods before ClearOwedGoods once the goods are
 * saved, and TakeStake before the stake file, the game file and then KeepStake.
 */
namespace Carrom.SubGames;

/// <summary>A sub-game's way to the shared coin balance.</summary>
public static class MainGameUserAssetsAPI
{
    /// <summary>
    /// Require throws InvalidOperationException when no balance service is registered, so
    /// registration has to come before the first coin call.
    /// </summary>
    private static readonly PerGame<IMainGameUserAssets> Service = new(() => IOCContainer.GetInstance().Require<IMainGameUserAssets>());

    public static long GetCoins() => Service.Value.GetCoins();

    /// <summary>
    /// Takes the whole new balance, not a difference: adding 50 to 200 coins means passing 250,
    /// worked out from a fresh GetCoins.
    /// </summary>
    public static void SetCoins(long coins) => Service.Value.SetCoins(coins);

    /// <inheritdoc cref="IMainGameUserAssets.OweCoins"/>
    public static long OweCoins(long coins) => Service.Value.OweCoins(coins);

    /// <inheritdoc cref="IMainGameUserAssets.PayOwed"/>
    public static void PayOwed(long id) => Service.Value.PayOwed(id);

    /// <inheritdoc cref="IMainGameUserAssets.OweResult"/>
    public static long OweResult(long coins, IReadOnlyList<(string Counter, int AtLeast)> counters, string endedFile) => Service.Value.OweResult(coins, counters, endedFile);

    /// <inheritdoc cref="IMainGameUserAssets.HasEnded"/>
    public static bool HasEnded(string gameFile) => Service.Value.HasEnded(gameFile);

    /// <inheritdoc cref="IMainGameUserAssets.TakeStake"/>
    public static long TakeStake(long coins, string gameFile, string stakeFile) => Service.Value.TakeStake(coins, gameFile, stakeFile);

    /// <inheritdoc cref="IMainGameUserAssets.KeepStake"/>
    public static void KeepStake(long id) => Service.Value.KeepStake(id);

    /// <inheritdoc cref="IMainGameUserAssets.PayOwedPart"/>
    public static void PayOwedPart(long id, long coins) => Service.Value.PayOwedPart(id, coins);

    /// <inheritdoc cref="IMainGameUserAssets.RepriceOwed"/>
    public static void RepriceOwed(long id, long coins) => Service.Value.RepriceOwed(id, coins);

    /// <inheritdoc cref="IMainGameUserAssets.OweGoods"/>
    public static long OweGoods(long price, string goods, long coins = 0) => Service.Value.OweGoods(price, goods, coins);

    /// <inheritdoc cref="IMainGameUserAssets.OwedGoods"/>
    public static IReadOnlyList<(long Id, string Goods)> OwedGoods() => Service.Value.OwedGoods();

    /// <inheritdoc cref="IMainGameUserAssets.ClearOwedGoods"/>
    public static void ClearOwedGoods(long id) => Service.Value.ClearOwedGoods(id);
}
