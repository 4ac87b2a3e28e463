/*
 * Defines how types and members are named in stored graphs; ObjectGraphWriter writes these names
 * and ObjectGraphReader looks for the same ones. Changing a result here, or renaming a stored type
 * or field, makes existing files unreadable unless the old name is kept. NameOf and ArgumentName
 * call each other to spell out nested generic types.
 */
using System.Collections;
using System.Reflection;

namespace Carrom.Ludo.Core;

/// <summary>What the writer and the reader of object graphs agree on: the names of types and of their members.</summary>
internal static class StoredTypes
{
    public const string OwnAssembly = "SubGame.Ludo";
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string MapPairs = "KeyValuePairs";
    public const string EnumValue = "value__";

    private const string SystemAssembly = "mscorlib";

    public static bool IsSystem(Type type) => type.Namespace?.Split('.')[0] == nameof(System);

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsMap(Type type) => type.IsGenericType && type.IsAssignableTo(typeof(IDictionary));

    public static Type PairOf(Type map) => typeof(KeyValuePair<,>).MakeGenericType(map.GenericTypeArguments);

    /// <summary>
    /// A List of int becomes System.Collections.Generic.List`1[[System.Int32, mscorlib]]. StoredAs
    /// is consulted only for types that are not generic.
    /// </summary>
    public static string NameOf(Type type) =>
        type.IsGenericType
            ? $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', type.GenericTypeArguments.Select(ArgumentName))}]"
            : type.GetCustomAttribute<StoredAsAttribute>()?.Name ?? type.FullName!;

    /// <summary>The stored fields in the order of their declaration; that of an auto-property goes by the property's name.</summary>
    public static IEnumerable<(string Name, FieldInfo Field)> FieldsOf(Type type)
    {
        if (!type.IsDefined(typeof(SerializableAttribute)))
        {
            throw new NotSupportedException($"{type.Name} is not marked [Serializable].");
        }

        // The compiler names the backing field of a property Gold <Gold>k__BackingField, which is
        // cut down to Gold; an ordinary field keeps its name.
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)))
            .OrderBy(field => field.MetadataToken)
            .Select(field => (field.Name.TrimStart('<').Split('>')[0], field));
    }

    private static string ArgumentName(Type type) => $"[{NameOf(type)}, {(IsSystem(type) ? SystemAssembly : OwnAssembly)}]";
}
