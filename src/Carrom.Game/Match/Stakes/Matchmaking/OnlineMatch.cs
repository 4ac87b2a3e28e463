/*
 * Runs the matchmaking screen as a chain in which the end of one animation starts the next.
 * StartMatchAnimation brings in the player's seat and then the searching picture, which loops
 * until OnlineMatched. From there the end events lead through OnAnimationEvent to the opponent's
 * seat, the clash, and the flight of first the player's and then the opponent's seat to the board,
 * after which the completion event is posted. SetUserPlayers has to come before
 * StartMatchAnimation, and onlineBehaviour has to be set before the clash ends. Beside the chain,
 * a ten-second wait decides when the player may go back.
 */
using static Carrom.Game.Match.SeatAnimation;

namespace Carrom.Game.Match;

/// <summary>The search for an opponent, which ends with both seats flying to their places beside the board.</summary>
public sealed class OnlineMatch : Component, IBackEventProcessor
{
    private const string vs3EndEventName = "vs3End";
    private const string op1EndEventName = "OpponentAvatar1End";
    private const string op3EndEventName = "OpponentAvatar3End";

    /// <summary>The seconds of searching before the player may give up on it.</summary>
    private const float _matchWaiting = 10f;

    [Child("Canvas/ButtonBack")] private OptionDock buttonBack = null!;
    [Child("Canvas/PlayerPos/GamePlayer0")] private Node _player0Position = null!;
    [Child("Canvas/PlayerPos/GamePlayer2")] private Node _player2Position = null!;
    [Child("Canvas/VSSkeletonGraphic")] private Animator _vsSkeletonGraphic = null!;
    [Child("Canvas/VSSkeletonGraphic/Stake/Prize")] private IndianNumberText _prize = null!;
    [Child("Canvas/OpAvatarSkeletonGraphic")] private Animator _opAvatarSkeletonGraphic = null!;
    [Child("Canvas/roomtype")] private OnlineRoomType _onlineRoomType = null!;
    [Child("Canvas/ComBg")] private Group _comBackground = null!;
    [Child("Canvas/sound/MatchAudio")] private SoundSource _matchingAudio = null!;
    [Child("Canvas/sound/MatchedAudio")] private SoundSource _matchedAudio = null!;
    [Child("Canvas/sound/MyAvatarAudio")] private SoundSource _myAvatarAudio = null!;
    [Child("Canvas/sound/OpponentAvatarAudio")] private SoundSource _opAvatarAudio = null!;
    [Child("Canvas/sound/VSAudio")] private SoundSource _vsAudio = null!;
    private UserPlayer _userPlayer0 = null!;
    private UserPlayer _userPlayer2 = null!;
    /// <summary>
    /// Once set it stays set, and MatchAnimationRestart does nothing from then on.
    /// </summary>
    private bool _readyToGoIntoOnlinePlayBoard;
    private Tween? _backWait;
    private Tween? _slideIn;
    private Tween? _fadeOut;

    public OnlineBehaviour onlineBehaviour { get; set; } = null!;

    /// <summary>
    /// Looked up on the seat's node at each use, so it works only after SetUserPlayers.
    /// </summary>
    private MyAvatarAnimation MySeat => _userPlayer0.Node.Get<MyAvatarAnimation>();

    private OpAvatarAnimation OpponentSeat => _userPlayer2.Node.Get<OpAvatarAnimation>();

    public void SetUserPlayers(UserPlayer player0, UserPlayer player2) => (_userPlayer0, _userPlayer2) = (player0, player2);

    public void StartMatchAnimation()
    {
        _userPlayer0.SetNickName("You");
        _userPlayer0.InMatchMode();
        _userPlayer2.InMatchMode();
        // InMatchMode arranges what is on the seats but does not hide the seats themselves, so
        // that is done here before the animation begins.
        _userPlayer0.Node.Active = _userPlayer2.Node.Active = false;
        _onlineRoomType.AnimationIn();
        // The first callback shows the clash picture and the second starts the opponent's slide;
        // the seat's animation decides when each is called.
        MySeat.StartMatchAnimation(() => _vsSkeletonGraphic.Node.Active = true, SlideOpponentIn);
    }

    public void MatchAnimationRestart()
    {
        // The background is fading off the finished board by now, and a new search would hide the
        // seats that belong there.
        if (_readyToGoIntoOnlinePlayBoard)
            return;

        // Both seats are stopped before the new run, so that two runs do not drive the same seats.
        MySeat.StopAnimations();
        OpponentSeat.StopAnimations();
        _vsSkeletonGraphic.Node.Active = _opAvatarSkeletonGraphic.Node.Active = false;
        StartMatchAnimation();
    }

