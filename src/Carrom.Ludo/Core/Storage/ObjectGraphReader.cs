/*
 * Rebuilds a typed object graph from decoded NRBF records, starting at the root's declared type.
 * Read picks a method by the kind of record, and the methods for arrays, lists, maps and fields
 * call Read again for their parts. Finished objects are kept in _built by record id, so that a
 * second reference yields the same instance. The names to look for come from StoredTypes, which
 * the writer uses too.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Carrom.Ludo.Core;

/// <summary>Builds objects from a decoded stream. The declared types say what is built; the stream is only checked against them.</summary>
internal sealed class ObjectGraphReader(int streamLength)
{
    private readonly Dictionary<SerializationRecordId, object> _built = [];
    private readonly NullabilityInfoContext _nullability = new();

    /// <summary>
    /// The last type check is exact: an int stored where a long is declared is refused, and so is a
    /// null, which ReadFields must let through beforehand.
    /// </summary>
    public object Read(object? stored, Type type) => stored switch
    {
        PrimitiveTypeRecord primitive => Read(primitive.Value, type),
        SerializationRecord record when _built.TryGetValue(record.Id, out object? shared) && type.IsInstanceOfType(shared) => shared,
        ArrayRecord array when type.IsArray => _built[array.Id] = ReadArray(array, type.GetElementType()!),
        ClassRecord record => _built[record.Id] = ReadClass(record, ClassOf(record, type)),
        not null when stored.GetType() == type => stored,
        _ => throw NotA(type),
    };

    private static InvalidDataException NotA(Type type) => new($"It holds something else in the place of a {type.Name}.");

    /// <summary>
    /// For an interface, the candidates are the types of its own assembly that implement it;
    /// otherwise only the declared type itself will do, so a stored subclass is refused.
    /// </summary>
    private static Type ClassOf(ClassRecord record, Type declared)
    {
        var candidates = declared.IsInterface ? declared.Assembly.GetTypes().Where(declared.IsAssignableFrom) : [declared];
        return candidates.FirstOrDefault(type => StoredTypes.NameOf(type) == record.TypeName.FullName) ?? throw NotA(declared);
    }

    private object ReadClass(ClassRecord record, Type type) =>
        type.IsEnum ? Enum.ToObject(type, record.GetInt32(StoredTypes.EnumValue))
        : StoredTypes.IsList(type) ? ReadList(record, type)
        : StoredTypes.IsMap(type) ? ReadCollection(record, StoredTypes.MapPairs, type, StoredTypes.PairOf(type))
        : ReadFields(record, type);

    /// <summary>
    /// The item array must be as long as the stored size: four items with a size of 3 are refused.
    /// </summary>
    private IList ReadList(ClassRecord record, Type type)
    {
        var list = (IList)ReadCollection(record, StoredTypes.ListItems, type, type.GenericTypeArguments[0]);
        return list.Count == record.GetInt32(StoredTypes.ListSize) ? list : throw NotA(type);
    }

    private object ReadCollection(ClassRecord record, string member, Type type, Type itemType) =>
        Activator.CreateInstance(type, [Read(record.GetRawValue(member), itemType.MakeArrayType())])!;

    /// <summary>
    /// Without a public parameterless constructor no initializer runs, and a skipped optional field
    /// stays zero or null. A struct is filled in its box, which is why the target is held as an
    /// object.
    /// </summary>
    private object ReadFields(ClassRecord record, Type type)
    {
        bool hasPlainConstructor = type.GetConstructor(Type.EmptyTypes) is not null;
        object target = hasPlainConstructor ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (name, field) in StoredTypes.FieldsOf(type))
        {
            // A member added since a file was written keeps its default there.
            if (field.IsDefined(typeof(OptionalFieldAttribute)) && !record.HasMember(name))
            {
                continue;
            }

            object? stored = record.GetRawValue(name);
            field.SetValue(target, stored is null && AllowsNull(type, name, field) ? null : Read(stored, field.FieldType));
        }

        return target;
    }

    /// <summary>
    /// A writable property's annotation decides for its backing field. Fields of system types, such
    /// as the key and value of a pair, never take null.
    /// </summary>
    private bool AllowsNull(Type owner, string name, FieldInfo field)
    {
        var declared = owner.GetProperty(name) is { CanWrite: true } property ? _nullability.Create(property) : _nullability.Create(field);
        return !StoredTypes.IsSystem(owner) && declared.WriteState == NullabilityState.Nullable;
    }

    private Array ReadArray(ArrayRecord record, Type itemType)
    {
        // A few bytes can claim billions of nulls.
        if (record.Lengths is not [var length] || length > streamLength)
        {
            throw NotA(typeof(Array));
        }

        if (itemType.IsPrimitive)
        {
            return record.GetArray(itemType.MakeArrayType());
        }

        // Items are read one by one, so a null item throws.
        var stored = (record as SZArrayRecord<SerializationRecord> ?? throw NotA(typeof(Array))).GetArray();
        return new ArrayList(Array.ConvertAll(stored, item => Read(item, itemType))).ToArray(itemType);
    }
}
