/*
 * Turns the text of a template attribute into what the member's type asks for. Bind is the entry:
 * a signal gets a handler method, and anything else goes to Read, which picks an array, asset,
 * reference or plain value. References and handlers are looked up in the live tree, so all nodes
 * and components must exist before the first call. A failed lookup here throws ContentException.
 */
namespace Carrom.Engine;

/// <summary>Gives a component's member the value, asset, node, component or handler that an attribute names.</summary>
internal sealed class MemberBinder(AssetBundle bundle, Node root)
{
    public void Bind(Component component, BoundMember member, string text)
    {
        if (member.Type.IsSubclassOf(typeof(SignalBase)))
        {
            BindHandler((SignalBase)member.Get(component)!, component.Node, text);
        }
        else
        {
            member.Set(component, Read(member.Type, text, component.Node));
        }
    }

    // The handler is a method of the nearest component, on this node or above it, that has one of that name.
    private static void BindHandler(SignalBase signal, Node from, string name)
    {
        // The nearest node wins, then the earlier component on it, then the most derived method.
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                // A handler takes nothing, or one parameter of exactly the signal's value type:
                // for an int signal, one that takes a long is passed over and the search goes on
                // upward.
                var method = ComponentType.Of(component.GetType()).Methods(name).FirstOrDefault(
                    method => method.GetParameters() is [] || (method.GetParameters() is [var value] && value.ParameterType == signal.ValueType));
                if (method is not null)
                {
                    signal.TemplateHandler = (component, method);
                    return;
                }
            }
        }

        throw new ContentException($"No component on {from} or above it has a handler \"{name}\".");
    }

    /// <summary>
    /// Searches the whole branch below the node first, then the parent's whole branch, and so on to
    /// the root, so a match lower down is preferred to one further away. Null means that not even
    /// the root's branch has the name.
    /// </summary>
    private static Node? Nearest(Node? from, string name) =>
        from is null ? null : from.SelfAndDescendants().FirstOrDefault(node => node.Name == name) ?? Nearest(from.Parent, name);

    /// <summary>
    /// An interface type is taken as a reference to a component that implements it. Only types that
    /// match no earlier case are parsed as plain values.
    /// </summary>
    private object Read(Type type, string text, Node from) =>
        type.IsArray ? ReadArray(type.GetElementType()!, text, from)
        : type.IsSubclassOf(typeof(Asset)) ? bundle.Resolve(type, text)
        : type == typeof(Node) || type.IsInterface || type.IsAssignableTo(typeof(Component)) ? ReadReference(type, text, from)
        : ContentValues.Parse(type, text);

    private Array ReadArray(Type itemType, string text, Node from)
    {
        // "a; b;" gives two items, and empty text gives an empty array, not null.
        string[] items = text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var array = Array.CreateInstance(itemType, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            array.SetValue(Read(itemType, items[i], from), i);
        }

        return array;
    }

    private object ReadReference(Type type, string path, Node from)
    {
        // "#Score" finds the nearest node of that name, "/Hud/Score" starts at the template's
        // root, and "Hud/Score" starts at the component's own node.
        var node = path switch
        {
            ['#', .. var name] => Nearest(from, name),
            ['/', .. var rest] => root.TryFind(rest),
            _ => from.TryFind(path),
        };
        return ComponentType.ViewAs(node ?? throw new ContentException($"There is no node \"{path}\" from {from}."), type)
            ?? throw new ContentException($"{node} has no {type.Name}.");
    }
}
