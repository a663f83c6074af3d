/*
 * Converts small structs by way of a float array, in which a component's index is the position of
 * its letter in the letters string. Read starts from the initial value's components, overwrites
 * those whose keys appear and passes the array to join, while Write walks the result of split in
 * the same order. The letters and both functions must therefore agree on order and length.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenda.Collections;

/// <summary>A vector, rotation or colour as an object with one letter for each component, such as {"x": 1, "y": 2}.</summary>
/// <param name="initial">Supplies the components whose keys are missing.</param>
internal sealed class ComponentsConverter<T>(string letters, Func<T, float[]> split, Func<float[], T> join, T initial = default)
    : JsonConverter<T> where T : struct
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected an object for {typeof(T).Name}.");

        var components = split(initial);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Case is ignored whatever the options say: with "xyz", the key "Y" gives 1, while
            // "yy" gives -1 and its value is skipped.
            var index = reader.ValueSpan is [var letter] ? letters.IndexOf(char.ToLowerInvariant((char)letter)) : -1;
            reader.Read();
            if (index < 0 || reader.TokenType == JsonTokenType.Null)
                reader.Skip();
            else if (reader.TokenType == JsonTokenType.Number)
                components[index] = reader.GetSingle();
            else if (!float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out components[index]))
                throw new JsonException($"Expected a number in {typeof(T).Name}.");
        }
        return join(components);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (index, component) in split(value).Index())
        {
            writer.WritePropertyName(letters.AsSpan(index, 1));
            // The serializer applies the number handling in the options, so NaN goes out as a
            // string, where WriteNumberValue would throw.
            JsonSerializer.Serialize(writer, component, options);
        }
        writer.WriteEndObject();
    }
}
