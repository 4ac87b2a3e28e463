namespace Carrom.Ludo.Core;

/// <summary>Gives a button its click, and swallows the second press of a double tap.</summary>
public sealed class ButtonEffectBehaviour : Component, IPressHandler
{
    private static readonly TimeSpan DoubleTapTime = TimeSpan.FromSeconds(0.5);

    private DateTime _clickTime = Clock.Now;
    private bool _forbitBtn;

    /// <summary>For a button that steps through choices, where every tap counts.</summary>
    [Bind]
    public bool Repeats { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (AudioManager.Main is not { } audio)
        {
            return;
        }

        audio.AddPlay(AudioConfig.BUTTON_CLICK);
        if (!Repeats && Node.TryGet<Button>() is { Enabled: true } button && (Clock.Now - _clickTime).Duration() < DoubleTapTime)
        {
            button.Enabled = false;
            _forbitBtn = true;
        }

        _clickTime = Clock.Now;
    }

    public void OnPointerUp(PointerEvent pointer) => LiftGuard();

    // A button that is hidden under the finger hears no release.
    protected override void OnDisable() => LiftGuard();

    private void LiftGuard()
    {
        if (_forbitBtn)
        {
            _forbitBtn = false;
            Node.TryGet<Button>()?.Enabled = true;
        }
    }
}
