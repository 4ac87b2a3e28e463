/*
 * Connects two sliders to their labels at creation and hands both values to the vibration call
 * when the button is clicked.
 */
namespace Carrom.Game.Match;

/// <summary>A testers' panel that vibrates the device for a chosen time and amplitude.</summary>
public sealed class VibrationBehaviour : Component
{
    [Child("Canvas/Slider1")] private Slider slider1 = null!;
    [Child("Canvas/Slider2")] private Slider slider2 = null!;
    [Child("Canvas/Text1")] private Label text1 = null!;
    [Child("Canvas/Text2")] private Label text2 = null!;
    [Child("Canvas/TMPBizz")] private Button _try = null!;

    protected override void OnCreate()
    {
        slider1.OnValueChanged.Add(milliseconds => text1.Text = $"{(int)milliseconds}ms");
        slider2.OnValueChanged.Add(amplitude => text2.Text = $"{(int)amplitude}");
        // Reads the sliders at the click, and the casts drop fractions as the labels do: 120.9 is
        // shown and sent as 120.
        _try.OnClick.Add(() => Vibration.Vibrate((int)slider1.Value, (int)slider2.Value));
    }
}
