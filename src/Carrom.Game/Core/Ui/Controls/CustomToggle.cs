/*
 * Plays the shared click sound after the base toggle has handled the click.
 */
namespace Carrom.Game.Core;

/// <summary>A toggle that clicks.</summary>
public class CustomToggle : Toggle
{
    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        ButtonClickAudio.Instance.Play();
    }
}
