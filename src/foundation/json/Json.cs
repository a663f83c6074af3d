using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenda.Collections;

/// <summary>
/// Reads and writes records as JSON, with their public fields as the keys (see <see cref="RecordConverter{T}"/>).
/// Text that does not fit the type raises a <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions General = Options(exact: false);
    private static readonly JsonSerializerOptions Exact = Options(exact: true);

    /// <summary>
    /// The general reader. It forgives the case of keys, numbers in quotes and enumeration values given by name.
    /// </summary>
    public static T? Read<T>(string text) => WithoutNulls(JsonSerializer.Deserialize<T>(text, General));

    /// <summary>The simple reader: exact keys, and enumeration values as numbers.</summary>
    public static T? ReadExact<T>(string text) => WithoutNulls(JsonSerializer.Deserialize<T>(text, Exact));

    public static string Write(object? value) => JsonSerializer.Serialize(value, General);

    /// <summary>Takes the nulls out of a list of records or texts, so that those who walk it need not look for them.</summary>
    internal static T WithoutNulls<T>(T value)
    {
        if (value is IList { IsFixedSize: false } list and IEnumerable<object?>)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is null)
                    list.RemoveAt(i);
            }
        }
        return value;
    }

    private static JsonSerializerOptions Options(bool exact) => new()
    {
        PropertyNameCaseInsensitive = !exact,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters =
        {
            new ComponentsConverter<Vector2>("xy", v => [v.X, v.Y], c => new(c[0], c[1])),
            new ComponentsConverter<Vector3>("xyz", v => [v.X, v.Y, v.Z], c => new(c[0], c[1], c[2])),
            new ComponentsConverter<Quaternion>("xyzw", q => [q.X, q.Y, q.Z, q.W], c => new(c[0], c[1], c[2], c[3]),
                Quaternion.Identity),
            new ComponentsConverter<Color>("rgba", k => [k.R, k.G, k.B, k.A], c => new(c[0], c[1], c[2], c[3]), Color.Black),
            new TextConverter(),
            new FlagConverter(),
            new LocalTimeConverter(),
            new ConverterFactory(),
        },
    };

    private sealed class ConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum || RecordField.AllOf(type).Any();

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options)
        {
            var family = type.IsEnum ? typeof(EnumConverter<>) : typeof(RecordConverter<>);
            return (JsonConverter)Activator.CreateInstance(family.MakeGenericType(type))!;
        }
    }
}
