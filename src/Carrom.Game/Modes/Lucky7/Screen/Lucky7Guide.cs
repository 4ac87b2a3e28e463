/*
 * Walks the player through picking a range and pressing play, one step at a time. StartGuide runs
 * after a delay on a first visit or when help is pressed; the selection event then moves it on to
 * the play button, and the play event completes it. The current step decides which events count.
 * The lifted nodes belong to the screen and must go back to their own parents.
 */
namespace Carrom.Game.Modes;

/// <summary>Leads a first visit through its two steps by lifting the ranges, and then the play button, above a mask.</summary>
public sealed class Lucky7Guide : AnonymityTweenBehaviour
{
    private const float FirstVisitDelaySeconds = 2f;

    [Child("../..")] private Lucky7Behaviour lucky7Behaviour = null!;
    [Child("HighLightContent")] private Node highLightContent = null!;
    [Child("Mask")] private Node mask = null!;
    /// <summary>
    /// Starts at Unkown, so presses made before the guide begins do not advance it.
    /// </summary>
    private Lucky7GuideProgressEnum _currGuideProgressEnum;
    private Tween? _firstVisitStart;

    public enum Lucky7GuideProgressEnum
    {
        Unkown = 0,
        SelectBetItem = 1,
        ToPlay = 2,
        End = 3,
    }

    public void StartGuide()
    {
        // The help button can be quicker than the first visit's delay, which would then start the guide over.
        _firstVisitStart?.Kill();
        SetShown(true);
        // A card that is still selected would not post its event when pressed, and the guide would
        // be stuck on its first step.
        lucky7Behaviour.CancelBetItemSelected();
        // Keeping the world place lets the cards change parent without jumping on the screen.
        lucky7Behaviour.BetItems.SetParent(highLightContent, keepWorldPlace: true);
        lucky7Behaviour.ShowBetItemThumb(Lucky7Mgr.BetRangeEnum.TwoToSix);
        _currGuideProgressEnum = Lucky7GuideProgressEnum.SelectBetItem;
    }

    public void CompleteGuide()
    {
        // Saved only when the guide is completed, so leaving halfway brings it back on the next
        // visit.
        PlayerPrefsHelper.SetBool(PlayerPrefKey.KEY_LUCKY7_GUIDE_DONE, true);
        _currGuideProgressEnum = Lucky7GuideProgressEnum.End;
        SetShown(false);
    }

    protected override void OnCreate()
    {
        this.Listen<Lucky7Mgr.BetRangeEnum>(E_LUCKY_7_ON_SELECTED, _ => OnSelected());
        this.Listen(E_LUCKY_7_ON_PLAY_CLICK, OnPlayClick);
        this.Listen(E_LUCKY_7_NEED_GUIDE, StartGuide);
    }

    protected override void OnStart()
    {
        // The saved flag only stops the automatic start; the help button can still run the guide.
        if (PlayerPrefsHelper.GetBool(PlayerPrefKey.KEY_LUCKY7_GUIDE_DONE))
        {
            _currGuideProgressEnum = Lucky7GuideProgressEnum.End;
        }
        else
        {
            _firstVisitStart = Track(Tween.Delay(FirstVisitDelaySeconds, StartGuide));
        }
    }

    private void SetShown(bool isShown)
    {
        lucky7Behaviour.IsGuide = isShown;
        mask.Active = isShown;
        highLightContent.Active = isShown;
    }

    private void OnSelected()
    {
        if (_currGuideProgressEnum == Lucky7GuideProgressEnum.SelectBetItem)
        {
            // The ranges go back under the mask before the play button is lifted, so only the
            // control for the current step stands out.
            lucky7Behaviour.BetItems.SetParent(lucky7Behaviour.BetItemsWapper, keepWorldPlace: true);
            lucky7Behaviour.HideBetItemThumb();
            _currGuideProgressEnum = Lucky7GuideProgressEnum.ToPlay;
            lucky7Behaviour.PlayButton.SetParent(highLightContent, keepWorldPlace: true);
            lucky7Behaviour.ShowPlayButtonThumb();
        }
    }

    private void OnPlayClick()
    {
        // Play presses outside this step are ignored, so ordinary play does not move the button or
        // save the flag.
        if (_currGuideProgressEnum == Lucky7GuideProgressEnum.ToPlay)
        {
            lucky7Behaviour.PlayButton.SetParent(lucky7Behaviour.GameEntrance, keepWorldPlace: true);
            lucky7Behaviour.HidePlayButtonThumb();
            CompleteGuide();
        }
    }
}
