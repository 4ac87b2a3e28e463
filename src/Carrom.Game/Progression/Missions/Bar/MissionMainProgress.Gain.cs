/*
 * Plays a gain in experience as a timed chain. AddExperience takes the steps from the manager, the
 * badge flies to the bar, and DoAddExperience fills one level per step until the last one calls
 * AddExperienceComplete. The flag adding is true throughout and keeps InitializePlayerInfo from
 * redrawing the bar meanwhile. It is cleared only in AddExperienceComplete, so the chain must
 * reach that method.
 */
using static Carrom.Game.Progression.MissionTreeMgr;

namespace Carrom.Game.Progression;

// A gain: its badge flies into the bar, which then fills level by level.
public sealed partial class MissionMainProgress
{
    private const float BadgeRestSeconds = 0.5f;
    private const float BadgeFlightSeconds = 0.6f;
    private const float StepSeconds = 1f;
    private const float SecondsBetweenSteps = 3f;

    [Child("Content/ImageLevel/TaskTree_GradeTips")] private Animator _levelUp = null!;
    [Child("Content/TaskTree_Exp")] private Animator _badge = null!;
    [Child("Content/TaskTree_Exp/Exp/TMPExpValue")] private Label _gained = null!;
    [Child("Content/Exp/ImageExp")] private Node _badgeTarget = null!;
    [Child("audios/ExpAudio")] private SoundSource _gainSound = null!;

    private void AddExperience()
    {
        var (total, steps) = Missions.GetMissionExpAdded();
        // Cleared only after the steps are read, since they are worked out from it, and before the
        // animation, so that a later refresh does not play the same gain again.
        Missions.ClearLastPlayerInfo();
        if (total <= 0)
        {
            return;
        }

        adding = true;
        SetInFront(true);
        _gained.Text = "{0}".With(total);
        _badge.Node.Active = true;
        _badge.Play("TaskTree_Exp");
        _gainSound.Play();
        Tween.Delay(BadgeRestSeconds, () => FlyBadge(() => AddExperence(steps))).OwnedBy(this);
    }

    private void FlyBadge(Action landed)
    {
        var badge = _badge.Node;
        var rest = badge.LocalPosition;
        badge.MoveWorldTo(_badgeTarget.Position, BadgeFlightSeconds).OwnedBy(this).OnComplete(() =>
        {
            (badge.Active, badge.LocalPosition) = (false, rest);
            landed();
        });
    }

    private void AddExperence(Queue<MissionExpAdded> steps)
    {
        SetHeadSparkling(true);
        // With 80 of 100 at level 3 and a gain of 50, the steps are (3, 4, 80, 100) at 0 s and (4,
        // 4, 0, 30) at 3 s. The count is read when each delay ends, so the queue must stay whole
        // until then.
        foreach (var (index, step) in steps.Index())
        {
            Tween.Delay(index * SecondsBetweenSteps, () => DoAddExperience(step, isLast: index == steps.Count - 1)).OwnedBy(this);
        }
    }

    private void DoAddExperience(MissionExpAdded step, bool isLast)
    {
        int need = Missions.GetLevelExp(step.lastLevel + 1);
        ShowLevel(step.lastLevel);
        ShowExperience(step.lastExp, need);
        Tween.Value(step.lastExp, step.newExp, StepSeconds, exp => ShowExperience(exp, need), Ease.InOutSine).OwnedBy(this).OnComplete(() =>
        {
            ShowExperience(step.newExp, need);
            // A bar that ends exactly full plays this without a level-up: 80 of 100 plus 20 gives
            // the step (3, 3, 80, 100).
            if (step.newExp == need)
            {
                _awardIcon.Play("TaskTree_Icon5");
            }

            if (step.lastLevel < step.newLevel)
            {
                _levelUp.Node.Active = true;
                _levelUp.Play("TaskTree_GradeTips");
                ShowLevel(step.newLevel);
            }

            if (isLast)
            {
                AddExperienceComplete();
            }
        });
    }

    private void AddExperienceComplete()
    {
        SetInFront(false);
        adding = false;
        SetHeadSparkling(false);
        if (Missions.GetShownLevelAward(Missions.GetCurrentLevel() + 1).CanClaim)
        {
            OnAwardClick();
        }

        E_ON_MISSION_TREE_EXP_ADD_COMPLETED.PostAsync();
    }
}
