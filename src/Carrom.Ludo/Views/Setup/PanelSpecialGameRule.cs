/*
 * Shows the house rules from the stored preferences and writes each change straight back, so there
 * is nothing to confirm on leaving. initViewData ties the toggles to their keys and measures the
 * window once; each opening then fits the window to the game mode and copies the stored rules onto
 * the toggles. The copy sets them silently, so that showing a rule does not store it again.
 */
namespace Carrom.Ludo.Views;

/// <summary>The house rules of the next game. Each choice is stored as it is made.</summary>
public sealed class PanelSpecialGameRule : BasePanel
{
    private const float RealDiceRowHeight = 124f;

    [Child("content")] private Node _window = null!;
    [Child("content/rule1/rule1TogglerSix")] private Toggle _startOnSix = null!;
    [Child("content/rule1/rule1TogglerOne")] private Toggle _startOnOne = null!;
    [Child("content/rule2")] private Node _tokenCounts = null!;
    [Child("content/rule3/rule3Toggle")] private Toggle _safeCells = null!;
    [Child("content/rule4")] private Node _realDiceRow = null!;
    [Child("content/rule4/rule4Toggle")] private Toggle _realDice = null!;
    private float _fullHeight;
    private GameMode _gameMode;

    public void PopExplainRuleTip(string imgTip) =>
        UIManager.Instance.Open<GameSpecialRuleExplainView>(UIName.GAME_SPECIAL_RULE_EXPLAIN, imgTip);

    protected override void initViewData()
    {
        _fullHeight = _window.Size.Y;
        StoreWhenChosen(_startOnSix, LudoPrefKey.StartNumber, Define.DieFaces);
        StoreWhenChosen(_startOnOne, LudoPrefKey.StartNumber, 1);
        for (int count = 1; count <= Define.MostTokensPerSeat; count++)
        {
            StoreWhenChosen(_tokenCounts.Find<Toggle>($"Toggle{count}"), LudoPrefKey.TokenCount, count);
        }

        _safeCells.OnValueChanged.Add(isOn => KeyPlayerPref.Switch(LudoPrefKey.HasSafeArea, isOn));
        _realDice.OnValueChanged.Add(isOn => KeyPlayerPref.Switch(LudoPrefKey.HasRealDice, isOn));
    }

    protected override void initUI(object? value)
    {
        // Opening without a mode keeps the last one.
        _gameMode = value as GameMode? ?? _gameMode;
        if (_gameMode is GameMode.Local or GameMode.Computer)
        {
            _realDiceRow.Active = _gameMode == GameMode.Local;
            // Worked out from the full height rather than the current one, or each opening in
            // computer mode would take off another 124.
            _window.Size = _window.Size.WithY(_fullHeight - (_realDiceRow.Active ? 0f : RealDiceRowHeight));
        }

        ShowStoredRules();
    }

    private static void StoreWhenChosen(Toggle toggle, string key, int value) => toggle.OnValueChanged.Add(isOn =>
    {
        // Choosing one option switches its rival off, and both are tied to the same key; if the
        // one turned off wrote too, the order of the two events would decide the rule.
        if (isOn)
        {
            SubGamePlayerPrefsHelper.SetInt(key, value);
        }
    });

    private void ShowStoredRules()
    {
        // A stored number that is neither 1 nor DieFaces matches no toggle, and both stay as they
        // were.
        var start = SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.StartNumber, Define.DieFaces) switch
        {
            1 => _startOnOne,
            Define.DieFaces => _startOnSix,
            _ => null,
        };
        start?.SetSilently(true);

        int tokens = SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.TokenCount, Define.MostTokensPerSeat);
        // Cleared first so that a count with no toggle of its own shows none chosen instead of the
        // previous choice.
        _tokenCounts.Get<ToggleGroup>().SwitchAllOff();
        _tokenCounts.TryFind($"Toggle{tokens}")?.Get<Toggle>().SetSilently(true);
        _safeCells.SetSilently(SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.HasSafeArea, 1) == 1);
        _realDice.SetSilently(SubGamePlayerPrefsHelper.GetInt(LudoPrefKey.HasRealDice) == 1);
    }

    private void OnSafeCellsTip() => PopExplainRuleTip("morvath_safezone_img");

    private void OnRealDiceTip() => PopExplainRuleTip("morvath_realdice_img");
}
