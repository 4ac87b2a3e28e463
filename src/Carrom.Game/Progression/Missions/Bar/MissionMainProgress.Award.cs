/*
 * Picks the picture and clip for the award on the way to the next level, and plays out a claim.
 * OnMissionTreeAwardGot holds the claim and starts a clip, whose event comes back through
 * MissionTreeEvent to TreasureStartMove; the flight ends in TreasureStartMoveComplete, which opens
 * the pop-up. Closing the pop-up brings in the next award. The claim has been paid before it
 * arrives, so all of this is only show.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using Carrom.Messages.TaskTree;

namespace Carrom.Game.Progression;

// The icon of the next award, and its flight into the congratulations pop-up once it is claimed.
public sealed partial class MissionMainProgress
{
    private const float AwardFlightSeconds = 0.48f;

    [Child("Content/TaskTree_Icon")] private Animator _awardIcon = null!;
    [Child("Content/TaskTree_Icon/goods")] private Canvas _awardCanvas = null!;
    [Child("Content/TaskTree_Icon/goods/Goods")] private Image _awardPicture = null!;
    [Child("audios/SwitchAudio")] private SoundSource _switchSound = null!;
    private AwardItem? _shownAward;
    /// <summary>
    /// Set from the claim's arrival until its flight starts. TreasureStartMove empties it first, so
    /// the clip's event and OnDisable cannot both fly one claim.
    /// </summary>
    private GetTaskTreeAwardResp? _claimAwaitingFlight;

    public void TreasureStartMove()
    {
        if (_claimAwaitingFlight is not { } claim)
        {
            return;
        }

        _claimAwaitingFlight = null;
        var rest = _awardIcon.Node.LocalPosition;
        _awardIcon.Node.MoveWorldTo(Vector2.Zero, AwardFlightSeconds).OwnedBy(this)
            .OnComplete(() => TreasureStartMoveComplete(claim, rest));
    }

    // A hidden clip raises no events, and the bar would come back with the screen still dimmed.
    protected override void OnDisable() => TreasureStartMove();

    private static void OnAwardClick()
    {
        LogEventHelper.LogEvent("MissionMainProgress_OnAwardClick");
        Missions.RequestGetTaskTreeAllAward();
    }

    private void ShowLevelAward(int level)
    {
        if (Missions.GetShownLevelAward(level).Award is not { } award
            || AssetsMgr.GetInstance().GetUserAssetById(award.PropId) is not { } prop)
        {
            return;
        }

        _awardPicture.Sprite = PropPictures.Named(prop.Image);
        // The order matters: a picture left at alpha 0 by a flight must come back even if the next
        // award equals the last, as the default award does beyond level 150. An equal award still
        // on show plays nothing.
        string? clip = _shownAward is null ? "TaskTree_Icon1"
            : _awardPicture.Alpha == 0f ? "TaskTree_Icon3"
            : award.Equals(_shownAward) ? null
            : "TaskTree_Icon4";
        _shownAward = award;

        // Nothing may replace the clip that starts the flight.
        if (clip is not null && _claimAwaitingFlight is null)
        {
            _awardIcon.Play(clip);
        }
    }

    private void OnMissionTreeAwardGot(GetTaskTreeAwardResp claim)
    {
        if (missionTreeOpened)
        {
            return;
        }

        E_NOTIFY_WAITING_HIDDEN.PostAsync();
        // A claim of all levels with nothing due still arrives, with no items, and ends here.
        if (claim is not { Code: 0, AwardItems.Count: > 0 })
        {
            return;
        }

        LogEventHelper.LogEvent("MissionMainProgress_OnMissionTreeAwardGot");
        _claimAwaitingFlight = claim;
        _awardIcon.Play("TaskTree_Icon2");
        SetInFront(true);
        if (!IsLive)
        {
            TreasureStartMove();
        }
    }

    private void TreasureStartMoveComplete(GetTaskTreeAwardResp claim, Vector2 rest)
    {
        MissionAwards.Congratulate(claim, popParent);
        // Stopped first, so that the clip cannot overwrite the position and alpha set next; alpha
        // 0 also tells ShowLevelAward that the icon has flown off.
        _awardIcon.Stop();
        _awardIcon.Node.LocalPosition = rest;
        _awardPicture.Alpha = 0f;
        SetInFront(false);
    }

    private void OnCongratulationClosed()
    {
        if (Missions.GetPlayerInfo() is { } player)
        {
            ShowLevelAward(player.CurrentLevel + 1);
            _switchSound.Play();
        }

        if (eWhere == InLobby)
        {
            E_ON_MISSION_TREE_AWARD_GOT_AND_COMPLETED.PostAsync();
        }
    }
}
