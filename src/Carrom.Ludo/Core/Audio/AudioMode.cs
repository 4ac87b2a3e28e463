namespace Carrom.Ludo.Core;

/// <summary>How a clip takes over the music source.</summary>
public enum AudioMode
{
    /// <summary>From its start, at once.</summary>
    now,

    /// <summary>The same, unless it is playing already.</summary>
    always,

    /// <summary>Looping, once the music before it has faded.</summary>
    loop,
}
