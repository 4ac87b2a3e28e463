/*
 * Shows one ad task and switches its card between a button and a countdown. LoadData fetches the
 * task and its next free time by Index, Show fills the card, and ShowAvailability then calls
 * itself again each second until that time is reached. A click only posts the index; LobbyShop
 * opens the ad and reloads the cards after the reward.
 */
using Carrom.Game.Lobby;
using Carrom.Game.Progression;
using Carrom.Messages.FreeTask;

namespace Carrom.Game.Economy;

/// <summary>The card of one ad task in the shop: its button and the rewards left today, or the time until it renews.</summary>
public sealed class ShopFreeItem : Component
{
    private const int ClickedOperation = 35065;
    private const float TickSeconds = 1f;

    [Child("PropImage")] private PropImageBehaviour _picture = null!;
    [Child("Name")] private Label _name = null!;
    [Child("Button")] private Node _button = null!;
    [Child("CoolDown")] private Node _coolDown = null!;
    [Child("CoolDown/CdText")] private Label _timeLeft = null!;
    [Child("RedPoint")] private Node _redPoint = null!;
    [Child("RedPoint/Text")] private Label _rewardsLeft = null!;
    private DateTime _nextFreeTime;
    private Tween? _tick;

    /// <summary>The task's key.</summary>
    public int Index { get; set; }

    public ShopAdRewardInfo? CurrConfig { get; private set; }

    /// <summary>
    /// Index must be set first, since both lookups use it.
    /// </summary>
    public void LoadData()
    {
        var tasks = FreeTaskMgr.GetInstance();
        Show(tasks.GetShopAdRewardInfo(Index), tasks.GetShopAdTaskNextDateTime(Index));
    }

    /// <summary>Shows a task. The card stays empty if there is none, or if its award is not in the catalogue.</summary>
    public void Show(ShopAdRewardInfo? task, DateTime? nextFreeTime)
    {
        CurrConfig = task;
        if (task?.AwardItem is null || AssetsMgr.GetInstance().GetUserAssetById(task.AwardItem.PropId) is not { } award)
        {
            return;
        }

        _name.Node.GetOrAdd<LocalizationText>().SetTextKey(task.Desc);
        _picture.Show(award);
        // Without a time, the button, countdown and dot keep their present state.
        if (nextFreeTime is { } time)
        {
            _nextFreeTime = time;
            ShowAvailability();
        }
    }

    /// <summary>
    /// Works out the remaining time afresh on each tick, so a late tick does not add up to a wrong
    /// display. With 2.5 seconds left it runs at about 2.5, 1.5 and 0.5, and the next run finds the
    /// time past, shows the button and schedules nothing more.
    /// </summary>
    private void ShowAvailability()
    {
        var remaining = _nextFreeTime - Clock.Now;
        bool isResting = remaining > TimeSpan.Zero;
        int rewardsLeft = CurrConfig?.RemainCount ?? 0;
        _coolDown.Active = isResting;
        _button.Active = !isResting;
        _redPoint.Active = !isResting && rewardsLeft > 0;
        _rewardsLeft.Text = "{0}".With(rewardsLeft);
        // A reload can come during a countdown; without this, the old tick would go on beside the
        // new one.
        _tick?.Kill();
        if (isResting)
        {
            _timeLeft.Text = remaining.ToClockText();
            _tick = Tween.Delay(TickSeconds, ShowAvailability).OwnedBy(this);
        }
    }

    private void OnFreeClick()
    {
        ButtonClickAudio.Instance.Play();
        OperateLogMgr.GetInstance().LogAction(ClickedOperation, Index);
        E_UI_SHOP_FREE_AD_BUTTON_CLICK.Post(Index);
    }
}
