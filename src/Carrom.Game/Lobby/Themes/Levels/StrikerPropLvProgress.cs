/*
 * Turns an amount of experience into a chain of animated segments, one per level, on a
 * PropLvProgressBar. Set must come first, as it supplies the striker, level and experience from
 * which a run starts. UpgradeToTargetLv converts a target into an amount and passes it to IncrExp,
 * which fills the current level, takes the next one and calls itself with the rest until nothing
 * is left. Stop breaks the chain, and the closing action is then not called.
 */
using Carrom.Game.Economy;
using static Carrom.Game.Economy.UserStrikerAttributeMgr;

namespace Carrom.Game.Lobby;

/// <summary>A striker's experience bar, which runs up level by level.</summary>
public sealed class StrikerPropLvProgress : BxBehaviour, IPropLvProgress
{
    private const float SecondsPerLevel = 2f;

    [Child(".")] private PropLvProgressBar _propLvProgressBar = null!;
    private StrikerPropLvProgressData? _strikerPropLvProgressData;
    private int _propId;
    private int _currLv;
    private int _currNextLevelExp;
    private bool _playedExpAudio;

    public void Set(StrikerPropLvProgressData data)
    {
        // A run still going would otherwise draw the old striker's numbers over the new ones.
        Stop();
        _strikerPropLvProgressData = data;
        var info = data.UserStrikerAttributeInfo;
        (_propId, _currLv, _currNextLevelExp) = (info.PropId, info.Level, info.LevelExp);
        ShowCurrent();
    }

    /// <summary>Abandons a run where it stands, without its action.</summary>
    public void Stop()
    {
        this.KillTweens();
        _propLvProgressBar.StopAnimations();
    }

    public void IncrExp(int num, Action? onCompleteAction = null)
    {
        // Also the end of the recursion: an amount that exactly fills a level comes back here as
        // 0, and the new level is shown empty.
        if (_currLv >= MAX_LEVEL || num == 0)
        {
            ShowCurrent();
            onCompleteAction?.Invoke();
            return;
        }

        int need = ExpFor(_currLv + 1);
        int room = need - _currNextLevelExp;
        // With 30 of 100 gained there is room for 70: an amount of 50 stops at 80, while 90 fills
        // the level and carries 20 into the next.
        if (num < room)
        {
            AddExp(_currLv, need, _currNextLevelExp, _currNextLevelExp + num, () => onCompleteAction?.Invoke());
        }
        else
        {
            AddExp(_currLv, need, _currNextLevelExp, need, () => TakeLevel(then: () => IncrExp(num - room, onCompleteAction)));
        }
    }

    public void UpgradeToTargetLv(int lv, int nextLvExp, Action? onCompleteAction = null)
    {
        bool isAhead = lv > _currLv || (lv == _currLv && nextLvExp > _currNextLevelExp);
        // The top level has no experience of its own to fill, so a target there is accepted only
        // without a remainder.
        bool isReachable = lv < MAX_LEVEL || (lv == MAX_LEVEL && nextLvExp <= 0);
        if (!isAhead || !isReachable)
        {
            onCompleteAction?.Invoke();
            return;
        }

        // Example: from level 2 with 30 to level 4 with 10, where levels 3 and 4 cost 100 and 150.
        // The total is 10 + 250 = 260, less the 30 already held, so the bar runs up 230.
        int total = nextLvExp + Enumerable.Range(_currLv + 1, lv - _currLv).Sum(ExpFor);
        IncrExp(total - _currNextLevelExp, onCompleteAction);
    }

    public void SetLvProgress(int lv, int currNextLvExp, int nextLvExp)
    {
        if (lv < MAX_LEVEL)
        {
            _propLvProgressBar.SetLvProgress(lv, currNextLvExp, nextLvExp);
        }
        else
        {
            _propLvProgressBar.SetMax(MAX_LEVEL);
        }
    }

    private int ExpFor(int level) => UserStrikerAttributeMgr.GetInstance().GetLevelExp(_propId, level);

    private void ShowCurrent() => SetLvProgress(_currLv, _currNextLevelExp, ExpFor(_currLv + 1));

    private void TakeLevel(Action then)
    {
        _currNextLevelExp = 0;
        // The level is raised at once, but the emptied bar is drawn only after the pop.
        _propLvProgressBar.PlayLevelUpgradeAnimation(++_currLv, () =>
        {
            ShowCurrent();
            then();
        });
    }

    private void AddExp(int lv, int lvExp, int starValue, int endValue, Action onAddComplete)
    {
        PlaySegmentSound();
        // The field jumps to the end of the segment before the tween starts, so the drawn value
        // lags behind it.
        _currNextLevelExp = endValue;
        // Time follows the share of the level covered: 30 of 120 takes half a second.
        float seconds = (float)(endValue - starValue) / lvExp * SecondsPerLevel;
        Tween.Value(starValue, endValue, seconds, exp => SetLvProgress(lv, (int)exp, lvExp)).OwnedBy(this)
            .OnComplete(endValue == lvExp ? () => _propLvProgressBar.PlayGlowAnimation(onAddComplete) : onAddComplete);
    }

    private void PlaySegmentSound()
    {
        // On the game result screen the first segment has its own sound and later ones the
        // level-up sound. Set does not clear the flag, so a second run there starts with the
        // level-up sound.
        if (_strikerPropLvProgressData?.OpenScene == StrikerPropLvProgressData.OpenSceneEnum.GameResult && !_playedExpAudio)
        {
            _playedExpAudio = true;
            _propLvProgressBar.PlayExpAudio();
        }
        else
        {
            _propLvProgressBar.PlayUpAudio();
        }
    }
}
