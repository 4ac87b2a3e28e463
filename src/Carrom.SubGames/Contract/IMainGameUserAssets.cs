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
}
