namespace Carrom.Engine;

/// <summary>The keys that the game or a text field reacts to.</summary>
public enum Key
{
    Escape,
    Space,
    S,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
