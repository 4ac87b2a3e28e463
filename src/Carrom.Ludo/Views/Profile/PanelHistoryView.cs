/*
 * Rebuilds its lines from stored preferences on opening and again on E_UPDATE_PLAER_NAME, which is
 * how a name typed in the panel opened from here appears at once.
 */
namespace Carrom.Ludo.Views;

/// <summary>Tells the player's story in four lines.</summary>
public sealed class PanelHistoryView : BasePanel
{
    [Child("content/Win/Panel")] private Node _lines = null!;

    protected override void initViewData() => this.Listen(E_UPDATE_PLAER_NAME, ShowLines);

    protected override void initUI(object? value) => ShowLines();

    private void ShowLines()
    {
        int played = SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.GamesStarted);
        int won = SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.PlayerScore);
        // ShowLines runs again after a name change, and would add four more lines below the old
        // ones without this.
        _lines.DestroyChildren();
        AddLine("history_tip1", SubGamePlayerPrefsHelper.GetString(GlobalInfo.NamePreference));
        // With no first login recorded this is the default date, shown as 0001 01 01.
        AddLine("history_tip2", LoginDates.First.GetValueOrDefault().ToInvariant("yyyy MM dd"));
        AddLine("history_tip3", played, won);
        AddLine("history_tip4");
    }

    private void AddLine(string key, params object[] arguments) =>
        AssetCacheManager.GetInstance().GetTemplate("HistoryLine").Instantiate(_lines).Find<Label>("Text").Text = I18N.Text(key, arguments);

    private void OnChangeNameClick() => UIManager.Instance.Open<InputUserNameView>(UIName.GAME_INPUT_NAME);
}
