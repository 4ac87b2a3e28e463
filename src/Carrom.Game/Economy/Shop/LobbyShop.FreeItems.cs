/*
 * Builds the grid of ad-paid items and carries a click on one of them through to its reward. The
 * click stores the task's index and opens the ad player; once the ad is earned, that index is used
 * to request the reward. The completion event then opens the congratulations pop-up and reloads
 * the cards. These handlers are called only while RegisterEventListener's subscriptions are in
 * place.
 */
using Carrom.Game.Progression;
using Carrom.Game.Protocol;
using Carrom.Messages.FreeTask;
using static Carrom.Game.Economy.AdController;

namespace Carrom.Game.Economy;

// The day's free items, each paid for by watching an ad. They exist only while the page is shown.
public sealed partial class LobbyShop
{
    public const float EXCHANGE_CHEST_ITEM_HEIGHT = 310f;
    public const float EXCHANGE_CHEST_ITEM_BOTTOM_PADDING = 8f;
    public const float EXCHANGE_CHEST_BOTTOM_PADDING = 16f;

    private const int Columns = 3;
    private const float ColumnWidth = 222f;
    /// <summary>
    /// 310 + 8 = 318 from the top of one row to the top of the next.
    /// </summary>
    private const float RowHeight = EXCHANGE_CHEST_ITEM_HEIGHT + EXCHANGE_CHEST_ITEM_BOTTOM_PADDING;
    private const float GapBelowTitle = 5f;

    private readonly List<ShopFreeItem> shopFreeItems = [];

    [Bind] private Node _freeArea = null!;
    [Bind] private Node chestsTitle = null!;

    public IReadOnlyList<ShopFreeItem> shopFreeItemList => shopFreeItems;

    public bool isFreeItemsLoaded => shopFreeItems.Count > 0;

    /// <summary>The task whose ad is running.</summary>
    public int freeAdGetRewardIndex { get; private set; }

    /// <summary>Lays out one item for each task, unless the items exist already.</summary>
    public void LoadFreeItems()
    {
        var tasks = FreeTaskMgr.GetInstance().ShopAdTaskAwardDic;
        // An early return leaves the list empty, so a later call can still build the items.
        if (isFreeItemsLoaded || tasks.Count == 0 || !AssetsMgr.GetInstance().IsReady())
        {
            return;
        }

        float topMargin = chestsTitle.Size.Y + GapBelowTitle;
        var template = AssetBundleMgr.Load<Template>(ABPathConst.AB_LOBBYSHOP, nameof(ShopFreeItem));
        _freeArea.Active = true;
        foreach (int index in tasks.Keys)
        {
            // The count before adding is the new item's position. For the fifth item it is 4,
            // which gives row 1 and column 1: x is 0, the middle column, and y is -318 less the
            // top margin.
            var (row, column) = Math.DivRem(shopFreeItems.Count, Columns);
            var item = template.Instantiate<ShopFreeItem>(_freeArea);
            item.Index = index;
            item.LoadData();
            item.Node.AnchoredPosition = new Vector2((column - 1) * ColumnWidth, -(row * RowHeight) - topMargin);
            shopFreeItems.Add(item);
        }

        // Division rounded up: 3 items give 2 / 3 + 1 = 1 row, and 4 items give 3 / 3 + 1 = 2. The
        // list cannot be empty here, since the task count was checked above.
        int rows = ((shopFreeItems.Count - 1) / Columns) + 1;
        _freeArea.Size = _freeArea.Size with { Y = topMargin + (rows * RowHeight) + EXCHANGE_CHEST_BOTTOM_PADDING };
    }

    /// <summary>
    /// Clearing the list also resets isFreeItemsLoaded, without which the next LoadFreeItems would
    /// build nothing.
    /// </summary>
    private void DestroyFreeItems()
    {
        shopFreeItems.ForEach(item => item.Node.Destroy());
        shopFreeItems.Clear();
    }

    private void OnFreeAdClick(int taskIndex)
    {
        LogEventHelper.LogEvent("LobbyShopOnFreeAdClick");
        // Stored before the player opens, because the earned event names only the scene and
        // OnRewardedAdEarned takes the task from here.
        freeAdGetRewardIndex = taskIndex;
        WatchedAds.GetInstance().Offer(AdRewardedShowScenes.FreeShop, () => FreeTaskMgr.GetInstance().OweShopAdReward(taskIndex));
        RewardADPlayerBehaviour.Open(lobbyPop, AdRewardedShowScenes.FreeShop);
    }

    private void OnRewardedAdEarned(AdRewardedShowScenes scene)
    {
        // The event also reports ads watched in other scenes, which must not claim a shop reward.
        if (scene == AdRewardedShowScenes.FreeShop)
        {
            FreeTaskMgr.GetInstance().RequestGetShopAdReward(freeAdGetRewardIndex);
        }
    }

    private void OnFreeRewardClaimed(bool succeeded, AwardItem? award)
    {
        // The overlay comes down whether or not the claim succeeded.
        E_NOTIFY_WAITING_HIDDEN.PostAsync();
        if (succeeded && award is not null)
        {
            // The pop-up is what pays the coins or gems, which the task recorded as owed.
            CongratulationsBehaviour.Open(
                lobbyPop, [new GetPropItemInfo { propId = award.PropId, num = award.Count }], owedId: FreeTaskMgr.GetInstance().TakeOwedShopReward());
            shopFreeItems.ForEach(item => item.LoadData());
        }
    }
}
