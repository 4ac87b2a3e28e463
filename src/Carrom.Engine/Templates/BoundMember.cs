/*
 * Finds the members of a class and its bases that carry a bind attribute and wraps each one, so
 * that fields and properties are read and written alike. Of builds the list, and the binder, the
 * cloner and ComponentType then call Get and Set with the object concerned. A wrapper holds no
 * target, so one instance serves every object of its class.
 */
using System.Reflection;

namespace Carrom.Engine;

/// <summary>A field or property marked with <see cref="BindAttribute"/>.</summary>
internal sealed class BoundMember
{
    /// <summary>
    /// DeclaredOnly matters to code that walks the base classes itself: without it, an inherited
    /// public member would turn up once for each level.
    /// </summary>
    public const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly MemberInfo _member;

    private BoundMember(MemberInfo member, BindAttribute attribute)
    {
        _member = member;
        // A field "_title" is thus bound by the attribute "title".
        Name = member.Name.TrimStart('_');
        ChildPath = (attribute as ChildAttribute)?.Path;
        var nullability = member is FieldInfo field
            ? new NullabilityInfoContext().Create(field)
            : new NullabilityInfoContext().Create((PropertyInfo)member);
        Type = nullability.Type;
        // Value types are left out, since a null check cannot tell whether they were set. A
        // reference without nullable annotations reads as unknown and so is not required either.
        IsRequired = !Type.IsValueType && nullability.ReadState == NullabilityState.NotNull;
    }

    public string Name { get; }

    public Type Type { get; }

    public string? ChildPath { get; }

    public bool IsRequired { get; }

    /// <summary>The bound members of a class, those of its base classes first.</summary>
    public static List<BoundMember> Of(Type type)
    {
        var members = type.BaseType is null ? [] : Of(type.BaseType);
        foreach (var member in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared)))
        {
            if (member.GetCustomAttribute<BindAttribute>(inherit: false) is { } attribute)
            {
                members.Add(new BoundMember(member, attribute));
            }
        }

        return members;
    }

    public object? Get(object target) => _member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)_member).GetValue(target);

    /// <summary>A setter for use every frame; a property's does not allocate.</summary>
    public Action<T> Setter<T>(object target) =>
        (_member as PropertyInfo)?.SetMethod?.CreateDelegate<Action<T>>(target) ?? (value => Set(target, value));

    /// <summary>
    /// An exception thrown inside a property's setter comes out as itself, not wrapped by
    /// reflection, so a caller that catches ContentException still sees it.
    /// </summary>
    public void Set(object target, object? value)
    {
        if (_member is FieldInfo field)
        {
            field.SetValue(target, value);
        }
        else
        {
            ((PropertyInfo)_member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }
}
