using Carrom.Game.Progression;

namespace Carrom.Game.Economy;

/// <summary>The dot on the shop's tab, which shows while a free item is to be had.</summary>
public sealed class ShopRedPointBehaviour : Component
{
    protected override void OnStart()
    {
        this.Listen(E_NOTIFY_ON_SHOP_AD_TASK_GET_CONFIG, Refresh);
        this.Listen<bool, Messages.FreeTask.AwardItem?>(E_NOTIFY_ON_SHOP_AD_TASK_GET_REWARD_COMPLETED, (_, _) => Refresh());
        Refresh();
    }

    private void Refresh() => Node.Active = FreeTaskMgr.GetInstance().ExistsAvaialbeShopAdTask();
}
