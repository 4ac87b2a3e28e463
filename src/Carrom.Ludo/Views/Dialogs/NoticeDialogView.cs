namespace Carrom.Ludo.Views;

/// <summary>Asks whether to start the game again, tells its opener, and does so on a yes.</summary>
public sealed class NoticeDialogView : QuestionPanel
{
    protected override void OnYesClick() => CloseDialog(() =>
    {
        OnDecideAction?.Invoke(true);
        E_RESTART_GAME.Post();
    }).Forget();
}
