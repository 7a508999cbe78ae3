using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Platform.Json;

/// <summary>
/// JSON for plain records: public fields and settable properties as keys in declaration order (derived,
/// get-only properties are not stored), fields marked
/// <see cref="JsonIgnoreAttribute"/> are not stored, enumerations as integers, lists as arrays.
/// A record read is constructed with its defaults first, a missing key keeps its default and a key the
/// record does not declare is ignored. A derived record writes the keys of its base classes first, the
/// way its fields are laid out.
/// </summary>
public static class JsonRecord
{
    /// <summary>The options every record uses.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { BaseMembersFirst } },
    };

    /// <summary>
    /// The serializer lists a type's own members before those it inherits; declaration order puts the base
    /// class's first. Inside each class the properties keep their order and the fields follow in declaration
    /// order, a non-public field marked <see cref="JsonIncludeAttribute"/> (the store of a property that
    /// tells of its changes) in its own place among them.
    /// </summary>
    private static void BaseMembersFirst(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var listed = info.Properties.ToList();
        var ordered = listed
            .OrderBy(p => Depth((p.AttributeProvider as MemberInfo)?.DeclaringType))
            .ThenBy(p => p.AttributeProvider is FieldInfo ? 1 : 0)
            .ThenBy(p => p.AttributeProvider is FieldInfo f ? f.MetadataToken : listed.IndexOf(p))
            .ToList();
        info.Properties.Clear();
        foreach (var p in ordered) info.Properties.Add(p);
    }

    private static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type; t != null; t = t.BaseType) depth++;
        return depth;
    }

    /// <summary>Writes a record.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The writer settings that give the same text as <see cref="ToJson{T}"/>.</summary>
    public static readonly JsonWriterOptions WriterOptions = new() { Encoder = Options.Encoder, Indented = false };

    /// <summary>Writes a record into <paramref name="writer"/> (made with <see cref="WriterOptions"/>) as <see cref="ToJson{T}"/> writes its text.</summary>
    public static void Write<T>(Utf8JsonWriter writer, T value) => JsonSerializer.Serialize(writer, value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not a record of this shape.</summary>
    public static T FromJson<T>(string json) where T : new()
        => JsonSerializer.Deserialize<T>(json, Options) ?? new T();
}
