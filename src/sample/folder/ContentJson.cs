/*
 * Turns objects into UTF-8 JSON by swapping special types for plain objects just before they are
 * written. Compact uses the shared options as they are; Readable copies them, adds indentation and
 * a converter for assets. That converter depends on the directory, so options made for one
 * directory give wrong references in another: from "a/b", "pictures/x.jpg" becomes
 * "@../../pictures/x.jpg".
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenda.Sample;

/// <summary>Writes values as the files of a content folder spell them.</summary>
internal static class ContentJson
{
    /// <summary>
    /// Null properties are left out. Colour channels go from bytes to fractions, so 51 becomes 0.2.
    /// </summary>
    private static readonly JsonSerializerOptions s_compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters =
        {
            new Spelling<Vector3>(v => new { x = v.X, y = v.Y, z = v.Z }),
            new Spelling<SKColor>(c => new { r = c.Red / 255f, g = c.Green / 255f, b = c.Blue / 255f, a = c.Alpha / 255f }),
        },
    };

    /// <summary>For geometry, which nobody reads.</summary>
    public static byte[] Compact(object value) => JsonSerializer.SerializeToUtf8Bytes(value, s_compact);

    /// <summary>For a file in <paramref name="directory"/>, which is where its references to assets start.</summary>
    public static JsonSerializerOptions Readable(string directory) => new(s_compact)
    {
        WriteIndented = true,
        Converters = { new Spelling<Asset>(asset => "@" + Path.GetRelativePath("/" + directory, "/" + asset.Path)) },
    };

    private sealed class Spelling<T>(Func<T, object> spell) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("The town is only written.");

        /// <summary>
        /// The replacement is written by its runtime type with the same options, so converters also
        /// apply to values inside it. The function must not return another T, or this would call
        /// itself without end.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, spell(value), options);
    }
}
