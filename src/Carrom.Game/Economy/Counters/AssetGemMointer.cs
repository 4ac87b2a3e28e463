namespace Carrom.Game.Economy;

/// <summary>The gem counter of a top bar.</summary>
public sealed class AssetGemMointer : BalanceCounter
{
    protected override ZariEventType ChangeEvent => E_NOTIFY_GEM_UPDATE;

    protected override long Balance => UserAssetMgr.GetInstance().GemNum;
}
