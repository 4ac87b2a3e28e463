namespace Carrom.Game.Core;

/// <summary>How the waiting indicator shows.</summary>
public sealed class NotifyWaitingShowEventArgs
{
    public bool ShowCloseButton { get; set; }

    /// <summary>In seconds.</summary>
    public float ShowCloseButtonDelay { get; set; }

    /// <summary>In seconds.</summary>
    public float DurationAtLeast { get; set; }

    public Action? OnCloseAction { get; set; }
}
