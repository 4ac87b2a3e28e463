namespace Carrom.Engine;

/// <summary>Keeps at most one of its toggles on: those below its node, and those that name it.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _adopted = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    [Bind]
    public bool AllowSwitchOff { get; set; }

    /// <summary>The members, inactive ones too.</summary>
    public IEnumerable<Toggle> Toggles =>
        Node.AllInChildren<Toggle>().Union(_adopted).Where(toggle => toggle.Exists() && !toggle.Alone && toggle.Group == this);

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Current => Toggles.FirstOrDefault(toggle => toggle.IsOn);

    /// <summary>Switches every toggle off, whatever <see cref="AllowSwitchOff"/> says.</summary>
    public void SwitchAllOff()
    {
        bool allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        Toggles.ToList().ForEach(static toggle => toggle.IsOn = false);
        AllowSwitchOff = allowed;
    }

    internal void Adopt(Toggle toggle)
    {
        _adopted.RemoveAll(member => member == toggle || member.IsDestroyed);
        _adopted.Add(toggle);
    }
}
