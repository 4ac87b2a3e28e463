/*
 * Shows one level and reacts to taps on its two tiles. PassAwardTree fills it through SetItemData,
 * which must come before a tap or a paid reward, as both read _item. A waiting ad reward is passed
 * to PassBehaviour by event, while a locked or collected one opens a tip. When a reward is paid,
 * the row plays its effect and then reports back.
 */
namespace Carrom.Game.Progression;

/// <summary>One level's row: its number between its free reward and its ad reward.</summary>
public sealed class PassItem : Component
{
    private const float ReceiveSeconds = 2f;
    private const string CollectedTip = "Pass_TipCollected";

    /// <summary>
    /// Indexed by reward type, like _tiles: the free reward's tip comes first.
    /// </summary>
    private static readonly string[] LockedTips = ["Pass_TipLocked", "Pass_TipAd"];

    /// <summary>By reward type.</summary>
    [Bind] private Node[] _tiles = [];
    [Child("LevelStatus/LevelBar")] private Toggle _levelBar = null!;
    [Child("LevelStatus/LevelNum")] private Toggle _levelNumber = null!;
    [Child("LevelStatus/LevelNum/TextLevel")] private Label _levelText = null!;
    private PassLevelItem _item = null!;

    public void SetItemData(PassLevelItem item)
    {
        _item = item;
        foreach (var reward in item.Rewards)
        {
            _tiles[reward.Type].Get<PassRewardView>().Show(reward);
            ShowStatus(reward.Type);
        }

        _levelText.Text = $"{item.Config.pass_level}";

        // The last level is never left behind, but it too can be completed.
        _levelBar.IsOn = _levelNumber.IsOn = item.Config.pass_level < PassDataMgr.GetInstance().GetPassCurLevel()
            || item.Status[PassAwardItem.Free] != PassLevelItem.PassItemStatus.None;
    }

    protected override void OnCreate() => this.Listen(E_NOTIFY_PASS_ITEM_AWARD, OnRewardPaid);

    private void ShowStatus(int type) => _tiles[type].Find<PassItemStatus>("ItemStatus").SetItemStatus(_item.Status[type]);

    private void OnFreeClick() => OnTileClick(PassAwardItem.Free);

    private void OnVideoClick() => OnTileClick(PassAwardItem.Ad);

    /// <summary>
    /// A waiting free reward gets only the click sound, since the pass scene collects those on
    /// entry.
    /// </summary>
    private void OnTileClick(int type)
    {
        ButtonClickAudio.Instance.Play();
        if (!_item.IsWaiting(type))
        {
            var tile = _tiles[type];
            float halfHeight = tile.Size.Y * tile.WorldScale.Y / 2f;
            string tip = _item.IsCollected(type) ? CollectedTip : LockedTips[type];
            PassBehaviour.Instance?.Tips.ShowTips(Node, tile.Position, halfHeight, I18nMgr.Text(tip));
        }
        else if (type == PassAwardItem.Ad)
        {
            LogEventHelper.LogEvent("PassADButtnClick");
            E_NOTIFY_PASS_ITEM_AWARD_WAIT_AD.Post(_item.Rewards[type]);
        }
    }

    private void OnRewardPaid(PassAwardItem reward)
    {
        // The event reaches the rows of other levels too, so each one picks out its own.
        if (reward.Level != _item.Config.pass_level)
        {
            return;
        }

        var effect = _tiles[reward.Type].Find<Animator>("Receivedeffect");
        effect.Node.Active = true;
        effect.Play("receivedeffect");
        // The reward is already collected in the data, but the tile keeps its waiting look until
        // the effect has had 2 seconds. PassBehaviour counts the completed events, so each paid
        // reward must post one.
        Tween.Delay(ReceiveSeconds, () =>
        {
            ShowStatus(reward.Type);
            E_NOTIFY_PASS_ITEM_AWARD_ANI_COMPLETED.Post(reward);
        }).OwnedBy(this);
    }
}
