namespace Carrom.Ludo.Views;

/// <summary>What the quit panel asks.</summary>
public enum PopDialogType
{
    QuitApp,
    Continue,
    QuitGame,
    ReplayGame,
}
