using System.Text.Json;

namespace Orvenda.Collections;

internal sealed class TextConverter : ScalarConverter<string>
{
    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override bool TryParse(string text, JsonSerializerOptions options, out string value)
    {
        value = text;
        return true;
    }
}
