namespace Carrom.Engine;

// Where a node lies. Y points up and angles are degrees, anticlockwise. Anchors and the pivot are fractions of a rectangle,
// (0, 0) at its bottom left. Local coordinates have their origin at the pivot.
public sealed partial class Node
{
    private static readonly Vector2 Centre = new(0.5f);

    private Canvas? _canvas;
    private bool _isStale = true;
    private bool _isInCanvas;
    private Vector2 _size;
    private Matrix3x2 _world;

    [Bind]
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Centre;

    [Bind]
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Centre;

    [Bind]
    public Vector2 Pivot { get; set => Change(ref field, value); } = Centre;

    /// <summary>The pivot's offset from its anchor.</summary>
    [Bind]
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the node is than the space between its anchors; simply its size when they coincide.</summary>
    [Bind]
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    [Bind]
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    [Bind]
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get => Refreshed()._size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The node's rectangle in its own local coordinates.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The pivot in the parent's local coordinates.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot in world units.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => IsScreenCanvas ? 0f : Rotation + (Parent?.WorldRotation ?? 0f);
        set => Rotation = value - (Parent?.WorldRotation ?? 0f);
    }

    public Vector2 WorldScale
    {
        get => IsScreenCanvas ? new Vector2(1f / Screen.UnitsPerWorldUnit) : Scale * ParentScale;
        set => Scale = ParentScale is { X: not 0f, Y: not 0f } parentScale ? value / parentScale : Scale;
    }

    public Matrix3x2 LocalToWorld => Refreshed()._world;

    /// <summary>Whether this node carries an outermost canvas, which covers the screen whatever its parents do.</summary>
    public bool IsScreenCanvas => _canvas is not null && Parent?.Refreshed()._isInCanvas != true;

    /// <summary>A further scale about the rectangle's centre that is set only for drawing; see <see cref="Squashes"/>.</summary>
    internal float Squash { get; set => Change(ref field, value); } = 1f;

    private Vector2 ParentScale => Parent?.WorldScale ?? Vector2.One;

    private Vector2 AnchorSpan => (Parent?.Size ?? default) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent?.Rect.PointAt(Vector2.Lerp(AnchorMin, AnchorMax, Pivot)) ?? default;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's coordinates; the origin if the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    public void SetScale(float scale) => Scale = new Vector2(scale);

    /// <summary>Stretches the node over its parent.</summary>
    public void Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    private void BecomeCanvas(Canvas canvas)
    {
        _canvas = canvas;
        if (AnchorMin == AnchorMax && SizeDelta == Vector2.Zero)
        {
            SizeDelta = Screen.Size;
        }

        Invalidate();
    }

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        // A node is only ever refreshed after its parent, so below a stale node all are stale already.
        if (!_isStale)
        {
            _isStale = true;
            _children.ForEach(static child => child.Invalidate());
        }
    }

    private Node Refreshed()
    {
        if (!_isStale)
        {
            return this;
        }

        _isInCanvas = Parent?.Refreshed()._isInCanvas == true || _canvas is not null;
        if (IsScreenCanvas)
        {
            _size = Screen.Size;
            _world = Matrix3x2.CreateScale(1f / Screen.UnitsPerWorldUnit);
        }
        else
        {
            _size = AnchorSpan + SizeDelta;
            var local = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            local.Translation = LocalPosition;
            if (Squash != 1f)
            {
                local = Matrix3x2.CreateScale(Squash, (Centre - Pivot) * _size) * local;
            }

            _world = Parent is null ? local : local * Parent._world;
        }

        _isStale = false;
        return this;
    }
}
