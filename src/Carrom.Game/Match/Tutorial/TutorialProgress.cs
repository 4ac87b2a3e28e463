/*
 * Follows the player through the tutorial by keeping the highest status heard on
 * E_TUTORIAL_PROGRESS_CHANGED and letting two displays catch up with it in OnFrame. The
 * demonstration jumps straight to that status, while the bar plays the statuses in turn and waits
 * for one fill to end before the next begins. PlayStep closes a step and BeginStep opens the one
 * after it. Once no step is left, a first-time player sees the chest and then
 * E_TUTORIAL_SHOW_AWARDS is posted; for a returning player E_TUTORIAL_SHOW_AWARDS_COMPLETED is
 * posted at once.
 */
namespace Carrom.Game.Match;

/// <summary>The tutorial's instructions, its demonstration and the bar that leads to the chest.</summary>
public sealed class TutorialProgress : Component
{
    private const float FillSeconds = 0.5f;
    private const float ChestFlightSeconds = 0.5f;
    private const float ChestOpenSeconds = 1f;
    private const float BackgroundAlpha = 0.8f;

    /// <summary>
    /// Indexed by the step just finished: Step2Completed is 2, so its fill is entry 1, or 0.66.
    /// </summary>
    private static readonly float[] FillAfterStep = [0.33f, 0.66f, 1f];

    [Child("Toast")] private Label _toast = null!;
    [Child("ProgressBar")] private Node _progressBar = null!;
    [Child("ProgressBar/Image")] private Image _progressBarImage = null!;
    [Child("SkeletonGraphic")] private Animator _skeletonGraphicDemo = null!;
    [Child("TutorialBox")] private Animator _chestAnimator = null!;
    [Child("Bg")] private Image _background = null!;
    [Bind] private Animator[] _stepAnimatorList = [];

    /// <summary>Takes the bar's place for a player who has been here before.</summary>
    [Bind] private Node _replayHeader = null!;

    private ProgressStatusEnum _currStatusEnum = ProgressStatusEnum.Default;
    private ProgressStatusEnum _currDemoStatusEnum = ProgressStatusEnum.Default;
    private ProgressStatusEnum _currStepStatusEnum = ProgressStatusEnum.Default;
    private bool _isStepRuning;
    private bool _userTutorialDone;

    /// <summary>How far the player has come: pressed the slider, placed the striker, pulled it back, pocketed the piece.</summary>
    public enum ProgressStatusEnum
    {
        /// <summary>
        /// Minus one, so that the first increment in OnFrame gives Step0Completed, and a status
        /// cast to int is the index of the step that begins next.
        /// </summary>
        Default = -1,
        Step0Completed,
        Step1Completed,
        Step2Completed,
        Step3Completed,
    }

    protected override void OnCreate()
    {
        _skeletonGraphicDemo.OnEvent.Add(OnDemoEvent);
        this.Listen<ProgressStatusEnum>(E_TUTORIAL_PROGRESS_CHANGED, OnProgressChanged);
    }

    protected override void OnStart()
    {
        _userTutorialDone = Preferences.GetInt(PlayerPrefKey.KEY_USER_TUTORIAL_DONE, 0) != 0;
        _progressBar.Active = _chestAnimator.Node.Active = !_userTutorialDone;
        _replayHeader.Active = _userTutorialDone;
        PlayDemo();
    }

    protected override void OnFrame()
    {
        if (_currDemoStatusEnum < _currStatusEnum)
        {
            _currDemoStatusEnum = _currStatusEnum;
            PlayDemo();
        }

        // The demonstration jumps to the latest status, but the bar shows every step in turn.
        if (_currStepStatusEnum < _currStatusEnum && !_isStepRuning)
            PlayStep(++_currStepStatusEnum);
    }

    private void OnProgressChanged(ProgressStatusEnum status)
    {
        // Statuses only rise, so the Step0Completed that the demonstration posts cannot undo
        // progress the player has already made.
        if (status > _currStatusEnum)
            _currStatusEnum = status;
    }

    private void PlayDemo()
    {
        // Step0Completed has no case here and keeps the clip and the text, because OnDemoEvent
        // starts Tutorial2 itself when it posts that status.
        var (clip, instruction) = _currDemoStatusEnum switch
        {
            ProgressStatusEnum.Default => ("Tutorial1", I18nMgr.Text("Tutorial_Slide")),
            ProgressStatusEnum.Step1Completed => ("Tutorial3", I18nMgr.Text("Tutorial_Pull")),
            ProgressStatusEnum.Step2Completed => ("Tutorial5", I18nMgr.Text("Tutorial_Aim")),
            ProgressStatusEnum.Step3Completed => ("Tutorial6", ""),
            _ => (null, _toast.Text),
        };
        _toast.Text = instruction;
        if (clip is not null)
            _skeletonGraphicDemo.Play(clip);
    }

    private void OnDemoEvent(string name)
    {
        if (name == "Tutorial1End")
        {
            E_TUTORIAL_PROGRESS_CHANGED.Post(ProgressStatusEnum.Step0Completed);
            _skeletonGraphicDemo.Play("Tutorial2");
        }
        else if (name == "Tutorial3End")
        {
            _skeletonGraphicDemo.Play("Tutorial4");
        }
    }

    private void PlayStep(ProgressStatusEnum status)
    {
        var next = (int)status;
        // The first status has no earlier step to close or fill for, and next - 1 would be an
        // index of -1.
        if (status == ProgressStatusEnum.Step0Completed)
        {
            BeginStep(next);
            return;
        }

        // Holds OnFrame back until the fill completes. Step1Completed, for example, plays
        // TutorialStep2 on animator 0, fills to 0.33 and then begins step 1.
        _isStepRuning = true;
        _stepAnimatorList[next - 1].Play("TutorialStep2");
        _progressBarImage.FillTo(FillAfterStep[next - 1], FillSeconds).OwnedBy(this).OnComplete(() => BeginStep(next));
    }

    private void BeginStep(int step)
    {
        _isStepRuning = false;
        if (step < _stepAnimatorList.Length)
            _stepAnimatorList[step].Play("TutorialStep");
        else if (_userTutorialDone)
            E_TUTORIAL_SHOW_AWARDS_COMPLETED.Post();
        else
            ShowChest();
    }

    private void ShowChest()
    {
        var chest = _chestAnimator.Node;
        _background.Node.Active = true;
        Tween.Sequence().OwnedBy(this)
            .Append(chest.MoveTo(Vector2.Zero, ChestFlightSeconds), chest.ScaleTo(1f, ChestFlightSeconds))
            .Join(_background.FadeTo(BackgroundAlpha, ChestFlightSeconds))
            .AppendCallback(() => _chestAnimator.Play("TutorialBox"))
            .AppendInterval(ChestOpenSeconds)
            .AppendCallback(() =>
            {
                // Both are hidden before the post, so they are out of the way when a listener
                // opens the awards.
                _background.Node.Active = chest.Active = false;
                E_TUTORIAL_SHOW_AWARDS.Post();
            });
    }
}
