namespace Carrom.Engine;

/// <summary>A control that picks a value by a handle on a horizontal track.</summary>
public class Slider : Control, IDragHandler
{
    private float _value;
    private float _grabOffset;

    [Bind]
    public float Min { get; set; }

    [Bind]
    public float Max { get; set; } = 1f;

    [Bind]
    public bool WholeNumbers { get; set; }

    /// <summary>Puts <see cref="Min"/> at the right end.</summary>
    [Bind]
    public bool Reversed { get; set; }

    /// <summary>Travels from one side of its parent to the other.</summary>
    [Bind]
    public Node? Handle { get; set; }

    /// <summary>Stretches over its parent from the low end to the value.</summary>
    [Bind]
    public Node? Fill { get; set; }

    /// <summary>A change raises <see cref="OnValueChanged"/>, also when code makes it.</summary>
    [Bind]
    public float Value
    {
        get => Limited(_value);
        set
        {
            float before = Value;
            SetSilently(value);
            if (Value != before && IsInScene)
            {
                OnValueChanged.Raise(Value);
            }
        }
    }

    [Bind]
    public Signal<float> OnValueChanged { get; } = new();

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float Fraction
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0f;
        set => Value = float.Lerp(Min, Max, value);
    }

    float IDragHandler.DragThreshold => 0f;

    private protected override Node? DefaultPressTarget => Handle;

    private Node Track => (Handle ?? Fill)?.Parent ?? Node;

    public void SetSilently(float value)
    {
        _value = float.IsNaN(value) ? Min : value;
        if (IsInScene)
        {
            ShowValue();
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // Taking hold of the handle off its centre must not nudge the value.
        if (Handle is not null && Handle.Rect.Contains(pointer.In(Handle)))
        {
            _grabOffset = FractionAt(pointer) - Fraction;
        }
        else
        {
            _grabOffset = 0f;
            OnDrag(pointer);
        }
    }

    public virtual void OnDragBegin(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsPressed && IsInteractable)
        {
            Fraction = FractionAt(pointer) - _grabOffset;
        }
    }

    public virtual void OnDragEnd(PointerEvent pointer) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowValue();
    }

    protected internal override void Validate()
    {
        if (Max <= Min)
        {
            throw new ContentException($"{this} needs a max above its min.");
        }

        if (Handle is not null && Track.SizeDelta.X == 0f && Track.AnchorMin.X == Track.AnchorMax.X)
        {
            throw new ContentException($"The handle of {this} travels across {Track}, which has no width.");
        }
    }

    private float Limited(float value) => MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));

    private float Mirrored(float fraction) => Reversed ? 1f - fraction : fraction;

    private float FractionAt(PointerEvent pointer) => Mirrored((pointer.In(Track).X - Track.Rect.Min.X) / Track.Rect.Width);

    private void ShowValue()
    {
        float x = Mirrored(Fraction);
        Span(Handle, x, x);
        Span(Fill, Reversed ? x : 0f, Reversed ? 1f : x);

        static void Span(Node? node, float from, float to)
        {
            node?.AnchorMin = node.AnchorMin.WithX(from);
            node?.AnchorMax = node.AnchorMax.WithX(to);
        }
    }
}
