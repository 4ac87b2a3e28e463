using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Carrom.Engine;

/// <summary>
/// The JSON form of plain records: public fields, then settable properties, in declaration order and base class first.
/// Unset text is written as "". A member that the text lacks keeps its default, as does a non-nullable one that it gives as null.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Reads a record; blank text and "null" give none.</summary>
    /// <exception cref="JsonException">The text is not JSON of that record.</exception>
    public static T? Read<T>(string? json) => string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, Options);

    private static void KeepStoredMembers(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        var stored = type.Properties
            .Where(member => member.Set is not null || member.AssociatedParameter is not null)
            .OrderBy(member => Depth(member.DeclaringType))
            .ThenBy(member => (member.AttributeProvider as MemberInfo)?.MetadataToken)
            .ToList();
        type.Properties.Clear();
        foreach (var member in stored)
        {
            ReplaceNulls(member);
            type.Properties.Add(member);
        }
    }

    private static void ReplaceNulls(JsonPropertyInfo member)
    {
        if (member.PropertyType == typeof(string) && member.Get is { } get)
        {
            member.Get = record => get(record) ?? "";
        }

        if (!member.PropertyType.IsValueType && !member.IsSetNullable && member.Set is { } set)
        {
            member.Set = (record, value) =>
            {
                if (value is not null)
                {
                    set(record, value);
                }
            };
        }
    }

    private static int Depth(Type type) => type.BaseType is { } parent ? Depth(parent) + 1 : 0;
}
