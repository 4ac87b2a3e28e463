/*
 * Rolls one seat's die: the number is settled first, and the animation only leads up to it.
 * ClickRollDice and the drag methods call Decide and StartRolling; OnLateFrame then slides the die
 * through DiceFlight until the roll clip ends, and EndRoll shows the face and reports it after a
 * short delay. RollImmediatelyFinish skips the movement. Reset brings the die back to OriginalPos,
 * so that must be set before.
 */
namespace Carrom.Ludo.Views;

/// <summary>A seat's die, rolled by a tap, a fling or a shake. It asks the referee for its number and reports it once shown.</summary>
public sealed class RollDice : Component, IRollDice, IDragHandler
{
    private const string TapRoll = "clickrolldice";
    private const string LongRoll = "rolldice1";
    private const string MiddleRoll = "rolldice2";
    private const string AtRest = "dicestop";
    private const float RestScale = 1.35f;
    private const float LongRollSpeed = 2000f;
    private const int ThrowUnitsPerFrame = 15;
    private const int SecondTakePercent = 51;
    private const float SettleDegrees = 15f;
    private const float SettleSeconds = 0.2f;
    private const float CoveringWorldDistance = 1f;
    private const float CoveringAlpha = 0.8f;
    private const float ReportSeconds = 0.3f;
    private const float ImmediateReportSeconds = 0.8f;

    [Child(".")] private Animator _animator = null!;
    [Child(".")] private Button _button = null!;
    [Child(".")] private Group _group = null!;
    [Child("dice_up")] private Node _diceUp = null!;
    [Child("dice_up/face")] private Image _face = null!;

    private DiceFlight _flight = null!;
    /// <summary>
    /// True from StartRolling until Rest; OnLateFrame moves or ends a roll only in that time.
    /// </summary>
    private bool _underInertia;
    private bool _canTouch;
    /// <summary>
    /// True while a finger holds the die. Its number is already decided then.
    /// </summary>
    private bool _touchMoveState;
    private float _diceRotate;

    /// <summary>The die's place, in world units.</summary>
    public Vector2 OriginalPos { get; set; }

    public int AI { get; set; }

    public string OwnerId { get; set; } = "";

    public int DicePoint { get; set; } = 1;

    public Action<string>? OnRollStart { get; set; }

    public Func<string, int>? OnGetDiceNumber { get; set; }

    public Action<string, int>? OnRollDecided { get; set; }

    public Action<string, int>? OnRollComplete { get; set; }

    /// <summary>Set, it allows a roll; read, it says whether that may be a fling.</summary>
    public bool CanTouch
    {
        get => _canTouch && KeyPlayerPref.IsOn(KeyPlayerPref.FLING_DICE_ROLLING);
        set
        {
            _canTouch = value;
            // Taking the permission away also ends a drag, while giving it does not start one.
            _touchMoveState &= value;
            EnableButton(value);
        }
    }

    /// <summary>Whether the die waits for a person to roll it.</summary>
    public bool IsPressable => _canTouch;

    public void Reset()
    {
        // Running moves and fades are stopped first, or they would overwrite the values set below.
        Node.KillTweens();
        _group.KillTweens();
        Node.Rotation = _diceUp.Rotation = 0f;
        Node.SetScale(RestScale);
        Node.Position = OriginalPos;
        _group.Alpha = 1f;
        _flight.IsBounded = true;
        Rest(face: 0);
    }

    public void ClickRollDice(int dice, GameMode gameMode)
    {
        // A held die got its number when the drag began, so a tap or shake must not ask for
        // another.
        if (_touchMoveState)
        {
            return;
        }

        // A number below 1 means that the referee is asked; any other is shown as given.
        Decide(dice < 1 ? AskForNumber() : dice);
        StartRolling();
        // Only a computer's die outside online games is thrown across the board. The others roll
        // on their seat, where walls could push them away.
        _flight.IsBounded = AI != 0 && gameMode != GameMode.Online;
        if (_flight.IsBounded)
        {
            _flight.SetSpeedPerFrame(new Vector2(RandomThrow(), RandomThrow()));
            PlayThrow();
        }
        else
        {
            PlayRoll(TapRoll, AudioConfig.ROLL_DICE_SHORT);
            E_PEOPLE_DICE.Post(false);
        }
    }

    public void RollImmediatelyFinish()
    {
        // Nothing rolls here, so OnRollStart is not called; the face shows at once and the report
        // follows after 0.8 seconds.
        EnableButton(false);
        Decide(AskForNumber());
        Land();
        AudioManager.PlayEffect(AudioConfig.ROLL_DICE_CPU);
        Tween.Delay(ImmediateReportSeconds, Report).Scaled().OwnedBy(this);
    }

