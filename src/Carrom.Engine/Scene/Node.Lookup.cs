namespace Carrom.Engine;

// Finding nodes and components. Inactive nodes are found, destroyed ones are not; the "Try" forms answer null instead of throwing.
public sealed partial class Node
{
    /// <summary>The node at a path of names below this one, such as "Canvas/ButtonBack"; ".." is the parent, "." the node itself.</summary>
    public Node? TryFind(string path)
    {
        var node = this;
        foreach (var part in path.AsSpan().Split('/'))
        {
            node = node?.Step(path.AsSpan(part));
        }

        return node;
    }

    /// <inheritdoc cref="TryFind"/>
    public Node Find(string path) => TryFind(path) ?? throw new ContentException($"{this} has no child \"{path}\".");

    /// <summary>The component of a type on the node at a path.</summary>
    public T Find<T>(string path)
        where T : class => Find(path).Get<T>();

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            // The destruction steps of a dying node still find each other.
            if (component is T match && (IsDestroyed || !component.IsDestroyed))
            {
                return match;
            }
        }

        return null;
    }

    public T Get<T>()
        where T : class => TryGet<T>() ?? throw new ContentException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first component of a type on this node or, depth first, below it.</summary>
    public T? TryGetInChildren<T>()
        where T : class => AllInChildren<T>().FirstOrDefault();

    /// <inheritdoc cref="TryGetInChildren"/>
    public T GetInChildren<T>()
        where T : class => TryGetInChildren<T>() ?? throw new ContentException($"{this} holds no {typeof(T).Name}.");

    /// <summary>Every component of a type on this node and below it, depth first.</summary>
    public IEnumerable<T> AllInChildren<T>()
        where T : class => SelfAndDescendants().SelectMany(node => node._components).Where(Lifetime.Exists).OfType<T>();

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? TryGetInParents<T>()
        where T : class => TryGet<T>() ?? Parent?.TryGetInParents<T>();

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
            {
                if (node.IsDestroyed || !node._children[i].IsDestroyed)
                {
                    pending.Push(node._children[i]);
                }
            }
        }
    }

    private Node? Step(ReadOnlySpan<char> name)
    {
        if (name is "" or "." or "..")
        {
            return name is ".." ? Parent : this;
        }

        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && (IsDestroyed || !child.IsDestroyed))
            {
                return child;
            }
        }

        return null;
    }
}
