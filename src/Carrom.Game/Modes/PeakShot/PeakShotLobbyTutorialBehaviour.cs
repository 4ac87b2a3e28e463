/*
 * Decides whether to point a new player to the PeakShot button and, if so, shows a copy of it on
 * an overlay. Three events lead to Decide, which does nothing until both the lobby and the manager
 * are ready, so their order does not matter. A tap on the overlay hides it and raises the real
 * button's click.
 */
using Carrom.Game.Lobby;

namespace Carrom.Game.Modes;

/// <summary>Dims the lobby around the PeakShot button for a new player whom the A/B flow sends there first.</summary>
public sealed class PeakShotLobbyTutorialBehaviour : Component
{
    [Bind] private Node canvas = null!;
    [Bind] private Node seasonButton = null!;
    [Child(".")] private LobbyHome _lobbyHome = null!;
    private Node? cloneSeasonButton;

    public enum ActiveStatusEnum
    {
        /// <summary>
        /// Holds until Decide first gets past its readiness check.
        /// </summary>
        Unkonw = 0,
        Active = 1,
        Inactive = 2,
    }

    public ActiveStatusEnum activeStatus { get; private set; }

    public bool isShow => cloneSeasonButton is not null;

    protected override void OnStart()
    {
        this.Listen(E_LOBBY_BOARD_LOAD_COMPLETED, Decide);
        this.Listen(E_TUTORIAL_ACTIVE_CHANGED, Decide);
        this.Listen(E_NOTIFY_PEAKSHOT_INITIALIZE_COMPLETED, (PeakShotInitializeCompletedEventArgs _) => Decide());
        canvas.Active = false;
    }

    private void Decide()
    {
        var mgr = PeakShotMgr.GetInstance();
        if (_lobbyHome.ToMainScene is null || !mgr.IsReady())
        {
            return;
        }

        bool applies = NewUserABFlow.GetInstance().GetPlan() == (int)NewUserABFlow.NewUserPlanEnum.ToPeakShot && mgr.NeedGuide(out _);
        // Set before the event is posted, so that a listener reading activeStatus sees the new
        // value.
        activeStatus = applies ? ActiveStatusEnum.Active : ActiveStatusEnum.Inactive;
        E_PEAKSHOT_TUTORIAL_ACTIVE_CHANGED.Post();
        // The copy is kept after the overlay is hidden, so isShow stays true and a later event
        // does not bring the overlay back.
        if (applies && !isShow)
        {
            Show();
        }
    }

    private void Show()
    {
        PeakShotOperation.LobbyGuideShown.Log();

        // The copy is only a picture: a tap on it falls through to the overlay's own button.
        cloneSeasonButton = seasonButton.Clone(canvas);
        cloneSeasonButton.GetOrAdd<Group>().BlocksInput = false;
        cloneSeasonButton.Position = seasonButton.Position;
        cloneSeasonButton.SetScale(1f);
        cloneSeasonButton.SiblingIndex = 1;
        canvas.Active = true;
    }

    private void OnOverlayClick()
    {
        canvas.Active = false;
        seasonButton.Get<Button>().OnClick.Raise();
    }
}
