namespace Carrom.SubGames;

/// <summary>The coin balance that the game shares with its sub-games.</summary>
public interface IMainGameUserAssets
{
    long GetCoins();

    void SetCoins(long coins);
}
