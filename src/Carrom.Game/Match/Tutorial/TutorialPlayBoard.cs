/*
 * Runs the lesson as a chain of callbacks on a shared board. OnStart prepares the board, DelayInit
 * seats the players and places the piece, and the striker's entrance ends in ShowSliderHint.
 * Pressing the slider starts the placement step; releasing it, or reaching the middle once the
 * hint is up, starts the shooting step. A cancelled pull or a miss leads back to StartShooting
 * after a short delay, and a pocketed piece ends the lesson. Each step is posted as a progress
 * event, and the end dialog waits for the event that the awards have been shown.
 */
using Carrom.Game.Economy;
using Carrom.Game.Physics;
using static Carrom.Game.Match.TutorialProgress;

namespace Carrom.Game.Match;

/// <summary>The lesson on a board with one piece: place the striker, pull it back, and try until the piece drops.</summary>
public sealed class TutorialPlayBoard : AnonymityTweenBehaviour, BoardInterface
{
    private const int PieceId = 11;
    private const int TargetPocket = 1;
    private const float TurnSeconds = 20f;
    private const int FreestyleTarget = 160;
    private const float SetUpDelaySeconds = 0.1f;
    private const float PlacementHintDelaySeconds = 3f;
    private const float LongPullSeconds = 1f;
    private const float RetryDelaySeconds = 0.5f;
    /// <summary>
    /// Both bounds are exclusive: 0.5 counts as the middle, 0.45 and 0.55 do not.
    /// </summary>
    private const float MiddleFrom = 0.45f;
    private const float MiddleTo = 0.55f;

    private static readonly FixVector2 onePuckPosition = new((Fix)3.75f, (Fix)3.75f);

    [Bind] private PlayBoard _playBoard = null!;
    [Bind] private UserPlayer _player0 = null!;
    [Bind] private UserPlayer _player2 = null!;
    [Bind] private TutorialHints _hints = null!;

    private PuckBehaviour _oneWhite = null!;
    /// <summary>
    /// Null until the piece drops. StrikerShootEnd reads it to tell a score from a miss.
    /// </summary>
    private PuckBehaviour? _puckInHole;
    private Tween? _step2Tween;
    /// <summary>
    /// The pending restart after a cancelled pull, kept so that a new pull can stop it.
    /// </summary>
    private Tween? _retry;
    private bool _sliderReported;
    /// <summary>
    /// True from the moment the placement hint appears until shooting starts; only then does the
    /// slider's middle count.
    /// </summary>
    private bool _inStep2;
    private bool _isDraging;
    /// <summary>
    /// Set once and not cleared, so a long or full pull is announced a single time in the lesson.
    /// </summary>
    private bool _isDragingKeepChecked;
    private float _dragingKeepSeconds;

    private MySliderBar SliderBar => _playBoard.mySliderBar;

    public float OpponentSliderBarY() => -SliderBar.SlideY();

    public void OnMySliderPointerDown(PointerEvent pointer)
    {
        if (!_sliderReported)
        {
            _sliderReported = true;
            TutorialOperation.SliderFirstPressed.Log();
            LogEventHelper.Direct.Visits.LogEvent("TutorialPlayBoard.SliderMove");
        }

        _playBoard.strikerPuck.strikerHalo.ShowStrikerHalo();
        SliderBar.DisableSliderWhiteRing();
        SliderBar.DisableSliderArrow();
        StartPlacement();
    }

    /// <summary>
    /// Letting go starts the shooting step wherever the slider stands; the middle is not required.
    /// </summary>
    public void OnMySliderPointerUp(PointerEvent pointer)
    {
        TutorialOperation.SliderReleased.Log();
        StartShooting();
    }

    public void OnStrikerDragBegin()
    {
        // Left to run, the restart after a cancelled pull would put the piece back in the middle of this pull's shot.
        _retry?.Kill();
        _isDraging = true;
        TutorialOperation.PullBegun.Log();
    }

    public void StrikerDargEnd(bool needshoot)
    {
        _isDraging = false;
        // A completed shot posts this step even if OnFrame has already posted it during the pull,
        // so listeners can receive it twice.
        if (needshoot)
            Announce(ProgressStatusEnum.Step2Completed);
        else
            _retry = Track(Tween.Delay(RetryDelaySeconds, RestartAfterCancelledPull));
    }