    public void OnlineMatched()
    {
        // The picture is made active before it plays, as a restart may have hidden it; the end of
        // this animation carries the chain on in OnAnimationEvent.
        _opAvatarSkeletonGraphic.Node.Active = true;
        _opAvatarSkeletonGraphic.Play("OpponentAvatar3");
        // Without this, a match found after 4 s would see the back button return at 10 s, in the
        // middle of the clash. A match found after 12 s finds the button already shown, so it is
        // hidden as well.
        _backWait?.Kill();
        buttonBack.Node.Active = false;
        _matchingAudio.Stop();
        _matchedAudio.Play();
    }

    /// <summary>Fades the background away from the board that has been built under it.</summary>
    public Tween ReadyToGoIntoOnlinePlayBoard()
    {
        _readyToGoIntoOnlinePlayBoard = true;
        _fadeOut?.Kill();
        return _fadeOut = _comBackground.FadeTo(0f, BeatSeconds).OwnedBy(this);
    }

    public void OnMatchWaitEnd()
    {
        BackEventMonitor.UnbanBackEvent();
        buttonBack.Node.Active = true;
    }

    public void OnBackKeyEnter()
    {
        // The button stands for the permission to leave: after a late match the back key is no
        // longer banned, but the hidden button keeps it from leaving.
        if (buttonBack.Node.Active)
            OnBackClick();
    }

    protected override void OnCreate()
    {
        // One handler serves both animators, since their event names differ.
        _vsSkeletonGraphic.OnEvent.Add(OnAnimationEvent);
        _opAvatarSkeletonGraphic.OnEvent.Add(OnAnimationEvent);
    }

    protected override void OnStart()
    {
        // Shows 0 when no room is selected.
        _prize.SetNumber(RoomMgr.GetInstance().SelectedRoomConfig?.Prize ?? 0);
        // The back key is banned for the length of the wait, and OnMatchWaitEnd lifts the ban
        // together with showing the button.
        BackEventMonitor.BanBackEvent();
        _backWait = Tween.Delay(_matchWaiting, OnMatchWaitEnd).OwnedBy(this);
        BackEventMonitor.AddProcessor(this);
        buttonBack.FollowBanner();
    }

    protected override void OnDestroy()
    {
        // A match found early kills the wait and with it the lifting of the ban, so it is lifted
        // here too, before the screen is gone.
        BackEventMonitor.UnbanBackEvent();
        BackEventMonitor.RemoveProcessor(this);
    }

    private void OnBackClick() => OnlineBehaviour.Leave();

    private void SlideOpponentIn()
    {
        var stranger = _opAvatarSkeletonGraphic.Node;
        // A restart finds the picture where the last slide left it, so each slide begins again
        // from zero.
        stranger.LocalPosition = Vector2.Zero;
        stranger.Active = true;
        _slideIn?.Kill();
        var slide = Tween.Sequence().OwnedBy(this);
        // The steps are appended one after another, each a beat long, and the searching sound
        // starts only after the last.
        foreach (var (x, _) in Landing)
            slide.Append(stranger.MoveXTo(x, BeatSeconds));
        _slideIn = slide.AppendCallback(_matchingAudio.Play);
    }

    private void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case op1EndEventName:
                // Loops for as long as the search lasts; OnlineMatched replaces it with
                // OpponentAvatar3.
                _opAvatarSkeletonGraphic.Play("OpponentAvatar2", loop: true);
                break;
            case op3EndEventName:
                _opAvatarSkeletonGraphic.Node.Active = false;
                // The opponent's real seat takes over from the picture just hidden, and calls
                // Clash when its animation is done.
                OpponentSeat.MatchedAnimation(Clash);
                break;
            case vs3EndEventName:
                onlineBehaviour.TopBar.TopBarOut();
                // Gives the top bar a beat to start leaving before the player's seat sets off.
                Tween.Delay(BeatSeconds, SendMySeatToBoard).OwnedBy(this);
                break;
        }
    }

    private void Clash()
    {
        _vsSkeletonGraphic.Play("VS3");
        _vsAudio.Play();
    }

    private void SendMySeatToBoard()
    {
        // The same place serves as the goal of the flight and for InGameMode, so the seat does not
        // jump when it is laid out.
        var place = _player0Position.LocalPosition;
        _userPlayer0.InGameModeStart();
        _myAvatarAudio.Play();
        // One callback sends off the opponent, and the other settles the player's seat with its
        // name and a cleared tally.
        MySeat.GameStartAnimation(place, SendOpponentToBoard, () => _userPlayer0.InGameMode(place));
    }

    private void SendOpponentToBoard()
    {
        var place = _player2Position.LocalPosition;
        _onlineRoomType.AnimationOut();
        _userPlayer2.InGameModeStart();
        _opAvatarAudio.Play();
        OpponentSeat.GameStartAnimation(place, () =>
        {
            // Comes before the event, because InGameMode clears the tally and hides the panels; a
            // listener that filled the seat earlier would have its work undone.
            _userPlayer2.InGameMode(place);
            E_ON_GAME_ONLINE_MATCHED_ANIMATION_COMPLETED.Post();
        });
    }
}
