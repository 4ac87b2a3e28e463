namespace Carrom.Engine;

/// <summary>
/// Where a host pushes input, on the game's thread; all of it is delivered in order at the start of the next frame. Points are screen
/// points (design units from the bottom left corner, y up) and may lie outside the screen.
/// </summary>
public sealed class InputQueue : IFrameSystem
{
    private readonly Queue<Entry> _entries = new();

    private InputQueue() { }

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        Composition,
    }

    public static InputQueue Current => GameLoop.Current.Shared<InputQueue>();

    /// <summary>
    /// Whether the pointer is over something that can be pressed, or is holding it. Ask once the frame is drawn: the answer
    /// follows the graphics that were drawn, where they were drawn after all of the frame's logic.
    /// </summary>
    public bool WantsHandCursor => Pointer.IsOverPressable;

    /// <summary>Whether a text field is being edited, so that the host should switch its text input on.</summary>
    public bool WantsTextInput => Receiver is not null;

    /// <summary>The edited field's rectangle on the screen, for placing an input method's window.</summary>
    public Rect TextInputArea => Receiver?.Node is { } node ? HitTest.ScreenRect(node) : default;

    FramePhase IFrameSystem.Phase => FramePhase.Input;

    internal KeyDispatcher Keys { get; } = new();

    internal PointerDispatcher Pointer { get; } = new();

    private ITextReceiver? Receiver =>
        Pointer.Selected is { IsLive: true, IsInteractable: true } and ITextReceiver receiver && HitTest.TakesInput(receiver.Node)
            ? receiver
            : null;

    public void MovePointer(Vector2 screenPoint) => _entries.Enqueue(new Entry(Kind.Move, screenPoint));

    public void PressPointer(Vector2 screenPoint) => _entries.Enqueue(new Entry(Kind.Press, screenPoint));

    public void ReleasePointer(Vector2 screenPoint) => _entries.Enqueue(new Entry(Kind.Release, screenPoint));

    /// <summary>Turns the wheel where the pointer is. Positive notches are up (away from the player) and right.</summary>
    public void TurnWheel(Vector2 notches) => _entries.Enqueue(new Entry(Kind.Wheel, notches));

    /// <summary>A key went down. Pass repeats on too: a text field wants them, and the game does not see them.</summary>
    public void PressKey(Key key) => _entries.Enqueue(new Entry(Kind.KeyDown, Key: key));

    public void ReleaseKey(Key key) => _entries.Enqueue(new Entry(Kind.KeyUp, Key: key));

    /// <summary>Finished text: typed, pasted or committed by an input method.</summary>
    public void TypeText(string text) => _entries.Enqueue(new Entry(Kind.Text, Text: text));

    /// <summary>What an input method is still putting together; empty when it has finished.</summary>
    public void ComposeText(string text) => _entries.Enqueue(new Entry(Kind.Composition, Text: text));

    void IFrameSystem.Tick()
    {
        Squashes.Current.Lift();
        Keys.BeginFrame();
        Pointer.BeginFrame();
        while (_entries.TryDequeue(out var entry))
        {
            // A run of moves counts as one, so that a drag's step is the whole frame's travel.
            if (entry.Kind != Kind.Move || !_entries.TryPeek(out var next) || next.Kind != Kind.Move)
            {
                Deliver(entry);
            }
        }
    }

    private void Deliver(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                Pointer.Move(entry.Value);
                break;
            case Kind.Press:
                Pointer.Press(entry.Value);
                break;
            case Kind.Release:
                Pointer.Release(entry.Value);
                break;
            case Kind.Wheel:
                Pointer.TurnWheel(entry.Value);
                break;
            case Kind.KeyDown:
                Keys.Press(entry.Key, Receiver);
                break;
            case Kind.KeyUp:
                Keys.Release(entry.Key);
                break;
            case Kind.Text:
                Receiver?.Insert(entry.Text);
                break;
            case Kind.Composition:
                Receiver?.Compose(entry.Text);
                break;
        }
    }

    private readonly record struct Entry(Kind Kind, Vector2 Value = default, Key Key = default, string Text = "");
}
