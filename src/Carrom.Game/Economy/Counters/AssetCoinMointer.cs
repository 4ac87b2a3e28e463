namespace Carrom.Game.Economy;

/// <summary>The coin counter of a top bar.</summary>
public sealed class AssetCoinMointer : BalanceCounter
{
    protected override ZariEventType ChangeEvent => E_NOTIFY_COIN_UPDATE;

    protected override long Balance => UserAssetMgr.GetInstance().CoinNum;
}
