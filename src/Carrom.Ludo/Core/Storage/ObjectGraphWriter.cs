/*
 * Encodes an object graph as NRBF records, breadth first. WriteGraph writes the header and the
 * library, then takes objects from the _unwritten queue until it is empty. Numbers, texts and
 * structs are written inside the object that holds them; other objects become references, and IdOf
 * numbers and queues the target when it is first met. References may therefore point ahead to
 * records that come later. Ids and queue belong to one graph, so the static Write makes a new
 * instance each time.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Carrom.Ludo.Core;

/// <summary>Writes one object graph: values in place, and each object that is referred to after the one that first names it.</summary>
internal sealed class ObjectGraphWriter(BinaryWriter output)
{
    private const int LibraryId = 1;
    private const byte PrimitiveMember = 0;
    private const byte StringMember = 1;
    private const byte ObjectMember = 2;

    /// <summary>
    /// Compares by reference, so that two records with equal values remain two objects in the file.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _unwritten = new();
    /// <summary>
    /// Starts at the library's id so that no object takes it; the root gets 2.
    /// </summary>
    private int _lastId = LibraryId;

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new ObjectGraphWriter(output).WriteGraph(root);
        return stream.ToArray();
    }

    /// <summary>
    /// Other primitives, such as byte or char, throw. Supporting one takes a code here and a case
    /// in WriteValue, where it would otherwise be treated as a struct.
    /// </summary>
    private static byte PrimitiveCode(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => 1,
        TypeCode.Double => 6,
        TypeCode.Int32 => 8,
        TypeCode.Int64 => 9,
        TypeCode.Single => 11,
        _ => throw new NotSupportedException($"A {type.Name} cannot be stored."),
    };

    /// <summary>
    /// An enumeration becomes a class with a single int, so a value beyond the int range throws.
    /// </summary>
    private static Member[] MembersOf(object value)
    {
        var type = value.GetType();
        if (type.IsEnum)
        {
            return [new(StoredTypes.EnumValue, typeof(int), Convert.ToInt32(value))];
        }

        if (StoredTypes.IsList(type))
        {
            // The array is a copy without spare capacity: a list of three gives three items and a
            // size of 3, which the reader compares.
            var items = ToArray((IEnumerable)value, type.GenericTypeArguments[0]);
            return [new(StoredTypes.ListItems, items.GetType(), items), new(StoredTypes.ListSize, typeof(int), items.Length)];
        }

        return StoredTypes.IsMap(type)
            ? [new(StoredTypes.MapPairs, typeof(Array), ToArray((IEnumerable)value, StoredTypes.PairOf(type)))]
            : [.. StoredTypes.FieldsOf(type).Select(one => new Member(one.Name, one.Field.FieldType, one.Field.GetValue(value)))];
    }

    /// <summary>
    /// The result has the exact item type even when it is empty, and WriteArray chooses the record
    /// kind by that type.
    /// </summary>
    private static Array ToArray(IEnumerable items, Type itemType) => new ArrayList(items.Cast<object>().ToList()).ToArray(itemType);

    private void WriteGraph(object root)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        // IdOf also queues the root, which gives the loop below its first object.
        Begin(SerializationRecordType.SerializedStreamHeader, IdOf(root), NoHeaders, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(StoredTypes.OwnAssembly);
        while (_unwritten.TryDequeue(out object? next))
        {
            if (next is Array array)
            {
                WriteArray(array);
            }
            else
            {
                WriteClass(next, _ids[next]);
            }
        }

        Begin(SerializationRecordType.MessageEnd);
    }

    private void WriteArray(Array array)
    {
        var itemType = array.GetType().GetElementType()!;
        var kind = itemType.IsPrimitive ? SerializationRecordType.ArraySinglePrimitive : SerializationRecordType.ArraySingleObject;
        Begin(kind, _ids[array], array.Length);
        // Primitive items share this one type code and follow as bare values; in an object array
        // each item is a record of its own.
        if (itemType.IsPrimitive)
        {
            output.Write(PrimitiveCode(itemType));
        }

        foreach (object? item in array)
        {
            WriteValue(item);
        }
    }

    /// <summary>
    /// The format fixes this order: name, member count, names, kinds, primitive codes, library id,
    /// values. Codes are written for primitive members only. A List of int has the kinds 2 and 0,
    /// then the single code 8 for its size.
    /// </summary>
    private void WriteClass(object value, int id)
    {
        var members = MembersOf(value);
        bool isSystem = StoredTypes.IsSystem(value.GetType());
        Begin(isSystem ? SerializationRecordType.SystemClassWithMembersAndTypes : SerializationRecordType.ClassWithMembersAndTypes, id);
        output.Write(StoredTypes.NameOf(value.GetType()));
        output.Write(members.Length);
        Array.ForEach(members, member => output.Write(member.Name));
        output.Write([.. members.Select(member => member.Kind)]);
        output.Write([.. members.Where(member => member.Type.IsPrimitive).Select(member => PrimitiveCode(member.Type))]);
        if (!isSystem)
        {
            output.Write(LibraryId);
        }

        Array.ForEach(members, member => WriteValue(member.Value));
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                output.Write(flag);
                break;
            case int number:
                output.Write(number);
                break;
            case long number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            case double number:
                output.Write(number);
                break;
            // Texts are not shared: each occurrence is written in full under a new id.
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, ++_lastId);
                output.Write(text);
                break;
            // Must stay below the primitives, which are value types too. Structs and enumerations
            // have no identity to refer to, so they are written in place.
            case ValueType:
                WriteClass(value, ++_lastId);
                break;
            default:
                Begin(SerializationRecordType.MemberReference, IdOf(value));
                break;
        }
    }

    private int IdOf(object value)
    {
        if (!_ids.TryGetValue(value, out int id))
        {
            _ids[value] = id = ++_lastId;
            _unwritten.Enqueue(value);
        }

        return id;
    }

    /// <summary>
    /// The kind takes one byte and each number four.
    /// </summary>
    private void Begin(SerializationRecordType kind, params int[] numbers)
    {
        output.Write((byte)kind);
        Array.ForEach(numbers, output.Write);
    }

    private sealed record Member(string Name, Type Type, object? Value)
    {
        /// <summary>
        /// Goes by the declared type, so a null text still counts as a string member.
        /// </summary>
        public byte Kind => Type.IsPrimitive ? PrimitiveMember : Type == typeof(string) ? StringMember : ObjectMember;
    }
}
