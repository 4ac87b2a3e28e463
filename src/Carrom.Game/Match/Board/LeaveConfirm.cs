namespace Carrom.Game.Match;

/// <summary>Asks whether to leave the match, and tells the board the answer.</summary>
public sealed class LeaveConfirm : BombWinBase
{
    public static void OpenLeaveConfirm(Node? parent)
    {
        var dialog = Dialogs.Open<LeaveConfirm>(ABPathConst.AB_GAMEBOARD, nameof(LeaveConfirm), parent).Node;
        dialog.Name = dialog.Tag = nameof(LeaveConfirm);
    }

    // The board hears of leaving only once the dialog is gone, so that its result opens on a clear screen.
    public void OnLeaveClick() => Dismiss(then: () => E_ON_GAME_LEAVE_CLICK.PostAsync());

    public void OnKeepPlayingClick() => OnCloseClick();

    public override void OnCloseClick()
    {
        if (!IsClosing)
        {
            E_ON_GAME_LEAVE_CLOSE_CLICK.PostAsync();
            Dismiss();
        }
    }
}
