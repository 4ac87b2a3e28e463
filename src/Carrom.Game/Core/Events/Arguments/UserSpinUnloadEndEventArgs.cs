namespace Carrom.Game.Core;

/// <summary>A spin wheel has left the screen.</summary>
public sealed class UserSpinUnloadEndEventArgs
{
    public bool IsGetMore { get; set; }
}