    public void OnDragBegin(PointerEvent pointer)
    {
        if (CanTouch)
        {
            _underInertia = false;
            _touchMoveState = true;
            _animator.Play("dicetouch");
            Decide(AskForNumber());
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_touchMoveState)
        {
            // Each step also stores the finger's speed in the flight, so the last one before
            // release becomes the speed of the throw.
            Node.LocalPosition = _flight.Drag(Node.LocalPosition, pointer.In(Node.Parent!));
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (_touchMoveState)
        {
            // Turns CanTouch off, which clears the drag state too, so later drag events of this
            // gesture do nothing.
            StartRolling();
            _diceUp.Rotation = _diceRotate = Rng.Range(-360, 0);
            PlayThrow();
            TellOfPersonsRoll(hasEnded: false);
        }
    }

    protected override void OnCreate()
    {
        // The walls are measured from the parent's size at this moment, so the die needs its
        // parent by now.
        _flight = new DiceFlight(Node.Parent!.Size);
        EnableButton(_canTouch);
    }

    protected override void OnLateFrame()
    {
        // Checks the field and not the property, so a shake works even when flinging is turned off
        // in the settings.
        if (_canTouch && Define.VIBRATION_STATE == 1 && Keyboard.Shaken)
        {
            OnClick();
        }

        // The end of the clip ends the roll, however fast the die still is. Naming the clips keeps
        // another finished clip from doing so.
        if (_underInertia && _animator is { Current: TapRoll or LongRoll or MiddleRoll, NormalizedTime: >= 1f })
        {
            EndRoll();
        }
        else if (_underInertia)
        {
            Node.LocalPosition = _flight.Advance(Node.LocalPosition, Clock.Delta);
        }
    }

    private static int RandomThrow() => Rng.Range(-ThrowUnitsPerFrame, ThrowUnitsPerFrame);

    private void OnClick() => ClickRollDice(0, GameMode.Computer);

    // A die that has come to rest on a token must let taps through to it.
    private void EnableButton(bool isEnabled) => _button.Enabled = _group.BlocksInput = isEnabled;

    /// <summary>
    /// Without a referee the die keeps the number it has.
    /// </summary>
    private int AskForNumber() => OnGetDiceNumber?.Invoke(OwnerId) ?? DicePoint;

    private void Decide(int number)
    {
        DicePoint = number;
        OnRollDecided?.Invoke(OwnerId, number);
    }

    private void StartRolling()
    {
        _underInertia = true;
        CanTouch = false;
        OnRollStart?.Invoke(OwnerId);
    }

    private void PlayThrow()
    {
        // A throw of (12, 9) units in a frame of 1/60 second is 900 units a second, below 2000, so
        // it gets the middle clip.
        bool isLong = _flight.Speed.Length() >= LongRollSpeed;
        PlayRoll(isLong ? LongRoll : MiddleRoll, isLong ? AudioConfig.ROLL_DICE_LONG : AudioConfig.ROLL_DICE_MIDDLE);
    }

    private void PlayRoll(string clip, string sound)
    {
        _animator.Play(clip);
        // Each sound has two takes: of the numbers 0 to 99, those up to 50 choose the second.
        AudioManager.PlayEffect(sound + (Rng.Cosmetic.Next(100) < SecondTakePercent ? "2" : "1"));
    }

    private void EndRoll()
    {
        // Has to come before Land, which plays the resting clip and so changes Current. A die
        // rolled on its seat is not turned.
        if (_animator.Current != TapRoll)
        {
            Node.Rotation = _diceRotate;
            Node.RotateTo(_diceRotate - SettleDegrees, SettleSeconds, Ease.OutSine);
        }

        Land();
        // A die resting within one world unit of an active token fades to 0.8, so that the token
        // shows through.
        if (CoversToken())
        {
            _group.FadeTo(CoveringAlpha, SettleSeconds);
        }

        Tween.Delay(ReportSeconds, () =>
        {
            Report();
            TellOfPersonsRoll(hasEnded: true);
        }).Scaled().OwnedBy(this);
    }

    private void Land()
    {
        // Drops what is left of the throw, so the next roll on the seat does not start with its
        // speed.
        _flight.Speed = Vector2.One;
        Rest(DicePoint);
    }

    private void Rest(int face)
    {
        _underInertia = false;
        _animator.Play(AtRest);
        _face.Sprite = LudoArt.DieFace(face);
    }

    private bool CoversToken() => Enumerable.Range(0, Define.POSITION_ID.Count)
        .SelectMany(seat => BattleViews.Tokens($"{seat}"))
        .Any(token => token.Node.Active && Vector2.Distance(token.Node.Position, Node.Position) < CoveringWorldDistance);

    private void Report() => OnRollComplete?.Invoke(OwnerId, DicePoint);

    private void TellOfPersonsRoll(bool hasEnded)
    {
        if (AI == 0)
        {
            E_PEOPLE_DICE.Post(hasEnded);
        }
    }
}
