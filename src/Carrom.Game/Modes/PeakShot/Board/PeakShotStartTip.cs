using Carrom.Game.Match;

namespace Carrom.Game.Modes;

/// <summary>The banner that announces a level by its number and its name.</summary>
public sealed class PeakShotStartTip : TipOnPlayBoard
{
    [Bind] private Label text = null!;
    [Bind] private Label nameText = null!;

    public void SetLevelText(string levelText, string nameText) => (text.Text, this.nameText.Text) = (levelText, nameText);

    protected override void ShowContent() => shake.Active = true;

    protected override void HideContent() => shake.Active = false;

    protected override void ShowEnd() => HideContent();
}
