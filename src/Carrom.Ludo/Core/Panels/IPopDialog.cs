namespace Carrom.Ludo.Core;

/// <summary>What <see cref="UIManager"/> asks of a panel.</summary>
public interface IPopDialog
{
    string Name { get; }

    Task popDialog(object? value);

    Task popDialog(object? value, Action? callback);

    Task popDialog(object? value, Action<int>? callback);

    /// <summary>Hides the panel, then runs the action.</summary>
    Task CloseDialog(Action? closeAction = null);
}
