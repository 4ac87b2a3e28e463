/*
 * Turns the pointer's path into enter, press, drag and click calls on nodes. The constructor picks
 * the press, click and drag targets from the node hit, MoveTo starts and feeds a drag, and Release
 * or Cancel ends the gesture. It is either a click or a drag: beginning a drag clears the click
 * target. End it once only, as IsDragging stays set and a second end would send OnDragEnd again.
 */
namespace Carrom.Engine;

/// <summary>One press of the pointer until its release. The nodes it begins on keep it, wherever it goes.</summary>
internal sealed class Gesture
{
    private readonly Node? _dragTarget;
    private Node? _pressTarget;
    private Node? _clickTarget;
    /// <summary>
    /// The node last told of an enter; null after passing over none, so coming back tells it again.
    /// </summary>
    private Node? _entered;
    private PointerEvent _last;

    public Gesture(Node? hit, Vector2 point)
    {
        _last = new PointerEvent(point, Vector2.Zero, point);
        IsOnOverlay = hit?.IsUnder(Scene.Overlay) == true;
        Enter(hit, _last);
        _pressTarget = Handlers.Nearest<IPressHandler>(hit);
        Handlers.Send<IPressHandler>(_pressTarget, _last, static (handler, pointer) => handler.OnPointerDown(pointer));

        // Chosen only now, so that a down handler can refuse the click by switching its button off.
        _clickTarget = Handlers.ClickTarget(hit);
        _dragTarget = Handlers.Nearest<IDragHandler>(hit);
        Handlers.Send<IDragHandler>(_dragTarget, _last, static (handler, pointer) => handler.OnDragPossible(pointer));
    }

    public bool IsOnOverlay { get; }

    public bool IsDragging { get; private set; }

    public bool IsDraggingPressable => IsDragging && Handlers.On<IDragHandler>(_dragTarget) is { IsPressable: true };

    public void MoveTo(Vector2 point)
    {
        if (point == _last.Position)
        {
            return;
        }

        _last = _last with { Position = point, Delta = point - _last.Position };
        var travel = point - _last.PressPosition;
        // Without a live drag handler the threshold is null and the comparison false, so no drag
        // begins.
        if (!IsDragging && travel.Length() >= Handlers.On<IDragHandler>(_dragTarget)?.DragThreshold)
        {
            // The begin event carries the whole travel, the OnDrag after it only the last step:
            // with a threshold of 10, moves to 6 and then 12 give 12 and 6.
            BeginDrag(_last with { Delta = travel });
        }

        if (IsDragging)
        {
            Handlers.Send<IDragHandler>(_dragTarget, _last, static (handler, pointer) => handler.OnDrag(pointer));
        }
        else
        {
            Enter(HitTest.At(point), _last);
        }
    }

    public void Release()
    {
        // Decided first: an up handler may move or hide things.
        bool isClick = _clickTarget is not null && Handlers.ClickTarget(HitTest.At(_last.Position)) == _clickTarget;
        End(_last);
        if (isClick)
        {
            Handlers.Send<IClickHandler>(_clickTarget, _last, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
    }

    public void Cancel() => End(_last with { IsCancelled = true });

    private void Enter(Node? hit, PointerEvent at)
    {
        var target = Handlers.Nearest<IEnterHandler>(hit);
        if (target != _entered)
        {
            _entered = target;
            Handlers.Send<IEnterHandler>(target, at, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void BeginDrag(PointerEvent at)
    {
        IsDragging = true;
        _clickTarget = null;
        // A node that is both pressed and dragged gets its OnPointerUp only at the end.
        if (_pressTarget != _dragTarget)
        {
            LetGo(at);
        }

        Handlers.Send<IDragHandler>(_dragTarget, at, static (handler, pointer) => handler.OnDragBegin(pointer));
    }

    private void End(PointerEvent at)
    {
        LetGo(at);
        if (IsDragging)
        {
            Handlers.Send<IDragHandler>(_dragTarget, at, static (handler, pointer) => handler.OnDragEnd(pointer));
        }
    }

    private void LetGo(PointerEvent at)
    {
        Handlers.Send<IPressHandler>(_pressTarget, at, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Cleared so that End sends no second up after BeginDrag has let go.
        _pressTarget = null;
    }
}
