/*
 * Demonstrates the controls after a spell without input, driving the real slider and striker with
 * a looping tween sequence. SetMyTurn starts a turn at the Move stage, and MySliderPointerUp moves
 * it on to Drag. OnFrame tracks the pointer and calls TimerTrigger, which starts the demonstration
 * of the current stage, while OnFixedTick feeds the finger's position to the shooter during a
 * drag. CancelGuide undoes whatever the stage had set up, on a press, a turn switch or a closed
 * connection.
 */
using Carrom.Game.Protocol;

namespace Carrom.Game.Match;

/// <summary>
/// A finger that shows an idle newcomer the slider and then the pull-back, on the real controls but without ever shooting.
/// It hides itself; a board that wants it activates its node, registers its listeners and reports the slider's release.
/// </summary>
public sealed class GameGuide : Component
{
    private const float WaitingSeconds = 5f;
    private const float FadeSeconds = 0.1f;
    private const float TurnAroundSeconds = 0.3f;

    /// <summary>
    /// The finger's node stands this far from the point it touches: a node at (1.5, 2.5) touches
    /// (2, 2).
    /// </summary>
    private static readonly Vector2 FingerFromTip = new(-0.5f, 0.5f);

    [Bind] private Image _imageThumb = null!;
    [Bind] private PlayBoard _playBoard = null!;

    private IEventHandleInfo[] _listeners = [];
    private bool _myTurn;
    private GameGuideEnum _currGuideEnum;
    private Sequence? _demonstration;
    private DateTime _lastMouse;
    /// <summary>
    /// True from the trigger until CancelGuide; it keeps TimerTrigger from restarting a
    /// demonstration that is still looping.
    /// </summary>
    private bool _doing;
    private bool _myMouseButtonDown;
    private Vector2 _thumbInitPosition;
    private bool _thumbDraging;

    public bool InMirror { get; set; }

    private Node Finger => _imageThumb.Node;

    private MySliderBar SliderBar => _playBoard.mySliderBar;

    private StrikerPuck Striker => _playBoard.strikerPuck;

    private StrikerShoter Shooter => _playBoard.strikerShoter;

    public void RegisterEventListener() => _listeners =
    [
        this.Listen<TurnSwitchNotifyEventArgs>(
            E_GAME_TURN_SWITCH_NOTIFY, turn => SetMyTurn(turn.WhoseTurn == TurnSwitchNotifyEventArgs.EnumWhoseTurn.MyTurn)),
        this.Listen<ZqTcpClient.ECloseCode, bool>(E_NETWORK_GAME_CLOSE, (_, _) => CancelGuide(switchTurn: false)),
    ];

    /// <summary>
    /// Needs the handles of the latest registration; registering twice without this call in between
    /// would lose the first set.
    /// </summary>
    public void UnRegisterEventListener() => Array.ForEach(_listeners, listener => listener.RemoveListener());

    public void SetMyTurn(bool myTurn)
    {
        _myTurn = myTurn;
        if (!myTurn)
        {
            // The stage is left as it was, because CancelGuide picks its clean-up by it.
            CancelGuide(switchTurn: true);
            return;
        }

        _currGuideEnum = GameGuideEnum.Move;
        _lastMouse = Clock.Now;
    }

    /// <summary>The player has placed the striker, so the pull-back is what is left to show in this turn.</summary>
    public void MySliderPointerUp()
    {
        SliderBar.DisableSliderHandleHalo();
        _currGuideEnum = GameGuideEnum.Drag;
    }

    public void CancelGuide(bool switchTurn)
    {
        DisableFinger();
        // The Drag branch does not look at _doing, so a cancel in that stage ends the drag even if
        // no demonstration had begun. In the Move stage the striker is settled at the slider's
        // value only if a demonstration ran and the turn stays here.
        if (_currGuideEnum == GameGuideEnum.Drag)
            EndDrag();
        else if (_currGuideEnum == GameGuideEnum.Move && _doing && !switchTurn)
            SliderPointerUp();
        _doing = false;
    }

    public void TimerTrigger()
    {
        // Exactly 5 seconds still waits; the demonstration needs more than that.
        if ((Clock.Now - _lastMouse).TotalSeconds <= WaitingSeconds)
            return;

        _doing = true;
        _lastMouse = Clock.Now;
        if (_currGuideEnum == GameGuideEnum.Drag)
            StartThumbDrag();
        else if (_currGuideEnum == GameGuideEnum.Move)
            EnableFinger();
    }

    public void EnableFinger()
    {
        Finger.Active = true;
        SliderBar.sliderHandler.Alpha = 1f;
        SliderBar.EnableSliderHandleHalo();
        Striker.strikerHalo.HideStrikerHalo();
        ShowThumbAnimation();
    }

