/*
 * Shows one sum from the roll record; the screen sets its text and colour again whenever the
 * record shifts.
 */
namespace Carrom.Game.Modes;

/// <summary>One past sum, gold if it won.</summary>
public sealed class Lucky7RecordItem : Component
{
    private static readonly Color Won = new(1f, 0.94f, 0.37f);
    private static readonly Color Lost = new(0.44f, 0.52f, 0.78f);

    [Child("Text")] private Label _text = null!;

    public void SetPoints(int points, bool isWin)
    {
        _text.Text = $"{points}";
        _text.Color = isWin ? Won : Lost;
    }
}
