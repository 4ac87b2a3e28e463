/*
 * Moves a marker to the tapped number and posts that number as the roll once the use button is
 * clicked. The click only sets a flag, which the next OnFrame consumes before it closes the panel.
 */
namespace Carrom.Ludo.Views;

/// <summary>Lets a person choose the number of a magic die.</summary>
public sealed class PanelWatchAdRollDiceView : BasePanel
{
    [Child("content/dice")] private Node _dice = null!;
    [Child("content/dice/img_select")] private Node _marker = null!;
    [Child("content/btn_ok/Image")] private Node _adMark = null!;

    private int _defaultPoint;
    /// <summary>
    /// Set by the use button and cleared by the frame that acts on it, so one click spends at most
    /// one die.
    /// </summary>
    private bool _watchAdSuccess;

    protected override void initViewData()
    {
        foreach (int number in Enumerable.Range(1, Define.DieFaces))
        {
            Die(number).Get<Button>().OnClick.Add(() => Choose(number));
        }

        Choose(Define.FLY_DICE_NUM);
    }

    // Any ad that the die costs has been watched by now.
    protected override void initUI(object? value) => _adMark.Active = false;

    protected override void OnFrame()
    {
        if (!_watchAdSuccess)
        {
            return;
        }

        _watchAdSuccess = false;
        // If the game no longer accepts a number, the panel closes without spending a die.
        if (JudgeSystem.AcceptsChosenDice)
        {
            MagicDice.Left--;
            E_GET_DICENUMBER.Post(_defaultPoint);
        }

        Close();
    }

    private Node Die(int number) => _dice.Find($"dice{number}");

    private void Choose(int number)
    {
        _defaultPoint = number;
        // Marker and dice share a parent, so their local positions can be copied directly.
        _marker.LocalPosition = Die(number).LocalPosition;
    }

    private void OnUseClick() => _watchAdSuccess = true;
}