    /// <summary>
    /// Only notes the drop. The lesson is decided in StrikerShootEnd, once the shot is over.
    /// </summary>
    public void PuckInPocket(PuckBehaviour puck, string pocketName)
    {
        TutorialOperation.PiecePocketed.Log();
        _puckInHole = puck;
        _hints.HideHoleTarget();
    }

    public void StrikerShootEnd()
    {
        if (_puckInHole is null)
        {
            LogEventHelper.LogEvent("TutorialPlayBoard_PuckNotInHole");
            Track(Tween.Delay(RetryDelaySeconds, RestartAfterMiss));
            return;
        }

        TutorialOperation.ShotScored.Log();
        // The tutorial is stored as done before the progress is posted, so it does not depend on
        // the player reaching the end dialog.
        MarkDone();
        Announce(ProgressStatusEnum.Step3Completed);
        LogEventHelper.LogEvent("TutorialPlayBoard_PuckInHole");
    }

    protected override void OnStart()
    {
        LogEventHelper.LogEvent("TutorialPlayBoard_Start");
        this.Listen(E_TUTORIAL_SHOW_AWARDS_COMPLETED, () => TutorialEndDialog.OpenTutorialEndDialog(Node, PlayNowAction));
        SceneDataTunnel.Instance.PullData<ToTutorialScene>();
        _playBoard.vsWhat = EVsWhat.VsTutorial;
        _playBoard.auxiliaryLine.AuxiliaryClosed = true;
        _playBoard.boardImpl = this;

        // The lesson has its own skip button, and no match to leave.
        _playBoard.option.Node.Active = false;
        _playBoard.InitBoard();
        _playBoard.InitEdgeAndPocketPositionsFixValue(0, BoardGeometry.HoleRadius);
        _playBoard.InitFixedShotPoints();
        SliderBar.DisableSlider();
        SliderBar.slider.OnValueChanged.Add(OnSliderMoved);
        Track(Tween.Delay(SetUpDelaySeconds, DelayInit));

        var ads = AdMgr.GetInstance();
        ads.BanBannerAd();
        // Lifts the banner ban when the lesson goes away, by whichever exit the player takes.
        WhenDestroyed(ads.UnBanBannerAd);
        WhenDestroyed(() => AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_TUTORIAL));
    }

    protected override void OnFrame()
    {
        var isWatchingPull = _isDraging && !_isDragingKeepChecked;
        // The time counts one unbroken pull and falls back to zero when it ends. Two pulls of 0.6
        // seconds do not add up to the one second needed, but full power counts at once.
        _dragingKeepSeconds = isWatchingPull ? _dragingKeepSeconds + Clock.Delta : 0f;
        if (isWatchingPull && (_dragingKeepSeconds > LongPullSeconds || _playBoard.strikerShoter.IsMaxPower))
        {
            _isDragingKeepChecked = true;
            Announce(ProgressStatusEnum.Step2Completed);
        }
    }

    private static void Announce(ProgressStatusEnum status) => E_TUTORIAL_PROGRESS_CHANGED.Post(status);

    private static void MarkDone()
    {
        // Two flags are written: a general one and one keyed by the current user's id.
        Preferences.SetInt(PlayerPrefKey.KEY_USER_TUTORIAL_DONE, 1);
        Preferences.SetInt(string.Format(PlayerPrefKey.KEY_TUTORIAL_DONE, GlobalInfo.Instance.CurrentUserid), 1);
    }

    private static void PlayNowAction()
    {
        LogEventHelper.LogEvent("TutorialPlayBoard_End");
        ToScene.ToMainScene(new ToMainScene { frowWhere = ToMainScene.FrowWhere.TutorialScene });
    }

    // The board core needs two seats, but the lesson shows neither.
    private void Seat(UserPlayer player, UserPlayer.PlayerWho who)
    {
        player.SitAt(_playBoard, who, TurnSeconds, FreestyleTarget);
        player.Node.Active = false;
    }

    private void DelayInit()
    {
        _playBoard.HideStrikerAndPucks();
        _playBoard.InitPlayMode(PlayMode.ClassicalCarromMode);
        Seat(_player0, UserPlayer.PlayerWho.Player_Me);
        Seat(_player2, UserPlayer.PlayerWho.Player_2);
        _playBoard.InitUserPlayer(_player0, _player2);
        _playBoard.SetFirstPlayer(EShootNo.No0, showTip: false, strikerAnimation: false, returnStriker: true);

        _playBoard.PlacePucks([new(PieceId, onePuckPosition)]);
        // The piece must be placed first, since it is looked up by the id it was placed under.
        _oneWhite = _playBoard.pucksOnBoard[PieceId];
        _playBoard.strikerPuck.strikerHalo.HideStrikerHalo();
        // The slider hint is the animation's callback, so it waits for the striker's entrance.
        _playBoard.strikerInOut.StartAnimation(StrikerAction.TutorialIn, ShowSliderHint);
    }

    private void ShowSliderHint()
    {
        LogEventHelper.LogEvent("TutorialPlayBoard_Continue");
        _playBoard.ReturnStriker(switched: false);
        TutorialOperation.SliderHintShown.Log();
        _playBoard.strikerPuck.strikerHalo.HideStrikerHalo();
        SliderBar.EnableSliderWhiteRing();
        SliderBar.EnableSliderArrow();
    }

    private void StartPlacement()
    {
        TutorialOperation.PlacementShown.Log();
        Announce(ProgressStatusEnum.Step0Completed);
        // Each press starts the three seconds afresh. A release after two seconds goes on to
        // StartShooting, which kills the wait, so the hint is not shown.
        _step2Tween?.Kill();
        _step2Tween = Track(Tween.Delay(PlacementHintDelaySeconds, () =>
        {
            _inStep2 = true;
            _hints.ShowPlacement();
        }));
    }

    private void OnSliderMoved(float value)
    {
        if (_inStep2 && value is > MiddleFrom and < MiddleTo)
        {
            TutorialOperation.SliderAtMiddle.Log();

            // The slider goes deaf under the finger, so its release will not bring the halo back.
            _playBoard.strikerShoter.ZoomInHalo();
            StartShooting();
        }
    }

    /// <summary>
    /// Entered from the slider's release or middle and from both restarts, so it must set up the
    /// whole step again: piece on its spot, pocket marked, slider off, shooter on.
    /// </summary>
    private void StartShooting()
    {
        Announce(ProgressStatusEnum.Step1Completed);
        TutorialOperation.ShootingShown.Log();
        _oneWhite.Node.Active = true;
        _oneWhite.InitPosition(onePuckPosition);
        _hints.ShowHoleTarget(_playBoard.pocketPositions[TargetPocket]);
        _playBoard.SliderDisable();
        // Closes the placement step, so further slider values cannot start shooting again, and a
        // hint still waiting cannot appear over the shot.
        _inStep2 = false;
        _step2Tween?.Kill();
        _hints.HidePlacement();
        _playBoard.strikerShoter.EnableShoter();
    }

    /// <summary>
    /// The striker has not been shot, so it is simply returned, without the switch that follows a
    /// miss.
    /// </summary>
    private void RestartAfterCancelledPull()
    {
        _playBoard.ReturnStriker(switched: false);
        TutorialOperation.PullCancelled.Log();
        StartShooting();
    }

    private void RestartAfterMiss()
    {
        // The turn goes back to the same seat, and StartShooting is handed over to run as the
        // callback that shows the piece again.
        _playBoard.SwitchStriker(EShootNo.No0, StartShooting);
        // The flight starts where the piece came to rest, and the real piece is hidden so that two
        // are not seen.
        _hints.FlyPieceBack(_oneWhite.Node.Position);
        _oneWhite.Node.Active = false;
        TutorialOperation.ShotMissed.Log();
    }

    private void OnSkipButtonClick()
    {
        ButtonClickAudio.Instance.Play();
        TutorialOperation.SkipPressed.Log();
        // Skipping counts as finishing: the done flags are set as soon as the button is pressed,
        // before the dialog is answered.
        MarkDone();
        TutorialSkipDialog.OpenTutorialSkipDialog(Node, PlayNowAction);
    }

    /// <summary>
    /// Goes to the main scene without setting the done flags, unlike the skip button.
    /// </summary>
    private void OnBackClick()
    {
        ButtonClickAudio.Instance.Play();
        ToScene.ToMainScene();
    }
}
