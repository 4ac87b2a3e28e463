/*
 * Takes the pending gain from the pass on creation, before the first Refresh, so that the bar
 * first shows the old level and keys. PlayPassAddExpAni then clears the gain and counts up to the
 * current state. When the count ends, it either opens the pass scene or runs the caller's
 * callback. Refresh also keeps the red point at the number of rewards waiting.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Progression;

/// <summary>The lobby's pass bar, which counts up the keys gained since the lobby was last seen and leads to the pass.</summary>
public sealed class PassLobbyProgress : PassBar
{
    private const float FinishLevelSeconds = 1f;
    private const float RestSeconds = 0.5f;

    [Child(".")] private Animator _animator = null!;
    [Child(".")] private SoundSource _sound = null!;
    [Child("weeklypasIcon/icon1")] private Node _otherIcon = null!;
    [Child("weeklypasIcon/icon2")] private Node _coinsIcon = null!;
    [Child("weeklypasIcon/icon3")] private Node _cardIcon = null!;
    [Child("RedPoint")] private Node _redPoint = null!;
    [Child("RedPoint/TextCount")] private Label _waitingCount = null!;
    /// <summary>
    /// While it is set, Refresh shows the state before the gain. Popping it again would not serve a
    /// replay, so it is played from here once.
    /// </summary>
    private PassAddExpInfo? _gain;
    private Tween? _countUp;

    /// <summary>Counts the pending gain up, once. A call during the count is dropped: one callback is enough.</summary>
    /// <param name="showScene">Whether a completed level opens the pass, in place of the callback.</param>
    public void PlayPassAddExpAni(bool showScene, Action? aniCompleteCallback)
    {
        if (_countUp?.IsActive == true)
        {
            return;
        }

        // With nothing to count, the callback runs at once, so a caller waiting on it is not held
        // up.
        if (_gain is not { } gain)
        {
            aniCompleteCallback?.Invoke();
            return;
        }

        _gain = null;
        bool levelledUp = Pass.GetPassCurLevel() > gain.OldLevel;
        _countUp = CountUp(gain, levelledUp).OnComplete(() =>
        {
            if (levelledUp && !showScene)
            {
                _animator.Play("weeklypass1");
            }

            // Opening the pass replaces the callback, which then does not run. A gain that cannot
            // award anything still runs it, even with showScene.
            if (gain.CanAward && showScene)
            {
                EnterPass("EnterPassAuto");
            }
            else
            {
                aniCompleteCallback?.Invoke();
            }
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gain = Pass.PopAddExpInfo();
    }

    protected override void Refresh()
    {
        ShowKeys(_gain?.OldLevelExp ?? Pass.GetCurLevelExp(), _gain?.OldTotalLevelExp ?? Pass.GetCurlLevelTotalExp());
        ShowRewardIcon(_gain?.OldLevel ?? Pass.GetAwardLevel());
        int waiting = Pass.GetUnRewardItems().Count;
        _redPoint.Active = waiting > 0;
        _waitingCount.Text = $"{waiting}";
    }

    private static void EnterPass(string reportedAs)
    {
        LogEventHelper.LogEvent(reportedAs);
        ToScene.ToPassScene(new ToMainScene { toWhere = ToMainScene.ToWhere.LobbyHome });
    }

    private Tween CountUp(PassAddExpInfo gain, bool levelledUp)
    {
        // A completed level first fills the old bar in one second, then the current level counts
        // from 0. That second part lasts as long as the level is full: 30 of 40 keys take 0.75
        // seconds.
        _sound.Play();
        var count = Tween.Sequence().OwnedBy(this);
        if (levelledUp)
        {
            count.Append(CountKeys(gain.OldLevelExp, gain.OldTotalLevelExp, gain.OldTotalLevelExp, FinishLevelSeconds))
                .AppendCallback(() => _animator.Play("weeklypass2"));
        }

        // A whole level takes a second.
        return count.Append(CountKeys(0, Pass.GetCurLevelExp(), Pass.GetCurlLevelTotalExp(), seconds: Pass.GetCurLevelProcess()))
            .AppendInterval(RestSeconds)
            .AppendCallback(_sound.Stop);
    }

    private Tween CountKeys(float from, float to, int need, float seconds) => Tween.Value(from, to, seconds, keys => ShowKeys(keys, need));

    private void ShowRewardIcon(int level)
    {
        var item = Pass.GetPassLevelItem(level)!;
        // The ad reward's icon shows only while the free one is collected and the ad one is not.
        // With both collected, it falls back to the free one.
        int type = item.IsCollected(PassAwardItem.Free) && !item.IsCollected(PassAwardItem.Ad) ? PassAwardItem.Ad : PassAwardItem.Free;
        int propId = item.Rewards[type].RewardId;
        _coinsIcon.Active = propId == PropIds.Coins;
        _cardIcon.Active = propId == PropIds.StrikerExp;
        _otherIcon.Active = !_coinsIcon.Active && !_cardIcon.Active;
    }

    /// <summary>
    /// PlayPassAddExpAni clears the gain without a Refresh, so the icon would otherwise still be
    /// the old level's.
    /// </summary>
    private void OnIconChangeFrame() => ShowRewardIcon(Pass.GetAwardLevel());

    private void OnClick() => EnterPass("EnterPassLobby");
}
