/*
 * Writes booleans as JSON literals and parses text with bool.TryParse after mapping "0" to false
 * and "1" to true.
 */
using System.Text.Json;

namespace Orvenda.Collections;

internal sealed class FlagConverter : ScalarConverter<bool>
{
    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);

    protected override bool TryParse(string text, JsonSerializerOptions options, out bool value) =>
        bool.TryParse(text switch { "0" => "false", "1" => "true", _ => text }, out value);
}
