namespace Carrom.Game.Lobby;

/// <summary>Toggles that serve as tabs.</summary>
internal static class TabToggles
{
    /// <summary>Runs the action each time the tab turns on.</summary>
    public static void WhenChosen(this Toggle tab, Action action) => tab.OnValueChanged.Add(isOn =>
    {
        if (isOn)
        {
            action();
        }
    });
}
