/*
 * Keeps currentShootNo, from which IsMyTurn, Shooter and Waiter are worked out, and runs the steps
 * that follow a change of seat. SetFirstPlayer chooses the opening seat, while SwitchStriker also
 * covers a seat that shoots again. Both can lead to ReturnStriker, which resets the timers, sets
 * the slider, posts the turn event and restarts the piece lights. The slider handlers let the
 * player move the striker and settle it on release. The seats and boardImpl must be set first.
 */
using static Carrom.Game.Match.TurnSwitchNotifyEventArgs;

namespace Carrom.Game.Match;

// Handing the striker from seat to seat, and the device player's slider.
public sealed partial class PlayBoard
{
    public EShootNo currentShootNo { get; set; }

    public bool IsMyTurn => currentShootNo == me.ChairNo;
    public UserPlayer Shooter => IsMyTurn ? me : opponent;
    public UserPlayer Waiter => IsMyTurn ? opponent : me;

    private static PointerEvent PointerNow => new(Pointer.Position, Vector2.Zero, Pointer.Position);

    /// <summary>
    /// Destroyed is tested first, so the slider is not read once the board is gone.
    /// </summary>
    private bool TakesSlider => !Destroyed && mySliderBar.slider.Interactable;

    public void SetFirstPlayer(EShootNo player, bool showTip, bool strikerAnimation, bool returnStriker)
    {
        HideLastSign();
        currentShootNo = player;
        if (me.ChairNo == EShootNo.No1)
        {
            IAmInMirror();
        }

        if (returnStriker)
        {
            ReturnStriker(switched: true);
        }

        // Freestyle is won on points, not by clearing a colour; its start banner names the target instead.
        if (showTip && playMode != PlayMode.FreeStyleCarromMode)
        {
            adaptabilityTip.ShowTipByKey("Tip_Pot_All_Win", TipSeconds);
        }

        if (strikerAnimation)
        {
            // The action names the seat that does not shoot, so the opponent's striker goes out
            // when the device's player starts.
            AnimateStriker(IsMyTurn ? StrikerAction.OpponentOut : StrikerAction.MineOut, null);
        }
    }

    /// <summary>Gives the striker to a seat and starts its turn; the action runs when the striker has arrived.</summary>
    public void SwitchStriker(EShootNo next, Action? endAction = null)
    {
        // The old marker has to go before AnimateStriker, because BestShotGuide may mark a new
        // piece there, and hiding later would remove that one.
        HideLastSign();
        // Compared before currentShootNo is overwritten, whereas IsMyTurn below reads the new
        // seat. If the opponent had the turn and next is me.ChairNo, the pair is (true, true),
        // giving MineInOpponentOut.
        bool switched = next != currentShootNo;
        currentShootNo = next;
        var action = (switched, IsMyTurn) switch
        {
            (true, true) => StrikerAction.MineInOpponentOut,
            (true, false) => StrikerAction.OpponentInMineOut,
            (false, true) => StrikerAction.MineBack,
            (false, false) => StrikerAction.OpponentBack,
        };
        AnimateStriker(action, endAction);
        strikerShoter.EnableShoter();
        ReturnStriker(switched);
    }

    /// <summary>Starts the turn of the current seat.</summary>
    public void ReturnStriker(bool switched)
    {
        boardImpl.NewTurnStart();
        me.ResetTimeProgress();
        opponent.ResetTimeProgress();
        strikerShoter.DisabelIndicator();
        if (IsMyTurn)
        {
            SliderEnable();
        }
        else
        {
            SliderDisable();
        }

        var whose = IsMyTurn ? EnumWhoseTurn.MyTurn : EnumWhoseTurn.OpponentTurn;
        E_GAME_TURN_SWITCH_NOTIFY.Post(new TurnSwitchNotifyEventArgs(whose, currentShootNo, switched));
        TipStart(Shooter, switched);
        AlignMySlider();
        RestartPuckLights();
    }

    public void SliderEnable() => mySliderBar.EnableSliderWithAnimation();

    public void SliderDisable() => mySliderBar.DisableSliderWithAnimation();

    private void AnimateStriker(StrikerAction action, Action? endAction)
    {
        var (isGuided, position) = IsMyTurn ? BestShotGuide() : default;
        strikerInOut.StartAnimation(action, endAction, isGuided, position);
    }

    private void AlignMySlider() => mySliderBar.CorrectPosition(strikerPuck, me.ChairNo, currentShootNo);

    private void OnStrikerSlider() => strikerPuck.MoveStriker(currentShootNo, mySliderBar.slider.Value);

    private void OnSliderPointerDown()
    {
        if (TakesSlider)
        {
            strikerPuck.DisableStrikerTFCollider();
            boardImpl.OnMySliderPointerDown(PointerNow);
            strikerShoter.ZoomOutHalo();
        }
    }

    private void OnSliderPointerUp()
    {
        if (TakesSlider)
        {
            // The striker is placed first and the slider aligned after it, so the handle matches
            // wherever the striker ended up.
            strikerPuck.FindPositionInTFPhysicsWorld();
            AlignMySlider();
            boardImpl.OnMySliderPointerUp(PointerNow);
            strikerShoter.ZoomInHalo();
        }
    }

    private void OnOptionInGameClick()
    {
        ButtonClickAudio.Instance.Play();
        OptionInGame.OpenOptionInGame(Node.Parent);
    }
}
