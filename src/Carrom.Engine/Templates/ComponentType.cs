/*
 * Keeps, for each component class, its bound members and which tick and frame steps it overrides,
 * so that reflection need not be repeated for every instance. Of is the way in, and its cache is
 * shared by the whole process and by all threads. Templates then use Member to match attributes,
 * Methods to find signal handlers and BindChildren to fill what the attributes left null.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Carrom.Engine;

/// <summary>What reflection says about a component class, asked once.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> Known = new();

    private readonly Type _type;

    private ComponentType(Type type)
    {
        _type = type;
        Members = BoundMember.Of(type);
        HasFixedTick = Overrides("OnFixedTick");
        HasFrame = Overrides("OnFrame");
        HasLateFrame = Overrides("OnLateFrame");
    }

    /// <summary>
    /// This list is shared by all users of the class, so it must not be changed after construction.
    /// </summary>
    public List<BoundMember> Members { get; }

    public bool HasFixedTick { get; }

    public bool HasFrame { get; }

    public bool HasLateFrame { get; }

    /// <summary>
    /// Two threads that ask at once may both build an entry, but only one is stored and both
    /// receive that one.
    /// </summary>
    public static ComponentType Of(Type type) => Known.GetOrAdd(type, static type => new ComponentType(type));

    /// <summary>A node as a member of the given type wants it: the node itself or its component; null if it has none.</summary>
    public static object? ViewAs(Node? node, Type type) =>
        type == typeof(Node) ? node : node?.Components.FirstOrDefault(type.IsInstanceOfType);

    /// <summary>
    /// The parameterless constructor may be private.
    /// </summary>
    public Component Create() => (Component)Activator.CreateInstance(_type, nonPublic: true)!;

    /// <summary>
    /// Base members come first in the list, so searching from the end lets a derived class's member
    /// win over a base one of the same name.
    /// </summary>
    public BoundMember Member(string name) =>
        Members.FindLast(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ContentException($"{_type.Name} has no \"{name}\"; it binds {string.Join(", ", Members.Select(member => member.Name))}.");

    /// <summary>The methods of a name, whatever their visibility, the most derived first.</summary>
    public IEnumerable<MethodInfo> Methods(string name)
    {
        for (var type = _type; type is not null; type = type.BaseType)
        {
            foreach (var method in type.GetMember(name, MemberTypes.Method, BoundMember.Declared))
            {
                yield return (MethodInfo)method;
            }
        }
    }

    /// <summary>
    /// Must run after the attributes are bound: a member that already holds a value is skipped, so
    /// an attribute overrides the default path.
    /// </summary>
    public void BindChildren(Component component)
    {
        foreach (var member in Members)
        {
            if (member.ChildPath is not { } path || member.Get(component) is not null)
            {
                continue;
            }

            object? value = ViewAs(component.Node.TryFind(path), member.Type);
            if (value is null && member.IsRequired)
            {
                throw new ContentException($"{component} needs a {member.Type.Name} at \"{path}\".");
            }

            member.Set(component, value);
        }
    }

    /// <summary>
    /// Matches by name alone, whatever the parameters. Component's own declaration does not count,
    /// so a class that inherits the step untouched gives false.
    /// </summary>
    private bool Overrides(string step) => Methods(step).Any(method => method.IsVirtual && method.DeclaringType != typeof(Component));
}
