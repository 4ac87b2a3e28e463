using System.Runtime.InteropServices;

namespace Carrom.Engine;

/// <summary>An object of the scene: a named rectangle in a tree, carrying components. Using a destroyed node is harmless.</summary>
public sealed partial class Node : ILifetime
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an empty, active node under a parent, or under the root of the current scene.</summary>
    public Node(string name, Node? parent = null)
        : this(name, GameLoop.Current) => SetParent(parent);

    /// <summary>Makes a node outside the scene; nothing on it runs until it is given a parent.</summary>
    internal Node(string name, GameLoop loop, bool isTop = false)
    {
        Name = name;
        Loop = loop;
        IsActiveInScene = isTop;
    }

    [Bind]
    public string Name { get; set; }

    [Bind]
    public string Tag { get; set; } = "";

    /// <summary>The query layer, 0 to 31.</summary>
    [Bind]
    public int Layer { get; set; }

    /// <summary>The node's own switch; it shows and runs only if all its ancestors are active too.</summary>
    [Bind]
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Node? Parent { get; private set; }

    /// <summary>The children, back to front. A destroyed child stays in the list until the frame ends.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The children as they stand, for a walk that adds and removes none while it holds them.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>The components as they stand, for a walk that adds and removes none while it holds them.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>The names from the scene down to this node, joined by slashes.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal GameLoop Loop { get; }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Makes this the last child of a parent (null: the scene's root), keeping its local values or its place in the world.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        parent ??= Loop.Scenes.Root;
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        if (parent.IsUnder(this))
        {
            throw new InvalidOperationException($"{this} cannot become its own descendant.");
        }

        var place = keepWorldPlace ? (Position, WorldRotation, WorldScale, Size) : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        Invalidate();
        if (keepWorldPlace)
        {
            Size = place.Size;
            (Position, WorldRotation, WorldScale, _) = place;
        }

        if (parent.IsDestroyed)
        {
            Destroy();
        }

        RefreshActivity();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>Lets this node and its children survive scene switches.</summary>
    public void KeepAlive()
    {
        if (!IsUnder(Loop.Scenes.KeptAlive))
        {
            SetParent(Loop.Scenes.KeptAlive, keepWorldPlace: true);
        }
    }

    /// <summary>Disables the node and its children at once; they are removed at the frame's end.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            MarkDestroyed();
            RefreshActivity();
            Loop.Scenes.RemoveAtFrameEnd(this);
        }
    }

    public void DestroyAfter(float seconds)
    {
        Loop.Routines.Start(new Routine(Steps(), () => !IsDestroyed), Loop.Clock);

        IEnumerable<Yield> Steps()
        {
            yield return Yield.Seconds(seconds);
            Destroy();
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>Copies this node, its children and the bound values of their components under a parent (null: the scene's root).</summary>
    public Node Clone(Node? parent = null)
    {
        var copy = NodeCloner.Clone(this);
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Adds a component, binds its <see cref="ChildAttribute"/> members and, if the node is active, creates it.</summary>
    public T Add<T>()
        where T : Component, new() => (T)Add(typeof(T));

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type componentType)
    {
        var type = ComponentType.Of(componentType);
        var component = Attach(type);
        type.BindChildren(component);
        component.RefreshState();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => TryGet<T>() ?? Add<T>();

    public override string ToString() => $"\"{Path}\"";

    internal Component Attach(ComponentType type)
    {
        var component = type.Create();
        component.Node = this;
        _components.Add(component);
        if (component is Canvas canvas)
        {
            BecomeCanvas(canvas);
        }

        return component;
    }

    internal void Detach(Component component) => _components.Remove(component);

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        _children.ForEach(static child => child.MarkDestroyed());
    }

    private void RefreshActivity()
    {
        // The whole branch changes before any step runs, so that no step sees it half switched.
        if (SpreadActivity())
        {
            RefreshComponents();
        }
    }

    private bool SpreadActivity()
    {
        bool isActive = Active && !IsDestroyed && Parent is { IsActiveInScene: true };
        if (isActive == IsActiveInScene)
        {
            return false;
        }

        IsActiveInScene = isActive;
        _children.ForEach(static child => child.SpreadActivity());
        return true;
    }

    private void RefreshComponents()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].RefreshState();
        }

        // A step may move or add children.
        foreach (var child in _children.ToArray())
        {
            child.RefreshComponents();
        }
    }
}
