/*
 * Draws a seat from its tally: the name, the avatar, the queen and either a piece count or a
 * freestyle score. UpdatePlayerUI is the one place that turns the tally into text, and it picks
 * the panel by the mode of playBoard, so playBoard has to be set before InitAfterModeSelected, as
 * SitAt does. A seat passes through InMatchMode during the search, InGameModeStart while it flies
 * and InGameMode once it has landed. InGameMode leaves both count panels hidden, and
 * InitAfterModeSelected shows the right one. Turn changes arrive through SwitchStriker, and landed
 * pieces through AfterPuckFlyAnimation.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Match;

// What a seat shows.
public sealed partial class UserPlayer
{
    private const float TurnFadeSeconds = 0.5f;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.3f;
    /// <summary>
    /// The player's piece waits 0.166 s and flies 0.166 s, so it lands at 0.332 s, just before the
    /// other side's piece appears at 0.333 s.
    /// </summary>
    private const float MyPuckWaitSeconds = 0.166f;
    private const float OtherPuckWaitSeconds = 0.333f;
    private const float PuckFlightSeconds = 0.166f;
    private const float CountDelaySeconds = 0.0333f;

    private static readonly Vector2 mePlayingNamePosition = new(175f, 40f);
    private static readonly Vector2 meMatchingPosition = new(20f, -100f);
    private static readonly Vector2 player2PlayingNamePosition = new(-175f, 40f);
    private static readonly Vector2 player2MatchingPosition = new(-20f, -100f);
    private static readonly Color Waiting = new(0.372549f, 0.372549f, 0.372549f);
    private static readonly Color Penalty = new(1f, 0f, 0f);

    [Bind] private Label bwColor = null!;
    [Bind] private Image imageColor = null!;
    [Bind] private Image imageRed = null!;
    [Bind] private Node imagePuck = null!;
    [Bind] private Label textFreestyleScore = null!;
    [Bind] private Node carromClassicalMode = null!;
    [Bind] private Node goFreestyle = null!;
    [Bind] private Node _sealPoint = null!;
    private Tween? _puckStartTween;
    /// <summary>
    /// Null until InMatchMode first replaces the pivot; holds the pivot that InGameMode puts back.
    /// </summary>
    private Vector2? _playingNamePivot;

    [Bind] public TextBitmap textNickName { get; private set; } = null!;
    [Bind] public Image avatar { get; private set; } = null!;

    /// <summary>The frame around the avatar.</summary>
    [Bind] public Image imagePortrait { get; private set; } = null!;

    /// <summary>Where the seat's pocketed pieces fly to, in the world.</summary>
    public Vector2 ColorPuckPosition => imagePuck.Position;

    public Vector2 RedPuckPosition => imageRed.Node.Position;

    /// <summary>
    /// False without a board, as is IsFreestyle; UpdatePlayerUI then changes nothing.
    /// </summary>
    private bool CountsPieces => playBoard?.playMode is PlayMode.ClassicalCarromMode or PlayMode.DiscPoolMode;
    private bool IsFreestyle => playBoard?.playMode == PlayMode.FreeStyleCarromMode;
    private Vector2 PlayingNamePosition => IsMe ? mePlayingNamePosition : player2PlayingNamePosition;

    public Vector2 GetSealPointPos() => _sealPoint.Position;

    public void SetNickName(string nickName)
    {
        NickName = nickName;
        textNickName.SetTextString(nickName);
    }

    /// <summary>Lays the seat out for the board's rule set.</summary>
    public void InitAfterModeSelected(int freestyleTarget)
    {
        textNickName.Node.LocalPosition = PlayingNamePosition;
        carromClassicalMode.Active = CountsPieces;
        goFreestyle.Active = IsFreestyle;
        if (IsFreestyle)
        {
            // Has to be stored before UpdatePlayerUI below, which prints it after the slash.
            Tally.TotalFreestyleScore = freestyleTarget;
        }

        UpdatePlayerUI();
    }

    /// <summary>Flies a piece of the seat's colour in from the middle of the screen; the player's comes first.</summary>
    public void UpdatePlayerPuck()
    {
        var skins = HotAssetGameModel.GetInstance();
        imageColor.Sprite = IsMe ? skins.LoadMyPuckSprite() : skins.LoadOpponentPuckSprite();
        // Stays hidden during the wait, so that the piece is not seen resting at its starting
        // point.
        imageColor.Node.Active = false;
        imageColor.Node.Position = Vector2.Zero;
        // A second call may come while the first sequence still runs; without this both would move
        // and show the same piece.
        _puckStartTween?.Kill();
        _puckStartTween = Tween.Sequence().OwnedBy(this)
            .AppendInterval(IsMe ? MyPuckWaitSeconds : OtherPuckWaitSeconds)
            .AppendCallback(() => imageColor.Node.Active = true)
            .Append(imageColor.Node.MoveTo(Vector2.Zero, PuckFlightSeconds))
            .AppendInterval(CountDelaySeconds)
            .AppendCallback(() => bwColor.Node.Active = true);
    }

    public void UpdatePlayerUI()
    {
        if (CountsPieces)
        {
            imageRed.Node.Active = pocketeds.HasQueen;
            bwColor.Text = $"{pocketeds[PuckColour]}";
        }
        else if (IsFreestyle)
        {
            imageRed.Node.Active = false;
            // The score comes from the server's count when the seat is online and from the tally
            // otherwise, so the label needs no case of its own.
            textFreestyleScore.Text = $"{CalculateFreestyleScore()}/{TotalFreestyleScore}";
        }
    }

    /// <summary>A flying piece has landed, at a seat or (minus) back on the board; the seat answers if that concerns it.</summary>
    public void AfterPuckFlyAnimation(EnumPuckColour colour, EShootNo shootNo, bool minus)
    {
        // The queen counts for the seat that shot it, but a coloured piece counts for the seat
        // that owns the colour, whoever shot. If No1 pockets a Color1 piece, the Color1 seat at
        // No0 pulses; if No1 pockets the queen, No0 stays still.
        if (CountsPieces && (colour == EnumPuckColour.Red ? shootNo == ChairNo : colour == PuckColour))
        {
            Pulse(colour == EnumPuckColour.Red ? imageRed.Node : imagePuck);
        }
        else if (!CountsPieces && shootNo == ChairNo)
        {
            // A loss turns the score red for the whole pulse; a gain keeps the colour it has, and
            // the end of the pulse sets white in both cases.
            textFreestyleScore.Color = minus ? Penalty : textFreestyleScore.Color;
            Pulse(textFreestyleScore.Node).OnComplete(() => textFreestyleScore.Color = Color.White);
        }
    }

    public void InMatchMode()
    {
        // Goes first because it hides the name, which ShowName then brings back; the other way
        // round the name would stay hidden.
        InResultMode();
        var place = IsMe ? meMatchingPosition : player2MatchingPosition;
        var name = textNickName.Node;
        // Saved on the first call only: on a restarted search the pivot is already the shifted
        // one, and saving that would lose the true one.
        _playingNamePivot ??= name.Pivot;

        // The pivot makes up for the place's offset, so that the name is centred under the avatar.
        name.Pivot = new Vector2(0.5f + place.X / name.Size.X, 0.5f);
        // With a name 200 wide and a place at x 20, the pivot is 0.6, a point 20 to the right of
        // the name's middle, so the middle ends up at x 0.
        ShowName(place);
        textNickName.image.Color = Color.White;
    }

    /// <summary>
    /// The name is hidden while the seat flies; InGameMode shows it again at its playing place.
    /// </summary>
    public void InGameModeStart() => textNickName.Node.Active = false;

    /// <summary>Puts the seat at its place beside the board, ready for a new match.</summary>
    public void InGameMode(Vector2 localPosition)
    {
        Node.LocalPosition = localPosition;
        Node.Active = true;
        // A seat that never went through InMatchMode has no saved pivot and keeps its own.
        textNickName.Node.Pivot = _playingNamePivot ?? textNickName.Node.Pivot;
        ShowName(PlayingNamePosition);
        Clear();
        // Comes after Clear, because the UpdatePlayerUI in it may set imageRed by the mode of the
        // board that the seat still holds.
        imageRed.Node.Active = carromClassicalMode.Active = goFreestyle.Active = false;
    }

    public void InResultMode()
    {
        ResetTimeProgress();
        textNickName.Node.Active = carromClassicalMode.Active = goFreestyle.Active = false;
    }

    private void ShowName(Vector2 place)
    {
        textNickName.Node.Active = true;
        textNickName.Node.LocalPosition = place;
    }

    /// <summary>
    /// Redraws the numbers at the peak, 0.3 s into the 0.6 s pulse, so the count changes while the
    /// eye is on it. The sequence is returned so that a caller can add what happens at the end.
    /// </summary>
    private Sequence Pulse(Node target) => Tween.Sequence().OwnedBy(this)
        .Append(target.ScaleTo(PulseScale, PulseSeconds))
        .AppendCallback(UpdatePlayerUI)
        .Append(target.ScaleTo(1f, PulseSeconds));

    private void SwitchStriker(TurnSwitchNotifyEventArgs turn)
    {
        // The notice also comes when the turn stays where it is, and then nothing on the seat has
        // to change.
        if (!turn.switched)
        {
            return;
        }

        bool isMine = turn.next == ChairNo;
        avatar.ColorTo(isMine ? Color.White : Waiting, TurnFadeSeconds).OwnedBy(this);
        textNickName.RoundTurnInOut(isMine);
        // Both conditions are needed: each seat listens to the notice, and IsMe keeps the
        // opponent's seat from making the device vibrate too.
        if (IsMe && turn.WhoseTurn == TurnSwitchNotifyEventArgs.EnumWhoseTurn.MyTurn)
        {
            Buzz();
        }
    }
}
