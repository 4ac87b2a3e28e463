/*
 * Keeps the picked language in _name and applies it only on confirmation, so closing the window
 * drops the pick. OnStart hooks each toggle to ShowChoice, which recolours its label and, when the
 * toggle is on, records its node's name. The node names must therefore equal the language names
 * that I18nMgr uses.
 */
namespace Carrom.Game.Core;

/// <summary>Lets the player choose between English and Hindi.</summary>
public sealed class LanguageSelector : BombWinBase
{
    private const int SwitchedToEnglishAction = 30913;
    private const int SwitchedToHindiAction = 30914;

    private static readonly Color ChosenColor = Color.FromBytes(122, 69, 40);
    private static readonly Color OtherColor = Color.FromBytes(37, 74, 173);

    // Each toggle's node is named after its language.
    [Bind] private CustomToggle[] toggles = null!;
    [Bind] private Label textHindi = null!;
    private string _name = I18nMgr.const_english;

    private static I18nMgr Languages => I18nMgr.GetInstance();

    public static void OpenLanguageSelector(Node? parent) =>
        Dialogs.Open<LanguageSelector>(ABPathConst.AB_OPTIONSETTINGS, "Language", parent);

    public void OnConfirmClick()
    {
        if (IsClosing)
        {
            return;
        }

        // Only a real change is logged, so the comparison has to come before SetCurrentLanguage.
        if (_name != Languages.GetCurrentLanguage())
        {
            OperateLogMgr.GetInstance().LogAction(_name == I18nMgr.const_hindi ? SwitchedToHindiAction : SwitchedToEnglishAction);
        }

        Languages.SetCurrentLanguage(_name);
        Dismiss();
    }

    public override void OnCloseClick() => Dismiss();

    protected override void OnStart()
    {
        foreach (var toggle in toggles)
        {
            toggle.OnValueChanged.Add(_ => ShowChoice(toggle));
            if (toggle.Node.Name == Languages.GetCurrentLanguage())
            {
                toggle.IsOn = true;
            }

            // Paints the toggles that are off as well, whose value was not touched above.
            ShowChoice(toggle);
        }

        textHindi.Text = Languages.ForHindiFont(Languages.GetValue("Lan_Hindi"));
        textHindi.Font = Languages.HindiFont;
    }

    private void ShowChoice(Toggle toggle)
    {
        toggle.Node.GetInChildren<Label>().Color = toggle.IsOn ? ChosenColor : OtherColor;
        // A toggle that goes off leaves _name alone, so it does not matter which of two toggles
        // reports a switch first.
        if (toggle.IsOn)
        {
            _name = toggle.Node.Name;
        }
    }
}
