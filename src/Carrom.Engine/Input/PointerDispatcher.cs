namespace Carrom.Engine;

/// <summary>Turns the pointer's raw events into gestures, and keeps the selection.</summary>
internal sealed class PointerDispatcher
{
    private Gesture? _gesture;

    // A gesture in the game that a hold cut short; the game hears of its end once it runs again.
    private Gesture? _interrupted;

    /// <summary>Off the screen until the host says where the pointer is.</summary>
    public Vector2 Position { get; private set; } = -Screen.Size;

    public bool IsDown { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public Control? Selected
    {
        get => field.OrNull();
        set
        {
            var previous = field;
            if (value == previous)
            {
                return;
            }

            field = value;
            Log.Guard(previous.OrNull(), static control => control?.SelectionChanged(false));
            if (field == value)
            {
                Log.Guard(value, static control => control?.SelectionChanged(true));
            }
        }
    }

    /// <summary>Whether the pointer rests on something that a press would work, as the frame just drawn shows it.</summary>
    public bool IsOverPressable =>
        _gesture is { IsDragging: true } ? _gesture.IsDraggingPressable : Handlers.Pressable(HitTest.AtAsDrawn(Position)) is not null;

    public void BeginFrame()
    {
        WentDown = false;
        WentUp = false;
        FollowHold();
    }

    public void Move(Vector2 point)
    {
        FollowHold();
        Position = point;
        _gesture?.MoveTo(point);
    }

    public void Press(Vector2 point)
    {
        // The host missed a release, so the old gesture ends where it was last seen.
        _gesture?.Cancel();
        _gesture = null;
        Move(point);
        IsDown = true;
        WentDown = true;
        var hit = HitTest.At(point);
        Selected = Handlers.On<Control>(Handlers.Nearest<Control>(hit)) is { IsInteractable: true } control ? control : null;
        _gesture = new Gesture(hit, point);
    }

    public void Release(Vector2 point)
    {
        Move(point);
        WentUp |= IsDown;
        IsDown = false;
        _gesture?.Release();
        _gesture = null;
    }

    public void TurnWheel(Vector2 notches) =>
        Handlers.Send<IWheelHandler, Vector2>(
            Handlers.Nearest<IWheelHandler>(HitTest.At(Position)), notches, static (handler, turn) => handler.OnWheel(turn));

    private void FollowHold()
    {
        if (!GameLoop.Current.IsHeld)
        {
            _interrupted?.Cancel();
            _interrupted = null;
        }
        else if (_gesture is { IsOnOverlay: false })
        {
            _interrupted ??= _gesture;
            _gesture = null;
        }
    }
}