    public void DisableFinger()
    {
        Finger.Active = false;
        SliderBar.DisableSliderHandleHalo();
        SliderBar.sliderHandler.Alpha = 0f;
        // The sequence loops forever, so without this it would go on moving the slider and bring
        // the finger back.
        _demonstration?.Kill();
        Striker.strikerHalo.ShowStrikerHalo();
    }

    /// <summary>
    /// One loop lasts 3.3 seconds. The slider goes to 0, 1 and 0.5 in step with the finger, and
    /// SliderPointerUp then settles the striker for the middle value. The finger is hidden at the
    /// end and shown again by ShowUnseen in the next loop.
    /// </summary>
    public void ShowThumbAnimation()
    {
        Finger.LocalPosition = _thumbInitPosition;
        Demonstrate()
            .AppendInterval(0.5f)
            .AppendCallback(ShowUnseen).AppendCallback(Striker.DisableStrikerTFCollider)
            .Append(_imageThumb.FadeTo(1f, FadeSeconds))
            .Append(Slide(fingerX: -220f, value: 0f, seconds: 0.5f)).AppendInterval(TurnAroundSeconds)
            .Append(Slide(fingerX: 160f, value: 1f, seconds: 1f)).AppendInterval(TurnAroundSeconds)
            .Append(Slide(fingerX: -25f, value: 0.5f, seconds: 0.5f))
            .Append(_imageThumb.FadeTo(0f, FadeSeconds))
            .AppendCallback(SliderPointerUp).AppendCallback(() => Finger.Active = false);
    }

    public void StartThumbDrag()
    {
        // In the mirrored view both axes are reversed, so a striker at (1, -2) is pointed at from
        // (-1, 2).
        var striker = InMirror ? -Striker.Node.Position : Striker.Node.Position;
        ShowUnseen();
        Finger.Position = striker + FingerFromTip;
        Demonstrate()
            .AppendCallback(BeginDrag)
            .Append(_imageThumb.FadeTo(1f, FadeSeconds))
            .Append(AimAt(Vector2.Zero, seconds: 2f))
            .Append(AimAt(-Vector2.UnitY, seconds: 1f))
            .Append(AimAt(Vector2.UnitY, seconds: 1.5f))
            .Append(AimAt(Vector2.Zero, seconds: 0.5f))
            .Append(Finger.MoveWorldTo(striker + FingerFromTip, 2f))
            .Append(_imageThumb.FadeTo(0f, FadeSeconds))
            .AppendCallback(EndDrag)
            .AppendInterval(1f);

        Tween AimAt(Vector2 target, float seconds) =>
            Finger.MoveWorldTo(Utility.GetCirclePoint(striker, target, Shooter.maxPowerDistance, striker) + FingerFromTip, seconds);
    }

    public void SliderPointerUp()
    {
        // The striker's place is found first, as CorrectPosition then works with that striker.
        Striker.FindPositionInTFPhysicsWorld();
        SliderBar.CorrectPosition(Striker, _playBoard.me.ChairNo, _playBoard.me.ChairNo);
    }

    protected override void OnCreate() => Finger.Active = false;

    protected override void OnStart()
    {
        _thumbInitPosition = Finger.LocalPosition;
        // Ticks and frames run only after the board activates the node again; the finger's home is
        // recorded before that.
        Node.Active = false;
    }

    protected override void OnFixedTick()
    {
        // The "is var" part matches any value and serves to name the touched point. The finger is
        // moved by the tween, and the shooter follows it here.
        if (_thumbDraging && Finger.Position - FingerFromTip is var tip)
            Shooter.StrikerDragMove(tip.X, tip.Y, limit: true);
    }

    protected override void OnFrame()
    {
        if (!_myTurn)
            return;

        // A press cancels first and then restarts the idle clock. While the pointer is held the
        // timer is not asked, so a demonstration returns more than 5 seconds after the release.
        if (Pointer.WentDown)
            CancelGuide(switchTurn: false);
        if (Pointer.WentDown || Pointer.WentUp)
            (_lastMouse, _myMouseButtonDown) = (Clock.Now, Pointer.IsDown);
        if (!_doing && !_myMouseButtonDown)
            TimerTrigger();
    }

    private Sequence Demonstrate()
    {
        _demonstration?.Kill();
        return _demonstration = Tween.Sequence().OwnedBy(this).Loops(Tween.Forever);
    }

    private Tween[] Slide(float fingerX, float value, float seconds) =>
        [Finger.MoveXTo(fingerX, seconds), Tween.To(() => SliderBar.slider.Value, now => SliderBar.slider.Value = now, value, seconds)];

    private void ShowUnseen()
    {
        // Made transparent before it is activated, so the finger does not flash up ahead of its
        // fade-in.
        _imageThumb.Alpha = 0f;
        Finger.Active = true;
    }

    private void BeginDrag()
    {
        _thumbDraging = true;
        Shooter.StrikerDragBegin();
    }

    private void EndDrag()
    {
        _thumbDraging = false;
        Shooter.StrikerDragEnd();
    }
}
