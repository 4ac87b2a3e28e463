/*
 * Builds one PassItem row per pass level on start, and refills the rows whenever the pass data is
 * announced as updated. PassBehaviour scrolls it to a level and hands it paid rewards. Those go
 * out as events, which the row of the matching level picks up to play its effect.
 */
namespace Carrom.Game.Progression;

/// <summary>The scrolling list of the pass's levels.</summary>
public sealed class PassAwardTree : Component
{
    private const float RowHeight = 200f;
    private const float ScrollSeconds = 0.333f;

    private readonly List<PassItem> _rows = [];

    [Child(".")] private ScrollView _scroll = null!;
    [Child(".")] private SoundSource _sound = null!;
    [Child("Content")] private Node _content = null!;
    private float _rowsInView = 1f;

    /// <summary>Brings a level to the top, as far as the list goes.</summary>
    public void ScrollToLevelItem(int level)
    {
        float start = Math.Min(_scroll.VerticalPosition, 1f);
        // Position 1 is the top. With 10 rows and 4 in view, level 4 gives 1 - 3 / 6 = 0.5. When
        // the rows all fit, the divisor would be zero or negative, so the list stays at the top.
        float target = _rowsInView >= _rows.Count ? 1f : 1f - ((level - 1) / (_rows.Count - _rowsInView));
        if (start != target)
        {
            this.KillTweens();
            Tween.Value(start, target, ScrollSeconds, position => _scroll.VerticalPosition = position).OwnedBy(this);
        }
    }

    public void PlayAwardItemsAni(List<PassAwardItem> rewards)
    {
        rewards.ForEach(static reward => E_NOTIFY_PASS_ITEM_AWARD.PostAsync(reward));
        _sound.Play();
    }

    protected override void OnCreate() => this.Listen(E_NOTIFY_PASS_DATA_UPDATE, Refresh);

    protected override void OnStart()
    {
        var row = AssetBundleMgr.Load<Template>(ABPathConst.AB_PASS, nameof(PassItem));
        while (_rows.Count < PassDataMgr.GetInstance().GetPassItemCount())
        {
            _rows.Add(row.Instantiate<PassItem>(_content));
        }

        Refresh();
    }

    private void Refresh()
    {
        foreach (var (index, row) in _rows.Index())
        {
            row.SetItemData(PassDataMgr.GetInstance().GetPassLevelItem(index + 1)!);
        }

        _rowsInView = Node.Size.Y / RowHeight;
    }
}
