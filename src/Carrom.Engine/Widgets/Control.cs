namespace Carrom.Engine;

/// <summary>A widget that can be pressed and selected. It squashes under the pointer and is dimmed while not interactable.</summary>
public abstract class Control : Widget, IPressHandler
{
    private const float DimmedBrightness = 0.6f;

    /// <summary>Off for a dimming background and the like, which neither squashes nor dims.</summary>
    [Bind]
    public bool Feedback { get; set; } = true;

    /// <summary>Off for a control whose own code gives it a disabled look.</summary>
    [Bind]
    public bool Dims { get; set; } = true;

    /// <summary>What squashes instead of the control's own node.</summary>
    [Bind]
    public Node? PressTarget { get; set; }

    /// <summary>The pointer went down on the control while it was interactable.</summary>
    [Bind]
    public Signal OnPress { get; } = new();

    /// <summary>The pointer let go after <see cref="OnPress"/>, on the control or not.</summary>
    [Bind]
    public Signal OnRelease { get; } = new();

    public bool IsPressed { get; private set; }

    public bool IsSelected => Pointer.Selected == this;

    bool IPointerHandler.IsPressable => IsInteractable;

    /// <summary>The share of their brightness that the graphics on and below the node keep.</summary>
    internal float Brightness => Interactable || !Dims || !Feedback ? 1f : DimmedBrightness;

    private protected virtual Node? DefaultPressTarget => Node;

    public void Select() => Pointer.Selected = this;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
        {
            return;
        }

        IsPressed = true;
        if (Feedback && (PressTarget ?? DefaultPressTarget) is { } target)
        {
            Squashes.Current.Begin(this, target);
        }

        OnPress.Raise();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (IsPressed)
        {
            IsPressed = false;
            OnRelease.Raise();
        }
    }

    internal virtual void SelectionChanged(bool isSelected) { }

    protected override void OnDisable() => IsPressed = false;
}
