/*
 * Plays the striker's moves between shots with two images that stand in for the real one.
 * StartAnimation only stores a request; ReadyToAnimation starts it, either at once or from the
 * callback that ends a pocketed striker's drop, whichever comes last. Finish then clears the
 * request and calls its end action. StartAnimationUseFixedPosition goes round this store and runs
 * its own journey. The turn must have passed to the next shooter before a request is made, because
 * the real striker is put down for the seat in currentShootNo.
 */
using Carrom.Game.Physics;

namespace Carrom.Game.Match;

/// <summary>Carries pictures of the two strikers between the sliders, the pockets and the baselines while the real one is hidden.</summary>
public sealed class StrikerInOut : Component
{
    private const float TravelSeconds = 0.7f;
    private const float SunkSeconds = 0.2f;

    private static readonly Color HalfWhite = Color.White.WithAlpha(0.5f);

    [Bind] private Image myStriker = null!;
    [Bind] private Image opponentStriker = null!;
    [Bind] private SoundSource audioStrikerTurn = null!;
    [Bind] private SoundSource audioStrikerPlace = null!;
    [Child(".")] private PlayBoard playBoard = null!;
    private Tween? sequence;
    /// <summary>
    /// Kept apart from the journey's sequence, so that StopAnimation can end a journey without
    /// cutting off a drop and the callback that closes it.
    /// </summary>
    private Tween? _inHoleSequence;
    private bool _audioPlay;
    private bool _inHoleAnimating;
    private EShootNo _inHoleShotNo;
    private StrikerAction _strikerAction = StrikerAction.MineOut;
    private Action? _strikerAnimationEndAction;
    private bool _guideSupport;
    private FixVector2 _fixedPos;
    /// <summary>
    /// While this is set, the end of a drop starts nothing, since the stored action is then not yet
    /// a request for the coming turn. StartAnimation clears it.
    /// </summary>
    private bool _moving;

    public bool InMirror { get; set; }
    public Fix Diffy { get; set; }

    private StrikerPuck Striker => playBoard.strikerPuck;
    /// <summary>
    /// Worked out anew at each read, so it gives the old place before the striker is put down and
    /// the new one after.
    /// </summary>
    private Vector2 StrikerSpot => Utility.MirrorVector2(InMirror, Diffy, Striker.Node.Position);
    private Vector2 MyRest => playBoard.mySliderBar.slider.Node.Position;
    private Vector2 OpponentRest => opponentStriker.Node.Parent!.ToWorld(new Vector2(0f, playBoard.boardImpl.OpponentSliderBarY()));

    /// <summary>Plays a turn change, once a pocketed striker has settled. A guide may say where the player's goes.</summary>
    public void StartAnimation(
        StrikerAction strikerAction, Action? strikerAnimationEndAction = null, bool guideSupport = false, FixVector2 fixedPos = default)
    {
        Dress();
        (_strikerAction, _strikerAnimationEndAction) = (strikerAction, strikerAnimationEndAction);
        (_guideSupport, _fixedPos) = (guideSupport, fixedPos);
        _moving = false;
        ReadyToAnimation();
    }

    /// <summary>Shows the striker of a level, or brings it back to the level's start.</summary>
    public void StartAnimationUseFixedPosition(FixVector2 fixVec, StrikerAction strikerAction, Action? strikerAnimationEndAction = null)
    {
        sequence?.Kill();
        Dress();
        if (strikerAction == StrikerAction.PeakShotBegin)
        {
            Striker.ReturnStrikerAfterAnimation();
        }
        else if (strikerAction == StrikerAction.MineBack)
        {
            // The killed drop no longer reaches the callback that clears its flag, so the flag is
            // cleared by hand; left set, it would hold back later requests.
            _inHoleSequence?.Kill();
            _inHoleAnimating = false;
            // Must come before the striker is moved, because the image starts from where the
            // striker stands now.
            Show(myStriker, Color.White, StrikerSpot);
            Striker.ReturnStrikerBeforeAnimationUseFixedPosition2(fixVec);
            sequence = Travel(myStriker, Striker.Node.Position, Color.White).OwnedBy(this).OnComplete(() =>
            {
                Land();
                strikerAnimationEndAction?.Invoke();
            });
        }
    }

    /// <summary>Lets the picture of a pocketed striker rattle and sink in its pocket.</summary>
    public void StrikerInHoleAnmation(EShootNo shootNo, PocketBehaviour pocket, Vector2 force)
    {
        // The opponent's image is taken only if the shooter holds the opponent's chair and not
        // mine; if both chairs are the same, mine is used.
        var image = shootNo != playBoard.me.ChairNo && shootNo == playBoard.opponent.ChairNo ? opponentStriker : myStriker;
        Show(image, Color.White, Utility.MirrorVector2(Striker.InMirror, Striker.Diffy, pocket.Node.Position));
        _inHoleShotNo = shootNo;
        _inHoleAnimating = true;
        _inHoleSequence = PocketDrop.Start(image.Node.Get<DriftBody>(), image, force).OwnedBy(this)
            .AppendInterval(SunkSeconds)
            .AppendCallback(() =>
            {
                // If the turn change was requested during the drop, it starts here. If not,
                // _moving still blocks it and StartAnimation will start it later.
                _inHoleAnimating = false;
                ReadyToAnimation();
            });
    }

    public void StrikerHit() => _moving = true;

    public void StopAnimation()
    {
        HideImages();
        sequence?.Kill();
    }

    public void MuteAllSoundsWhenRecord() => audioStrikerTurn.Mute = audioStrikerPlace.Mute = true;

