using Carrom.Game.Economy;

namespace Carrom.Game.Core;

/// <summary>Gives sub-games the wallet's coins, and its record of what is owed.</summary>
public sealed class DefaultMainGameUserAssetsImpl : IMainGameUserAssets
{
    public long GetCoins() => UserAssetMgr.GetInstance().CoinNum;

    public void SetCoins(long coins) => UserAssetMgr.GetInstance().CoinNum = coins;

    public long OweCoins(long coins) => OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.SubGame, Coins = coins });

    public void PayOwed(long id) => OwedLedger.GetInstance().Settle(id);

    public long OweGoods(long price, string goods) =>
        OwedLedger.GetInstance().Owe(new Owed { Kind = OwedKinds.SubGameGoods, Key = goods }, coinCost: price);

    public IReadOnlyList<(long Id, string Goods)> OwedGoods() =>
        [.. OwedLedger.GetInstance().Pending.Where(static owed => owed.Kind == OwedKinds.SubGameGoods).Select(static owed => (owed.Id, owed.Key))];

    public void ClearOwedGoods(long id) => OwedLedger.GetInstance().Settle(id);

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
