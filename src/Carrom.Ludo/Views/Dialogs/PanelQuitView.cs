namespace Carrom.Ludo.Views;

/// <summary>Asks whether to leave Ludo, leave the game, start it again, or play on after a seat has finished.</summary>
public sealed class PanelQuitView : TemplatePanel
{
    [Child("Win/text_title")] private Label _title = null!;
    [Child("Win/btn_no/text_no")] private Label _no = null!;

    private PopDialogType _popDialogType;

    /// <summary>True also while the panel plays out, when its answer has not been acted on yet.</summary>
    public static bool IsShown => UIManager.Instance.GetFrontCanvas()?.TryFind(UIName.GAME_QUIT_VIEW) is { Active: true };

    public static void Ask(PopDialogType question) => UIManager.Instance.Open<PanelQuitView>(UIName.GAME_QUIT_VIEW, question);

    protected override void initUI(object? value)
    {
        _popDialogType = (PopDialogType)value!;
        _no.Text = I18N.Text(_popDialogType == PopDialogType.QuitApp ? "stay" : "no");
        _title.Text = I18N.Text(_popDialogType switch
        {
            PopDialogType.Continue => "continue",
            PopDialogType.ReplayGame => "replaygame",
            _ => "leavegame",
        });
    }

    private void OnYesClick() => CloseDialog(_popDialogType switch
    {
        PopDialogType.QuitApp => GameEntry.Exit,
        PopDialogType.Continue => () => E_GAME_CONTINUE.Post(),
        PopDialogType.QuitGame => UISystem.GoHome,
        PopDialogType.ReplayGame => () => E_RESTART_GAME.Post(),
        _ => null,
    }).Forget();

    private void OnNoClick()
    {
        if (_popDialogType == PopDialogType.Continue)
        {
            E_GAME_OVER.Post();
        }

        Close();
    }
}
