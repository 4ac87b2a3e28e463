using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>Gives sub-games the wallet's coins.</summary>
public sealed class DefaultMainGameUserAssetsImpl : IMainGameUserAssets
{
    public long GetCoins() => UserAssetMgr.GetInstance().CoinNum;

    public void SetCoins(long coins) => UserAssetMgr.GetInstance().CoinNum = coins;

    /// <summary>Answers false, and changes nothing, if the balance would fall below zero.</summary>
    public bool AddCoins(long amount)
    {
        long balance = GetCoins() + amount;
        if (balance < 0)
        {
            return false;
        }

        SetCoins(balance);
        return true;
    }
}
