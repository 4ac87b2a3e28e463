namespace Carrom.Engine;

/// <summary>Shows part of a larger content node, which is dragged, flung or wheeled. The content's parent clips it.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 110f;
    private const float StopSpeed = 8f;

    // Each rate is how many times a second the rest shrinks to 1/e.
    private const float SlowingRate = 2.5f;
    private const float OvershootSlowingRate = 30f;
    private const float SpringRate = 14f;
    private const float WheelRate = 18f;
    private const float SpeedSmoothingRate = 25f;

    // Past an end the content follows at first by this share of the pull, then less and less.
    private const float Stretchiness = 0.55f;
    private const float SnapUnits = 0.25f;

    private Vector2 _pull;
    private Vector2 _dragPoint;
    private Vector2 _offsetLastFrame;
    private Vector2 _velocity;
    private Vector2 _wheelLeft;
    private ScrollView? _forwardedTo;

    /// <summary>What scrolls; "Viewport/Content" or "Content" unless given.</summary>
    [Bind]
    public Node Content
    {
        get => field ??= Node.TryFind("Viewport/Content") ?? Node.TryFind("Content")!;
        set;
    }

    [Bind]
    public bool Horizontal { get; set; }

    [Bind]
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends and springs back, or stops dead at them.</summary>
    [Bind]
    public bool Elastic { get; set; } = true;

    [Bind]
    public bool Inertia { get; set; } = true;

    /// <summary>Raised in each frame in which the content moved.</summary>
    [Bind]
    public Signal OnScrolled { get; } = new();

    public Node Viewport => Content.Parent ?? Node;

    public bool IsDragging { get; private set; }

    /// <summary>The view's distance from the content's top left corner. Setting it stops the movement and keeps within the ends.</summary>
    public Vector2 Offset
    {
        get => RawOffset;
        set
        {
            StopMovement();
            Layout.Refresh(Content);
            RawOffset = Clamped(value);
        }
    }

    /// <summary>The largest <see cref="Offset"/>.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, (Content.Size * Content.Scale) - Viewport.Size);

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Share(Offset.X, Range.X);
        set => Offset = Offset.WithX(value * FreshRange().X);
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalPosition
    {
        get => 1f - Share(Offset.Y, Range.Y);
        set => Offset = Offset.WithY((1f - value) * FreshRange().Y);
    }

    bool IPointerHandler.IsPressable => false;

    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    private ScrollView? Outer => Handlers.On<ScrollView>(Handlers.Nearest<ScrollView>(Node.Parent));

    private Vector2 RawOffset
    {
        get
        {
            var topLeft = Content.LocalPosition + (Content.Rect.PointAt(Vector2.UnitY) * Content.Scale);
            return AsOffset(topLeft - Viewport.Rect.PointAt(Vector2.UnitY));
        }

        set => Content.AnchoredPosition += AsOffset(value - RawOffset) * Axes;
    }

    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _wheelLeft = Vector2.Zero;
    }

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    /// <summary>A drag across this view's direction goes to the scroll view around it, if there is one.</summary>
    public virtual void OnDragBegin(PointerEvent pointer)
    {
        bool isAlong = MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y) ? Horizontal : Vertical;
        _forwardedTo = isAlong ? null : Outer;
        _forwardedTo?.OnDragBegin(pointer);
        IsDragging = _forwardedTo is null && IsInteractable;
        _dragPoint = Viewport.ToLocal(Screen.ToWorld(pointer.Position - pointer.Delta));
        _pull = RawOffset;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        _forwardedTo?.OnDrag(pointer);
        if (!IsDragging)
        {
            return;
        }

        var point = pointer.In(Viewport);
        _pull += AsOffset(point - _dragPoint);
        _dragPoint = point;
        var inside = Clamped(_pull);
        _pull = Elastic ? _pull : inside;
        var beyond = (_pull - inside) * Stretchiness;
        RawOffset = inside + (beyond / (Vector2.One + (Vector2.Abs(beyond) / Vector2.Max(Viewport.Size, Vector2.One))));
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        _forwardedTo?.OnDragEnd(pointer);
        _forwardedTo = null;
        IsDragging = false;
        if (!Inertia || pointer.IsCancelled)
        {
            StopMovement();
        }
    }

    /// <summary>A plain wheel moves a sideways view too, unless that lies in another scroll view.</summary>
    public virtual void OnWheel(Vector2 notches)
    {
        if (!Vertical && notches.X == 0f && Outer is { } outer)
        {
            outer.OnWheel(notches);
        }
        else if (IsInteractable && !IsDragging)
        {
            _velocity = Vector2.Zero;
            _wheelLeft += new Vector2(Vertical ? notches.X : notches.X - notches.Y, -notches.Y) * Axes * UnitsPerNotch;
            _wheelLeft = Clamped(RawOffset + _wheelLeft) - RawOffset;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Viewport.GetOrAdd<Mask>();
    }

    protected override void OnFrame()
    {
        float seconds = Clock.RealDelta;
        if (!IsDragging)
        {
            Glide(seconds);
        }
        else if (seconds > 0f)
        {
            _velocity = Vector2.Lerp((RawOffset - _offsetLastFrame) / seconds, _velocity, Rest(SpeedSmoothingRate, seconds));
        }

        if (RawOffset != _offsetLastFrame)
        {
            _offsetLastFrame = RawOffset;
            OnScrolled.Raise();
        }
    }

    protected override void OnDisable()
    {
        _forwardedTo?.OnDragEnd(new PointerEvent { IsCancelled = true });
        _forwardedTo = null;
        IsDragging = false;
        StopMovement();
    }

    protected internal override void Validate()
    {
        if (Content is not null && (Content == Node || !Content.IsUnder(Node)))
        {
            throw new ContentException($"The content of {this} must lie below it.");
        }
    }

    // The offset grows as the content moves left and up.
    private static Vector2 AsOffset(Vector2 movement) => new(-movement.X, movement.Y);

    private static float Share(float offset, float range) => range > 0f ? Math.Clamp(offset / range, 0f, 1f) : 0f;

    private static float Rest(float rate, float seconds) => MathF.Exp(-rate * seconds);

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private Vector2 FreshRange()
    {
        Layout.Refresh(Content);
        return Range;
    }

    private void Glide(float seconds)
    {
        var wheelStep = _wheelLeft.Length() < SnapUnits ? _wheelLeft : _wheelLeft * (1f - Rest(WheelRate, seconds));
        _wheelLeft -= wheelStep;
        var offset = RawOffset + wheelStep + (_velocity * seconds);
        var inside = Clamped(offset);
        for (int axis = 0; axis < 2; axis++)
        {
            float beyond = offset[axis] - inside[axis];
            float speed = _velocity[axis] * Rest(beyond == 0f ? SlowingRate : OvershootSlowingRate, seconds);
            _velocity[axis] = MathF.Abs(speed) < StopSpeed ? 0f : speed;
            offset[axis] = inside[axis] + (Elastic && MathF.Abs(beyond) > SnapUnits ? beyond * Rest(SpringRate, seconds) : 0f);
        }

        RawOffset = offset;
    }
}