    public void UnMuteAllSoundsAfterRecord() => audioStrikerTurn.Mute = audioStrikerPlace.Mute = false;

    protected override void OnFrame()
    {
        if (_audioPlay && !audioStrikerTurn.IsPlaying)
        {
            _audioPlay = false;
            audioStrikerPlace.Play();
        }
    }

    /// <summary>
    /// Stops any drift left from a drop, which would otherwise pull against the journey. A null
    /// place leaves the image where it is.
    /// </summary>
    private static void Show(Image image, Color color, Vector2? place)
    {
        image.Node.Get<DriftBody>().Stop();
        image.Node.Active = true;
        image.Color = color;
        image.Node.Position = place ?? image.Node.Position;
    }

    // Every journey also undoes the shrinking of a striker that comes out of a pocket.
    private static Sequence Travel(Image image, Vector2 place, Color color) => Tween.Sequence().Append(
        image.Node.MoveWorldTo(place, TravelSeconds), image.ColorTo(color, TravelSeconds), image.Node.ScaleTo(1f, TravelSeconds));

    private void ReadyToAnimation()
    {
        if (_inHoleAnimating || _moving)
        {
            return;
        }

        StopAnimation();
        sequence = _strikerAction switch
        {
            StrikerAction.MineInOpponentOut => Swap(myStriker, MyRest, opponentStriker, OpponentRest),
            StrikerAction.OpponentInMineOut => Swap(opponentStriker, OpponentRest, myStriker, MyRest),
            StrikerAction.MineBack => BringBack(myStriker),
            StrikerAction.OpponentBack => BringBack(opponentStriker),
            StrikerAction.MineOut => Withdraw(myStriker, playBoard.shotPoints[1], MyRest),
            StrikerAction.OpponentOut => Withdraw(opponentStriker, playBoard.shotPoints[0], OpponentRest),
            StrikerAction.TutorialIn => Introduce(),
            _ => null,
        };
        // The journey's own last callback runs before Finish, so the end action finds the images
        // already hidden. An action without a journey gives null, and then Finish does not run.
        sequence?.OwnedBy(this).OnComplete(Finish);
    }

    private Sequence Swap(Image incoming, Vector2 from, Image outgoing, Vector2 to)
    {
        Show(incoming, HalfWhite, from);
        // A striker that the now waiting seat has pocketed leaves from the pocket where its image
        // sank; otherwise the image leaves from the real striker's last place, read before
        // PlaceStriker changes it.
        Show(outgoing, Color.White, _inHoleShotNo == playBoard.Waiter.ChairNo ? null : StrikerSpot);
        PlaceStriker();
        PlayTurnSound();
        // Inserting at 0 runs both flights side by side, so the swap takes 0.7 seconds and not
        // 1.4, and Land follows both.
        return Travel(incoming, StrikerSpot, Color.White).Insert(0f, Travel(outgoing, to, HalfWhite)).AppendCallback(Land);
    }

    private Sequence BringBack(Image image)
    {
        // StrikerSpot is read on both sides of PlaceStriker: here it is the start of the flight,
        // and below it is the goal.
        Show(image, Color.White, StrikerSpot);
        PlaceStriker();
        PlayTurnSound();
        return Travel(image, StrikerSpot, Color.White).AppendCallback(Land);
    }

    // At the start of a match the first shooter's striker is simply there, and the other one leaves its baseline.
    private Sequence Withdraw(Image image, Node baseline, Vector2 to)
    {
        PlaceStriker();
        Striker.ReturnStrikerAfterAnimation();
        // A shot point marks the left end of its baseline, so an x of 0 moves the image to the
        // middle.
        Show(image, Color.White, baseline.Position.WithX(0f));
        return Travel(image, to, HalfWhite).AppendCallback(HideImages);
    }

    private Sequence Introduce()
    {
        Show(myStriker, Color.White, Vector2.Zero);
        Striker.ReturnStrikerBeforeAnimation();
        return Travel(myStriker, Striker.Node.Position, Color.White).AppendCallback(Land);
    }

    /// <summary>
    /// The guide's place counts only in the player's own turn; otherwise the striker goes to the
    /// middle of the shooter's baseline, or the nearest free place.
    /// </summary>
    private void PlaceStriker()
    {
        if (_guideSupport && playBoard.IsMyTurn)
        {
            Striker.ReturnStrikerBeforeAnimationUseFixedPosition(_fixedPos);
        }
        else
        {
            Striker.ReturnStrikerBeforeAnimation();
        }
    }

    /// <summary>
    /// Swaps image for striker in one call, so that the two are not seen together.
    /// </summary>
    private void Land()
    {
        HideImages();
        Striker.ReturnStrikerAfterAnimation();
    }

    private void Finish()
    {
        // The action is copied and the request cleared before the call, because the action may
        // itself call StartAnimation, whose new request would otherwise be wiped.
        var endAction = _strikerAnimationEndAction;
        (_strikerAction, _strikerAnimationEndAction) = (StrikerAction.MineOut, null);
        (_guideSupport, _fixedPos) = (false, FixVector2.Zero);
        _inHoleShotNo = EShootNo.None;
        endAction?.Invoke();
    }

    private void PlayTurnSound()
    {
        audioStrikerTurn.Play();
        // OnFrame waits on this flag to play the placing sound once the turn sound has ended.
        _audioPlay = true;
    }

    private void Dress()
    {
        myStriker.Sprite = HotAssetGameModel.GetInstance().LoadMyStrikerSprite();
        opponentStriker.Sprite = HotAssetGameModel.GetInstance().LoadOpponentStrikerSprite();
    }

    private void HideImages() => myStriker.Node.Active = opponentStriker.Node.Active = false;
}
