using System.Globalization;
using System.Text.Json;

namespace Orvenda.Collections;

/// <summary>Written as a number. The general reader also takes the name, in any case.</summary>
internal sealed class EnumConverter<T> : ScalarConverter<T> where T : struct, Enum
{
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));

    protected override bool TryParse(string text, JsonSerializerOptions options, out T value) =>
        Enum.TryParse(text, ignoreCase: true, out value) && (options.PropertyNameCaseInsensitive || long.TryParse(text, out _));
}
