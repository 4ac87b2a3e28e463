/*
 * Clones a node branch in two passes. CopyTree first makes every node and component and records
 * each source beside its copy; only then does Clone copy the components' members, so that a
 * reference to a part made later still finds its counterpart. References that lead out of the
 * branch are kept as they are. The record belongs to one clone, which is why Clone makes a new
 * cloner each time.
 */
using System.Runtime.InteropServices;

namespace Carrom.Engine;

/// <summary>Copies a live branch; references and handlers that point inside it are pointed at the copy.</summary>
internal sealed class NodeCloner
{
    private static readonly BoundMember[] NodeMembers = [.. BoundMember.Of(typeof(Node))];

    /// <summary>
    /// Maps each source to its copy and lists them in the order made, so members are copied from
    /// parents to children.
    /// </summary>
    private readonly OrderedDictionary<object, object> _copies = [];

    public static Node Clone(Node source)
    {
        var cloner = new NodeCloner();
        var root = cloner.CopyTree(source);
        foreach (var (from, to) in cloner._copies)
        {
            if (from is Component)
            {
                cloner.CopyMembers(CollectionsMarshal.AsSpan(ComponentType.Of(from.GetType()).Members), from, to);
            }
        }

        return root;
    }

    private Node CopyTree(Node source)
    {
        var copy = new Node(source.Name, source.Loop);
        CopyMembers(NodeMembers, source, copy);
        _copies[source] = copy;
        // Nodes and components that no longer exist are left out of the copy.
        foreach (var component in source.Components.Where(Lifetime.Exists))
        {
            _copies[component] = copy.Attach(ComponentType.Of(component.GetType()));
        }

        foreach (var child in source.Children.Where(Lifetime.Exists))
        {
            CopyTree(child).SetParent(copy);
        }

        return copy;
    }

    private void CopyMembers(ReadOnlySpan<BoundMember> members, object from, object to)
    {
        foreach (var member in members)
        {
            object? value = member.Get(from);
            // A signal is not replaced: the copy keeps its own signal object and takes over only
            // the template handler, redirected to the copied component if the target lies inside
            // the branch.
            if (value is not SignalBase signal)
            {
                member.Set(to, Counterpart(value));
            }
            else if (signal.TemplateHandler is var (target, method))
            {
                ((SignalBase)member.Get(to)!).TemplateHandler = ((Component)Counterpart(target)!, method);
            }
        }
    }

    private object? Counterpart(object? value)
    {
        if (value is not Array items)
        {
            return value is not null && _copies.TryGetValue(value, out object? copy) ? copy : value;
        }

        // Arrays are cloned even if no item changes, so that source and copy do not share one.
        // Items go through the same lookup, which also covers nested arrays.
        var copies = (Array)items.Clone();
        for (int i = 0; i < items.Length; i++)
        {
            copies.SetValue(Counterpart(items.GetValue(i)), i);
        }

        return copies;
    }
}
