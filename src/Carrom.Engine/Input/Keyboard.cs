namespace Carrom.Engine;

/// <summary>The keys in this frame. Keys that go to a text field never show here.</summary>
public static class Keyboard
{
    /// <summary>The back key, which is Escape and acts on release.</summary>
    public static bool BackReleased => WentUp(Key.Escape);

    /// <summary>Whether the device was shaken, for which S stands.</summary>
    public static bool Shaken => WentDown(Key.S);

    private static KeyDispatcher Keys => InputQueue.Current.Keys;

    public static bool IsDown(Key key) => Keys.Down.Contains(key);

    public static bool WentDown(Key key) => Keys.WentDown.Contains(key);

    public static bool WentUp(Key key) => Keys.WentUp.Contains(key);
}
