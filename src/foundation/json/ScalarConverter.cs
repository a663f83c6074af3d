using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenda.Collections;

/// <summary>A value that is read from the text of a JSON string, number or truth value, whichever of them was sent.</summary>
internal abstract class ScalarConverter<T> : JsonConverter<T>
{
    public sealed override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => Encoding.UTF8.GetString(reader.ValueSpan),
            _ => null,
        };
        return text is not null && TryParse(text, options, out var value) ? value : throw new JsonException();
    }

    protected abstract bool TryParse(string text, JsonSerializerOptions options, out T value);
}
