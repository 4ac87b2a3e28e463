namespace Carrom.Engine;

/// <summary>A control that shows one of several options and opens a list of all of them, above everything else.</summary>
public class Dropdown : Control, IClickHandler
{
    private const int ListOrder = 30000;

    private readonly List<Node> _options = [];
    private Action<Node, int>? _present;
    private Node? _blocker;

    /// <summary>Shows the chosen option, with the same children as an item.</summary>
    [Bind]
    public Node Caption { get; set; } = null!;

    /// <summary>Inactive until the drop-down opens; it usually holds a scroll view.</summary>
    [Bind]
    public Node List { get; set; } = null!;

    /// <summary>The pattern for an option, inside the list under a layout. Its copies stay beside it.</summary>
    [Bind]
    public Button Item { get; set; } = null!;

    /// <summary>The index of the chosen option. A change raises <see cref="OnValueChanged"/>, also when code makes it.</summary>
    [Bind]
    public int Value
    {
        get => _options.Count > 0 ? Math.Clamp(field, 0, _options.Count - 1) : field;
        set
        {
            int before = Value;
            field = value;
            ShowCaption();
            if (Value != before && IsInScene)
            {
                OnValueChanged.Raise(Value);
            }
        }
    }

    [Bind]
    public Signal<int> OnValueChanged { get; } = new();

    public bool IsOpen => _blocker.Exists();

    private protected override Node? DefaultPressTarget => IsOpen ? null : Caption;

    /// <summary>Replaces the options; <paramref name="present"/> makes an item, or the caption, show the option of an index.</summary>
    public void SetOptions(int count, Action<Node, int> present)
    {
        _present = present;
        _options.ForEach(static option => option.Destroy());
        _options.Clear();
        Item.Node.Active = false;
        foreach (int index in Enumerable.Range(0, count))
        {
            var option = Item.Node.Clone(Item.Node.Parent);
            option.Name = $"{Item.Node.Name}{index}";
            option.Active = true;
            option.Get<Button>().OnClick.Add(() => Choose(index));
            present(option, index);
            _options.Add(option);
        }

        ShowCaption();
    }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        // The blocker's clicks rise to this control, which closes.
        _blocker = new Node("Blocker", Node) { Size = Screen.Size * 4f };
        _blocker.Add<HitArea>();
        Lift(_blocker, ListOrder - 1);
        Lift(List, ListOrder);
        List.Active = true;
        RevealChosen();
    }

    public void Close()
    {
        _blocker?.Destroy();
        List.Active = false;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
        {
            Close();
        }
        else if (IsInteractable)
        {
            Open();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Lift(Node node, int order)
    {
        var canvas = node.GetOrAdd<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayer = Node.Loop.Host.SortingLayers[^1];
        canvas.SortingOrder = order;
    }

    private void RevealChosen()
    {
        Layout.Now(List);
        if (_options.Count > 0 && List.TryGetInChildren<ScrollView>() is { } view)
        {
            float depth = view.Content.Rect.Max.Y - view.Content.ToLocal(_options[Value].Position).Y;
            view.Offset = new Vector2(0f, depth - (view.Viewport.Size.Y / 2f));
        }
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    private void ShowCaption()
    {
        if (_options.Count > 0)
        {
            _present?.Invoke(Caption, Value);
        }
    }
}
