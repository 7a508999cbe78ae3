using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostrel.Platform.Json;

/// <summary>
/// JSON for plain records: public fields and properties as keys in declaration order, fields marked
/// <see cref="JsonIgnoreAttribute"/> are not stored, enumerations as integers, lists as arrays.
/// A record read is constructed with its defaults first, a missing key keeps its default and a key the
/// record does not declare is ignored.
/// </summary>
public static class JsonRecord
{
    /// <summary>The options every record uses.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Replace,
    };

    /// <summary>Writes a record.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not a record of this shape.</summary>
    public static T FromJson<T>(string json) where T : new()
        => JsonSerializer.Deserialize<T>(json, Options) ?? new T();
}
