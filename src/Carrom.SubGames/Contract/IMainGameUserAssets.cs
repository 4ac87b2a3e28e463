namespace Carrom.SubGames;

/// <summary>The coin balance that the game shares with its sub-games.</summary>
public interface IMainGameUserAssets
{
    long GetCoins();

    void SetCoins(long coins);

    /// <summary>Records coins that are earned but not yet paid, so that a stop before they are paid loses none; answers the record's id.</summary>
    long OweCoins(long coins);

    /// <summary>Pays, once, the coins of a record that <see cref="OweCoins"/> made.</summary>
    void PayOwed(long id);

    /// <summary>Takes a price and records the goods that it buys as owed, in one save; answers the record's id.</summary>
    long OweGoods(long price, string goods);

    /// <summary>The goods still owed, which a stop kept from being delivered; the sub-game delivers them when it starts.</summary>
    IReadOnlyList<(long Id, string Goods)> OwedGoods();

    /// <summary>Clears a record of goods that have been delivered and saved.</summary>
    void ClearOwedGoods(long id);
}
