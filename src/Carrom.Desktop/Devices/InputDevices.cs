/*
 * Translates SDL's events into calls on the game's input queue, and carries the queue's wishes
 * back to SDL. Handle runs for events that neither quit the game nor concern the window, turning
 * window positions into the game's screen positions on the way. FollowGame compares what the queue
 * wants with the two flags kept here, and calls SDL only when one of them differs. Dispose frees
 * the hand cursor.
 */
using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>Hands the mouse and the keyboard to the game, and gives it the cursor and the text input that it asks for.</summary>
internal sealed unsafe class InputDevices(GameWindow window) : IDisposable
{
    private readonly InputQueue _queue = InputQueue.Current;
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private bool _showsHand;
    private bool _takesText;

    public void Handle(in SDL_Event input)
    {
        // Whatever matches no case is dropped: other mouse buttons, and keys that ToKey does not
        // know. Letters typed as text still arrive, through the text input event.
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _queue.MovePointer(ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.button == SDL_BUTTON_LEFT:
                _queue.PressPointer(ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.button == SDL_BUTTON_LEFT:
                _queue.ReleasePointer(ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                _queue.TurnWheel(new Vector2(input.wheel.x, input.wheel.y));
                break;
            // Pasting counts only while the game takes text. An empty or unreadable clipboard
            // types an empty string.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when _takesText && IsPaste(input.key):
                _queue.TypeText(SDL_GetClipboardText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(input.key.key) is { } key:
                _queue.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when ToKey(input.key.key) is { } key:
                _queue.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _queue.TypeText(ToText(input.text.text));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                _queue.ComposeText(ToText(input.edit.text));
                break;
        }
    }

    /// <summary>Call after every frame, once it is drawn.</summary>
    public void FollowGame()
    {
        // The flag holds what SDL was last told. As the two differ here, flipping it makes them
        // equal, and SDL is left alone until the wish changes again.
        if (_showsHand != _queue.WantsHandCursor)
        {
            _showsHand = !_showsHand;
            SDL_SetCursor(_showsHand ? _hand : SDL_GetDefaultCursor());
        }

        if (_takesText != _queue.WantsTextInput)
        {
            _takesText = !_takesText;
            SwitchTextInput();
        }
    }

    public void Dispose() => SDL_DestroyCursor(_hand);

    /// <summary>
    /// Copies the text into a managed string, so nothing keeps pointing into the event's memory. A
    /// null pointer gives an empty string.
    /// </summary>
    private static string ToText(byte* utf8) => Marshal.PtrToStringUTF8((IntPtr)utf8) ?? "";

    /// <summary>
    /// Either Control or the GUI key will do, the latter being Command on a Mac.
    /// </summary>
    private static bool IsPaste(in SDL_KeyboardEvent press) =>
        press.key == SDL_Keycode.SDLK_V && (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    private Vector2 ToScreen(float x, float y) => window.PointerViewport.ToScreen(new Vector2(x, y));

    private void SwitchTextInput()
    {
        if (!_takesText)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // The game's y axis points up and the window's points down, so the area's Max gives the
        // top edge. If Min lands at (100, 500) and Max at (300, 460), the rectangle is x 100, y
        // 460, width 200, height 40.
        var (a, b) = (window.PointerViewport.ToWindow(_queue.TextInputArea.Min), window.PointerViewport.ToWindow(_queue.TextInputArea.Max));
        var area = new SDL_Rect { x = (int)a.X, y = (int)b.Y, w = (int)(b.X - a.X), h = (int)(a.Y - b.Y) };
        // Set before text input starts, so that an input method's window can open beside the field
        // from the beginning.
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }
}
