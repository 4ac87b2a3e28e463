namespace Carrom.Engine;

/// <summary>The one pointer in this frame, whatever it is over. A quick tap goes both down and up in the same frame.</summary>
public static class Pointer
{
    /// <summary>The screen point, which lies outside the screen when a drag has left the window.</summary>
    public static Vector2 Position => Dispatcher.Position;

    public static Vector2 WorldPosition => Screen.ToWorld(Position);

    public static bool IsDown => Dispatcher.IsDown;

    public static bool WentDown => Dispatcher.WentDown;

    public static bool WentUp => Dispatcher.WentUp;

    /// <summary>The control that the last press landed on, or that code selected; null after a press on anything else.</summary>
    public static Control? Selected
    {
        get => Dispatcher.Selected;
        set => Dispatcher.Selected = value;
    }

    private static PointerDispatcher Dispatcher => InputQueue.Current.Pointer;
}
