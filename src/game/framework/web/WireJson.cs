/*
 * Turns values into JSON text and back through one shared set of options, so that writing and
 * reading agree on fields, escaping and null strings.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TOVAM;

/// <summary>JSON as the maker's services speak it: compact, keys as the members are named, and no text ever null.</summary>
public static class WireJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new NeverNullText() },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// The text "null" parses without an error, so a null result is turned into an exception here.
    /// </summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The JSON is null.");

    private sealed class NeverNullText : JsonConverter<string>
    {
        /// <summary>
        /// Without this the serializer deals with null itself and does not call the converter for
        /// it.
        /// </summary>
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
