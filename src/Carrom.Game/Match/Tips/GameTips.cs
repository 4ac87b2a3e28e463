using Carrom.Game.Economy;
using Carrom.Game.Lobby;

namespace Carrom.Game.Match;

/// <summary>The seal of an extra turn: it is stamped over the board, then flies to the player's seat and stays for the turn.</summary>
public sealed class GameTips : Component
{
    private const float StrikerDelaySeconds = 0.333f;
    private const float SecondsWithStriker = 2f;
    private const float SecondsAlone = 1f;
    private const float FlightSeconds = 0.5f;

    [Child("ExtraTurnTip")] private Animator _extraTurnTipAnimator = null!;
    [Child("ExtraTurnTip/Striker")] private Animator _extraTurnTipStrikerAnimator = null!;
    [Child("ExtraTurnTip/Striker/StrikerImage")] private PropImage _extraTurnTipStrikerPropImage = null!;
    [Child("ExtraTurnTip/Striker/Mask/SinglePropLvProgress")] private IPropLvProgress _extraTurnTipPropLvProgress = null!;
    [Child("ExtraTurnTip/ShowAudioSource")] private SoundSource _extraTurnTipShowAudioSource = null!;
    [Child("ExtraTurnTip/FlyAudioSource")] private SoundSource _extraTurnTipFlyAudioSource = null!;

    private bool _isHide = true;

    private Node Tip => _extraTurnTipAnimator.Node;

    private Node Striker => _extraTurnTipStrikerAnimator.Node;

    /// <summary>Shows the seal, and with it the equipped striker if the turn is that striker's doing.</summary>
    public void ShowExtraTurnTip(Vector2 end, bool showStriker)
    {
        this.KillTweens();
        _isHide = false;
        Tip.Position = Vector2.Zero;
        Tip.Active = true;
        _extraTurnTipShowAudioSource.Play();
        _extraTurnTipAnimator.Play("ExtraTurnTip");
        Tween.Delay(showStriker ? SecondsWithStriker : SecondsAlone, () => FlyTo(end)).OwnedBy(this);
        if (showStriker)
            Tween.Delay(StrikerDelaySeconds, ShowStriker).OwnedBy(this);
    }

    public void HideExtraTurnTip()
    {
        if (_isHide)
            return;

        // A quick shot can end before the seal has landed, and the landing would bring it back.
        this.KillTweens();
        _isHide = true;
        _extraTurnTipAnimator.Play("ExtraTurnTip3");
        Striker.Active = false;
    }

    private void ShowStriker()
    {
        var strikerId = UserAssetMgr.GetInstance().StrikerUsing;
        var progress = UserStrikerAttributeMgr.GetInstance().GetOrDefault(strikerId);
        Striker.Active = true;
        _extraTurnTipPropLvProgress.Set(new StrikerPropLvProgressData { UserStrikerAttributeInfo = progress });
        _extraTurnTipStrikerPropImage.SetPropImage(strikerId);
        _extraTurnTipStrikerAnimator.Play("Striker");
    }

    private void FlyTo(Vector2 end)
    {
        _extraTurnTipFlyAudioSource.Play();
        Tip.MoveWorldTo(end, FlightSeconds).OwnedBy(this).OnComplete(() => _extraTurnTipAnimator.Play("ExtraTurnTip2"));
    }
}
