namespace Carrom.Engine;

/// <summary>A control that a click switches on and off, alone or as one of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    /// <summary>A change raises <see cref="OnValueChanged"/>, also when code makes it.</summary>
    [Bind]
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group given, or else the nearest one above this node.</summary>
    [Bind]
    public ToggleGroup? Group
    {
        get => field.OrNull() ?? Node.Parent?.TryGetInParents<ToggleGroup>();
        set
        {
            field = value;
            value?.Adopt(this);
        }
    }

    /// <summary>Keeps the toggle out of a group that it happens to lie in.</summary>
    [Bind]
    public bool Alone { get; set; }

    /// <summary>Active only while the toggle is on.</summary>
    [Bind]
    public Node? WhenOn { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    [Bind]
    public Node? WhenOff { get; set; }

    [Bind]
    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>Switches without raising this toggle's event or those of its group.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowState();
    }

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn || !IsInScene)
        {
            _isOn = isOn;
            return;
        }

        var others = Alone ? null : Group?.Toggles.Where(other => other != this && other._isOn).ToList();
        if (!isOn && others is [] && Group is { AllowSwitchOff: false })
        {
            return;
        }

        // The whole group changes before any listener looks at it; those switched off are told first.
        List<Toggle> changed = isOn && others is not null ? [.. others, this] : [this];
        changed.ForEach(toggle => toggle._isOn = isOn && toggle == this);
        changed.ForEach(static toggle => toggle.ShowState());
        if (notify)
        {
            changed.ForEach(static toggle => toggle.OnValueChanged.Raise(toggle._isOn));
        }
    }

    private void ShowState()
    {
        WhenOn?.Active = _isOn;
        WhenOff?.Active = !_isOn;
    }
}
