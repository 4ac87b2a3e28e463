/*
 * Turns a property name and its keys into a function of two stages: given a node it returns a
 * writer, and given a time the writer sets the value that the keys have then. ClipTrack calls For
 * once on loading, and BoundClip keeps the writer while its node exists. A null writer means that
 * the node lacks the component, and BoundClip then binds again at the next showing.
 */
using System.Reflection;
using Binding = System.Func<Carrom.Engine.Node, System.Action<float>?>;

namespace Carrom.Engine;

/// <summary>Knows the properties that a track can name, and how its keys reach each of them on a node.</summary>
internal sealed class TrackBinder(ClipKey[] keys, AssetBundle bundle)
{
    private const string Known =
        "position, x, y, scale, scaleX, scaleY, rotation, size, active, alpha, color, sprite, fill or Component.Member";

    /// <summary>
    /// Found by name so that BindMember can close it over a type known only at run time; the flags
    /// must match a private instance method.
    /// </summary>
    private static readonly MethodInfo WriteMemberOfAnyType =
        typeof(TrackBinder).GetMethod(nameof(WriteMember), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// A name with exactly one dot is taken as component and member and is not checked until a node
    /// is bound, whereas "a.b.c" has three parts and is refused at once.
    /// </summary>
    public Binding For(string property) => property switch
    {
        "position" => OnNode<Vector2>(static (node, value) => node.AnchoredPosition = value),
        "x" => OnNode<float>(static (node, value) => node.AnchoredPosition = node.AnchoredPosition.WithX(value)),
        "y" => OnNode<float>(static (node, value) => node.AnchoredPosition = node.AnchoredPosition.WithY(value)),
        "scale" => OnNode<Vector2>(static (node, value) => node.Scale = value),
        "scaleX" => OnNode<float>(static (node, value) => node.Scale = node.Scale.WithX(value)),
        "scaleY" => OnNode<float>(static (node, value) => node.Scale = node.Scale.WithY(value)),
        "rotation" => OnNode<float>(static (node, value) => node.Rotation = value),
        "size" => OnNode<Vector2>(static (node, value) => node.SizeDelta = value),
        "active" => OnNode<bool>(static (node, value) => node.Active = value),
        "alpha" => Either(
            On<Group, float>(static (group, value) => group.Alpha = value),
            On<Graphic, float>(static (graphic, value) => graphic.Alpha = value)),
        "color" or "colour" => On<Graphic, Color>(static (graphic, value) => graphic.Color = value),
        "sprite" => On<Image, Sprite>(static (image, value) => image.Sprite = value),
        "fill" => On<Image, float>(static (image, value) => image.FillAmount = value),
        _ when property.Split('.') is [var component, var member] => node => BindMember(node, component, member),
        _ => throw new ContentException($"A track cannot set \"{property}\"; it takes {Known}."),
    };

    /// <summary>
    /// A node with both components gets only the first one written.
    /// </summary>
    private static Binding Either(Binding first, Binding second) => node => first(node) ?? second(node);

    /// <summary>
    /// Climbs the base types, so a track may name a base class of the component; the climb ends at
    /// null, above object.
    /// </summary>
    private static bool IsCalled(Type? type, string name) => type is not null && (type.Name == name || IsCalled(type.BaseType, name));

    private Binding OnNode<T>(Action<Node, T> set)
    {
        // Built outside the lambdas, so the keys are parsed once, on loading, and a bad value
        // fails there.
        var curve = new KeyCurve<T>(keys, bundle);
        return node => time => set(node, curve.At(time));
    }

    private Binding On<TComponent, T>(Action<TComponent, T> set)
        where TComponent : Component
    {
        var curve = new KeyCurve<T>(keys, bundle);
        return node => node.TryGet<TComponent>() is { } component ? time => set(component, curve.At(time)) : null;
    }

    // Only the component can say what type the keys are, so they are read when it is found.
    private Action<float>? BindMember(Node node, string componentName, string memberName)
    {
        // If several components match, the first on the node is used.
        if (node.Components.FirstOrDefault(each => !each.IsDestroyed && IsCalled(each.GetType(), componentName)) is not { } component)
        {
            return null;
        }

        var member = ComponentType.Of(component.GetType()).Member(memberName);
        // Without the flag, a key that does not parse would arrive wrapped in a
        // TargetInvocationException instead of as itself.
        return (Action<float>?)WriteMemberOfAnyType.MakeGenericMethod(member.Type)
            .Invoke(this, BindingFlags.DoNotWrapExceptions, null, [component, member], null);
    }

    private Action<float> WriteMember<T>(Component component, BoundMember member)
    {
        var curve = new KeyCurve<T>(keys, bundle);
        var set = member.Setter<T>(component);
        return time => set(curve.At(time));
    }
}
