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

    /// <summary>
    /// Records the coins that a finished game owes, with what else its end changed: counters of the preferences, each
    /// raised to at least its value, and the saved file of the game, which must not be played on. Recorded before the
    /// counters are, it makes the end count once: a start that finds the record owed raises the counters and deletes the
    /// file where that is not done yet, and pays. Answers the record's id.
    /// </summary>
    long OweResult(long coins, IReadOnlyList<(string Counter, int AtLeast)> counters, string endedFile);

    /// <summary>
    /// Whether <paramref name="gameFile"/> is the saved file of a game whose end <see cref="OweResult"/> recorded and that
    /// is still there, as where the folder refused to delete it, also after a stop: such a game is over, and must be
    /// neither offered nor played on. What was kept owed for ended files that are gone by now is paid first.
    /// </summary>
    bool HasEnded(string gameFile);

    /// <summary>
    /// Takes the stake of a game whose record of its stake, <paramref name="stakeFile"/>, and then its saved file,
    /// <paramref name="gameFile"/>, are written next, and owes it back until <see cref="KeepStake"/> finds them there. A
    /// start that finds the record owed gives the stake back only where both files are missing, since the record of the
    /// stake gives it back itself where its game is lost; so a stop never leaves the stake both taken and out of play, nor
    /// given back twice. Answers the record's id.
    /// </summary>
    long TakeStake(long coins, string gameFile, string stakeFile);

    /// <summary>Clears a record of <see cref="TakeStake"/> once its game is saved, which then holds the stake; where the file is missing, gives the stake back.</summary>
    void KeepStake(long id);

    /// <summary>Pays some of the coins of a record now, and leaves the rest owed.</summary>
    void PayOwedPart(long id, long coins);

    /// <summary>Changes the coins that a record owes, as when a prize is multiplied before it is paid.</summary>
    void RepriceOwed(long id, long coins);

    /// <summary>
    /// Takes a price and records the goods that it buys as owed, in one save, with any <paramref name="coins"/> that come
    /// with them and are paid when the record is cleared; answers the record's id.
    /// </summary>
    long OweGoods(long price, string goods, long coins = 0);

    /// <summary>The goods still owed, which a stop kept from being delivered; the sub-game delivers them when it starts.</summary>
    IReadOnlyList<(long Id, string Goods)> OwedGoods();

    /// <summary>Clears a record of goods that have been delivered and saved, and pays the coins that come with them.</summary>
    void ClearOwedGoods(long id);
}
